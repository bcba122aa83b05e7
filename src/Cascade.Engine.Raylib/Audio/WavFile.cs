using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Cascade.Engine.Raylib.Audio;

/// <summary>
/// A mono 16-bit PCM WAV file in native memory. The library decodes sounds and music from file images;
/// a music stream reads from the buffer while it plays, so the buffer lives until it is freed.
/// </summary>
public sealed unsafe class WavFile : IDisposable
{
    public const int HeaderSize = 44;

    public WavFile(ReadOnlySpan<short> samples, int sampleRate)
    {
        Length = HeaderSize + samples.Length * 2;
        Data = (byte*)NativeMemory.Alloc((nuint)Length);
        Write(new Span<byte>(Data, Length), samples, sampleRate);
    }

    public byte* Data { get; private set; }
    public int Length { get; }

    /// <summary>Writes the RIFF header and samples into <paramref name="dest"/> (HeaderSize + 2 bytes per sample).</summary>
    public static void Write(Span<byte> dest, ReadOnlySpan<short> samples, int sampleRate)
    {
        int dataBytes = samples.Length * 2;
        "RIFF"u8.CopyTo(dest);
        BinaryPrimitives.WriteInt32LittleEndian(dest[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(dest[8..]);
        "fmt "u8.CopyTo(dest[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(dest[16..], 16);            // fmt chunk size
        BinaryPrimitives.WriteInt16LittleEndian(dest[20..], 1);             // PCM
        BinaryPrimitives.WriteInt16LittleEndian(dest[22..], 1);             // mono
        BinaryPrimitives.WriteInt32LittleEndian(dest[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(dest[28..], sampleRate * 2); // bytes per second
        BinaryPrimitives.WriteInt16LittleEndian(dest[32..], 2);             // bytes per frame
        BinaryPrimitives.WriteInt16LittleEndian(dest[34..], 16);            // bits per sample
        "data"u8.CopyTo(dest[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(dest[40..], dataBytes);
        var body = dest.Slice(HeaderSize, dataBytes);
        if (BitConverter.IsLittleEndian) MemoryMarshal.AsBytes(samples).CopyTo(body);
        else for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(body[(i * 2)..], samples[i]);
    }

    public void Dispose()
    {
        if (Data == null) return;
        NativeMemory.Free(Data);
        Data = null;
    }
}
