using System.Diagnostics;
using System.IO.Compression;
using System.Text;

namespace Cascade.Game.Tests;

/// <summary>
/// A test that needs a real window. It runs when there is a display, or when xvfb-run can make one; with
/// neither it is skipped, unless CI is set: on CI a missing display is a failure, not a skip.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (DesktopProcess.CanShowWindow || DesktopProcess.OnCi) return;
        Skip = "No display: DISPLAY is unset and xvfb-run is not installed (with CI set this test fails instead).";
    }
}

/// <summary>Starts the built desktop program in a child process and collects what it printed.</summary>
public static class DesktopProcess
{
    public static bool OnCi => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
    public static string? XvfbRun => FindOnPath("xvfb-run");
    public static bool CanShowWindow => HasDisplay || XvfbRun != null;

    public sealed record Result(int ExitCode, string Output);

    /// <summary>Runs the program with <paramref name="args"/>, under xvfb-run when a window is needed and
    /// there is no display. Fails the test when it has not finished within <paramref name="timeout"/>.</summary>
    public static Result Run(IEnumerable<string> args, bool needsWindow, TimeSpan timeout, string? withoutVariable = null)
    {
        bool virtualDisplay = needsWindow && !HasDisplay;
        var result = RunOnce(args, virtualDisplay, timeout, withoutVariable);
        // Several test runs on one machine can race for the same free display number; when the display was
        // taken from under us, try again on another rather than fail the game for it.
        for (int retry = 0; retry < 3 && virtualDisplay && LostTheDisplay(result); retry++)
            result = RunOnce(args, virtualDisplay, timeout, withoutVariable);
        return result;
    }

    private static bool LostTheDisplay(Result r) =>
        r.ExitCode != 0 && (r.Output.Contains("Failed to open display", StringComparison.Ordinal)
                            || r.Output.Contains("cannot be reached", StringComparison.Ordinal)
                            || r.Output.Contains("Xvfb failed to start", StringComparison.Ordinal));

    private static Result RunOnce(IEnumerable<string> args, bool virtualDisplay, TimeSpan timeout, string? withoutVariable)
    {
        var info = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (virtualDisplay)
        {
            info.FileName = XvfbRun ?? throw new InvalidOperationException("No display and no xvfb-run to make one.");
            // Where -a starts looking for a free display (it must come first): spread out, so runs rarely meet.
            info.ArgumentList.Add("-n");
            info.ArgumentList.Add(Random.Shared.Next(100, 30000).ToString(System.Globalization.CultureInfo.InvariantCulture));
            info.ArgumentList.Add("-a");
            info.ArgumentList.Add("-s");
            info.ArgumentList.Add("-screen 0 1280x1024x24");
            info.ArgumentList.Add("dotnet");
        }
        else info.FileName = "dotnet";
        if (withoutVariable != null) info.Environment.Remove(withoutVariable);
        info.ArgumentList.Add(LocateDesktopDll());
        foreach (var a in args) info.ArgumentList.Add(a);

        try
        {
            return Start(info, timeout);
        }
        catch (TimeoutException e)
        {
            Assert.Fail($"The desktop program did not finish within {timeout.TotalSeconds} s. It printed:\n{e.Message}");
            throw;
        }
    }

    /// <summary>Runs a prepared process and collects both its streams; one that has not finished within
    /// <paramref name="timeout"/> is killed with its children and a <see cref="TimeoutException"/> carries what it printed.</summary>
    public static Result Start(ProcessStartInfo info, TimeSpan timeout)
    {
        var output = new StringBuilder();
        using var p = new Process { StartInfo = info };
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            lock (output) throw new TimeoutException(output.ToString());
        }
        p.WaitForExit(); // lets the output readers finish
        lock (output) return new Result(p.ExitCode, output.ToString());
    }

    /// <summary>The desktop program as its own project built it (its folder has its dependency list and
    /// native libraries), found from this test's output folder: bin/Config/tfm inside the repository.</summary>
    public static string LocateDesktopDll()
    {
        var baseDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string tfm = baseDir.Name, config = baseDir.Parent?.Name ?? "Debug";
        for (var d = baseDir; d != null; d = d.Parent)
        {
            if (!File.Exists(Path.Combine(d.FullName, "Cascade.sln"))) continue;
            var dll = Path.Combine(d.FullName, "src", "Cascade.Desktop", "bin", config, tfm, "Cascade.Desktop.dll");
            if (File.Exists(dll)) return dll;
            break;
        }
        var local = Path.Combine(AppContext.BaseDirectory, "Cascade.Desktop.dll");
        if (File.Exists(local)) return local;
        throw new FileNotFoundException("Cascade.Desktop.dll was not built next to the tests or in src/Cascade.Desktop/bin.");
    }

    private static string? FindOnPath(string tool)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var candidate = Path.Combine(dir, tool);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}

/// <summary>Just enough of a PNG reader to look at a screenshot: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class PngPicture
{
    private PngPicture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public static PngPicture Read(string path)
    {
        var data = File.ReadAllBytes(path);
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        for (int pos = 8; pos + 8 <= data.Length;)
        {
            int length = BigEndian(data, pos);
            string type = Encoding.ASCII.GetString(data, pos + 4, 4);
            int body = pos + 8;
            if (type == "IHDR")
            {
                width = BigEndian(data, body);
                height = BigEndian(data, body + 4);
                byte depth = data[body + 8], colour = data[body + 9], interlace = data[body + 12];
                if (depth != 8 || interlace != 0 || (colour != 2 && colour != 6))
                    throw new InvalidDataException($"unsupported PNG: depth {depth}, colour type {colour}, interlace {interlace}");
                channels = colour == 6 ? 4 : 3;
            }
            else if (type == "IDAT") idat.Write(data, body, length);
            else if (type == "IEND") break;
            pos = body + length + 4; // + CRC
        }
        if (channels == 0) throw new InvalidDataException("PNG without a header");

        int stride = width * channels;
        var raw = new byte[height * (stride + 1)];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.ReadExactly(raw);

        var pixels = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            int src = y * (stride + 1) + 1, dst = y * stride, up = dst - stride;
            for (int x = 0; x < stride; x++)
            {
                int a = x >= channels ? pixels[dst + x - channels] : 0;
                int b = y > 0 ? pixels[up + x] : 0;
                int c = x >= channels && y > 0 ? pixels[up + x - channels] : 0;
                int v = raw[src + x];
                pixels[dst + x] = (byte)(filter switch
                {
                    0 => v,
                    1 => v + a,
                    2 => v + b,
                    3 => v + (a + b) / 2,
                    4 => v + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"bad PNG filter {filter}"),
                });
            }
        }
        if (channels == 4) return new PngPicture(width, height, pixels);
        var rgba = new byte[width * height * 4];
        for (int i = 0, j = 0; i < pixels.Length; i += 3, j += 4)
        {
            rgba[j] = pixels[i]; rgba[j + 1] = pixels[i + 1]; rgba[j + 2] = pixels[i + 2]; rgba[j + 3] = 255;
        }
        return new PngPicture(width, height, rgba);
    }

    /// <summary>Distinct colours (alpha ignored) and the share of pixels taken by the commonest one.</summary>
    public (int Distinct, double TopShare) ColourSpread()
    {
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < Rgba.Length; i += 4)
        {
            int key = (Rgba[i] << 16) | (Rgba[i + 1] << 8) | Rgba[i + 2];
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        int top = 0;
        foreach (var n in counts.Values) top = Math.Max(top, n);
        return (counts.Count, top / (double)(Width * Height));
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static int BigEndian(byte[] d, int at) => (d[at] << 24) | (d[at + 1] << 16) | (d[at + 2] << 8) | d[at + 3];
}
