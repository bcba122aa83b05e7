using Cascade.Engine.Raylib.Audio;

namespace Cascade.Game.Tests;

/// <summary>The in-memory WAV the audio device hands to the library decodes back to the same sound.</summary>
public sealed class SmokeAudioTests
{
    [Theory]
    [InlineData(22050, 1)]
    [InlineData(44100, 3001)]
    public unsafe void A_clip_decodes_back_to_its_samples(int sampleRate, int count)
    {
        var samples = new short[count];
        for (int i = 0; i < count; i++) samples[i] = (short)(i * 7919 % 65536 - 32768);
        var bytes = new byte[WavFile.HeaderSize + count * 2];
        WavFile.Write(bytes, samples, sampleRate);

        // Decoding needs no sound device, so this runs anywhere.
        Raylib_cs.Wave wave;
        fixed (byte* data = bytes)
        fixed (byte* ext = ".wav\0"u8)
            wave = Raylib_cs.Raylib.LoadWaveFromMemory((sbyte*)ext, data, bytes.Length);
        try
        {
            Assert.Equal((uint)sampleRate, wave.SampleRate);
            Assert.Equal(1u, wave.Channels);
            Assert.Equal(16u, wave.SampleSize);
            Assert.Equal((uint)count, wave.SampleCount); // frames of one channel
            var decoded = new ReadOnlySpan<short>(wave.Data, count);
            Assert.True(decoded.SequenceEqual(samples));
        }
        finally { Raylib_cs.Raylib.UnloadWave(wave); }
    }
}
