using System.Diagnostics;

namespace Cascade.Engine.Text;

/// <summary>
/// Asks fontconfig for the fonts text is drawn with: a Latin sans face, and a face with Chinese glyphs for
/// the language tables and the editor's messages. Only single-font files (.ttf, .otf) qualify: the
/// rasteriser cannot open collections (.ttc).
/// </summary>
public static class FontFinder
{
    /// <summary>The file fontconfig picks for "sans", or any Latin single-font file when that pick is a collection.</summary>
    public static string? FindLatin()
    {
        var match = Run("fc-match", "-f %{file} sans");
        if (match != null && IsLoadable(match.Trim())) return match.Trim();
        return PickLoadable(Run("fc-list", ":lang=en file"), preferName: "Sans");
    }

    /// <summary>A single-font file with Chinese glyphs. fc-match may answer with a Latin face, so list instead.</summary>
    public static string? FindChinese() => PickLoadable(Run("fc-list", ":lang=zh file"), preferName: "Fallback");

    /// <summary>Chooses from fc-list output ("path: " per line): .ttf before .otf, names containing
    /// <paramref name="preferName"/> first, then by path so the choice is the same on every run.</summary>
    public static string? PickLoadable(string? fcListOutput, string preferName)
    {
        if (string.IsNullOrWhiteSpace(fcListOutput)) return null;
        string? best = null;
        int bestRank = int.MaxValue;
        foreach (var raw in fcListOutput.Split('\n'))
        {
            var path = raw.Trim().TrimEnd(':').Trim();
            if (path.Length == 0 || !IsLoadable(path)) continue;
            int rank = (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ? 0 : 2)
                     + (Path.GetFileName(path).Contains(preferName, StringComparison.OrdinalIgnoreCase) ? 0 : 1);
            if (rank < bestRank || (rank == bestRank && string.CompareOrdinal(path, best) < 0))
            {
                best = path;
                bestRank = rank;
            }
        }
        return best;
    }

    private static bool IsLoadable(string path) =>
        (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
        && File.Exists(path);

    private static string? Run(string tool, string arguments)
    {
        try
        {
            var info = new ProcessStartInfo(tool, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var p = Process.Start(info);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync(); // drained so a chatty fontconfig cannot block
            if (!p.WaitForExit(5000))
            {
                p.Kill();
                return null;
            }
            return p.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null; // fontconfig is not installed
        }
    }
}
