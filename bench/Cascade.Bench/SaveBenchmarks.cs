/*
 * Times the save format in both directions on one tree: Setup fills it once and serialises it, so
 * the write benchmark starts from the objects and the read benchmark from the bytes those objects
 * gave.
 */
using BenchmarkDotNet.Attributes;
using Cascade.Game.Framework.Save;

namespace Cascade.Bench;

/// <summary>Writing and reading a full save tree (every record, both claim lists, offers, a drone event).</summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private SaveData _tree = null!;
    private byte[] _bytes = null!;

    [GlobalSetup]
    public void Setup()
    {
        var now = new DateTime(2026, 12, 30, 8, 0, 0, DateTimeKind.Local);
        _tree = SaveData.NewPlayer(now);
        _tree.bookData = new BookData { endDate = now.AddDays(4), level = 3, score = 120, taskType = BookData.BookTaskType.drone };
        _tree.singleData!.offerDict = new List<OfferCountdown>();
        for (int i = 0; i < 5; i++)
            _tree.singleData.offerDict.Add(new OfferCountdown { recordTime = now, continueTimeNum = 3600 * i, offerType = (OfferCountdownManager.OfferType)i });
        _tree.solenData!.passFreeClaimList = new List<int>();
        _tree.solenData.passGoldClaimList = new List<int>();
        // Claims 0 to 29 go to the free list and the even ones, 15 in all, to the gold list.
        for (int i = 0; i < 30; i++)
        {
            _tree.solenData.passFreeClaimList.Add(i);
            if (i % 2 == 0) _tree.solenData.passGoldClaimList.Add(i);
        }
        _bytes = SaveFileFormat.Write(_tree);
    }

    [Benchmark]
    public byte[] WriteFullTree() => SaveFileFormat.Write(_tree);

    /// <summary>
    /// Each call wraps the bytes in a new stream, because one already read would stand at its end.
    /// </summary>
    [Benchmark]
    public SaveData ReadFullTree() => SaveFileFormat.ReadSaveData(new MemoryStream(_bytes, writable: false));
}
