/*
 * Feeds randomly damaged copies of one valid save to the save reader and checks that each copy is
 * either read or refused. Mutate makes a copy from the bytes of a full tree; the first test reads
 * it from memory and limits time and allocation, while the second puts it on disk and goes through
 * SaveFile.Load. Both generators have fixed seeds and draw in a fixed order, so an extra random
 * call anywhere in Mutate changes the copies that come after it.
 */
using System.Diagnostics;
using Cascade.Game.Framework.Save;
using static Cascade.Game.Tests.SaveTestKit;

namespace Cascade.Game.Tests;

public class SaveFuzzTests
{
    private static readonly int[] Extremes = [0, -1, 1, int.MaxValue, int.MinValue, 1_000_000_000, 0x7F, 256];

    /// <summary>A copy of <paramref name="good"/> with a few random faults of the kinds disks and people make.</summary>
    private static byte[] Mutate(byte[] good, Random rng)
    {
        var b = new List<byte>(good);
        int faults = rng.Next(1, 4);
        // A truncation can cut the list to nothing, and indexing it would then throw outside the
        // try of the caller. Stopping at 8 bytes or fewer prevents that.
        for (int f = 0; f < faults && b.Count > 8; f++)
        {
            int at = rng.Next(b.Count);
            switch (rng.Next(7))
            {
                case 0: b[at] ^= (byte)(1 << rng.Next(8)); break;
                case 1: b[at] = (byte)rng.Next(256); break;
                case 2: // an int32 field set to an extreme
                    var v = BitConverter.GetBytes(Extremes[rng.Next(Extremes.Length)]);
                    // Near the end only the bytes that fit are written: with two bytes left, just
                    // the first two of v go in.
                    for (int i = 0; i < 4 && at + i < b.Count; i++) b[at + i] = v[i];
                    break;
                case 3: b.RemoveRange(at, b.Count - at); break; // truncated
                case 4: b.InsertRange(at, RandomBytes(rng, rng.Next(1, 16))); break;
                case 5: b.RemoveRange(at, Math.Min(rng.Next(1, 32), b.Count - at)); break;
                case 6: b[at] = (byte)rng.Next(18); break; // a record type where it does not belong
            }
        }
        return [.. b];
    }

    private static byte[] RandomBytes(Random rng, int n)
    {
        var r = new byte[n];
        rng.NextBytes(r);
        return r;
    }

    [Fact]
    public void Thousands_of_mutated_saves_are_read_or_refused_quickly_and_within_bounds()
    {
        var good = SaveFileFormat.Write(FullTree());
        var rng = new Random(20261230);
        int read = 0, refused = 0;
        long worstTicks = 0, worstBytes = 0;
        for (int n = 0; n < 4000; n++)
        {
            var bytes = Mutate(good, rng);
            var sw = Stopwatch.StartNew();
            // The counter only grows and covers this thread alone, so a collection or another
            // thread cannot distort the difference. Reading it after Mutate leaves the cost of
            // making the copy out.
            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                var tree = SaveFileFormat.ReadSaveData(new MemoryStream(bytes));
                SaveFileFormat.Write(tree); // whatever was read can be written again
                read++;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                refused++;
            }
            // Refused copies are measured too, because the catch falls through to here.
            worstTicks = Math.Max(worstTicks, sw.ElapsedTicks);
            worstBytes = Math.Max(worstBytes, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        // If every copy were read, or every one refused, one of the two paths would have gone
        // untested.
        Assert.True(read > 0 && refused > 0, $"read {read}, refused {refused}");
        Assert.True(worstBytes < 16 * 1024 * 1024, $"one copy allocated {worstBytes} bytes");
        // Stopwatch ticks are not TimeSpan ticks. At a frequency of 1,000,000,000, a count of
        // 500,000,000 becomes 5,000,000 TimeSpan ticks, or 0.5 seconds.
        Assert.True(TimeSpan.FromTicks(worstTicks * TimeSpan.TicksPerSecond / Stopwatch.Frequency) < TimeSpan.FromSeconds(2),
            "one copy took too long to read");
    }

    [Fact]
    public void Mutated_save_files_never_throw_past_the_save_file_and_are_kept_when_unreadable()
    {
        var dir = TempDir();
        var h = Host(dir);
        var good = SaveFileFormat.Write(FullTree());
        var rng = new Random(99);
        var path = Path.Combine(dir, "GameConfig.save");
        for (int n = 0; n < 300; n++)
        {
            var bytes = Mutate(good, rng);
            File.WriteAllBytes(path, bytes);
            var file = new SaveFile<SaveData>(h.Host, "/GameConfig.save", SaveFileFormat.ReadSaveData, SaveFileFormat.Write);
            var tree = file.Load(() => SaveData.NewPlayer(Start));
            Assert.NotNull(tree);
            if (!File.Exists(path))
            {
                // Refused: moved aside whole, and a fresh tree can be written in its place.
                var kept = Directory.GetFiles(dir, "GameConfig.save.bad-*");
                // Kept files of earlier rounds are still in the folder, so one match among them is
                // enough.
                Assert.Contains(kept, k => File.ReadAllBytes(k).AsSpan().SequenceEqual(bytes));
                Assert.True(file.Write(tree));
            }
            // Delete does nothing when the path is missing, so the same call ends both outcomes.
            File.Delete(path);
        }
    }
}
