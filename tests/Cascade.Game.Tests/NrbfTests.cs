/*
 * Checks the binary record format behind the save and counters files from both sides, writer and
 * reader. Round trips go through SaveFileFormat.Write and Read, while the layout tests compare the
 * writer's output with streams spelled out by hand in Bytes. OtherWriterSave and ReplaceString
 * produce streams that differ from the game's own in layout or names, which must still read.
 * RefusedStream produces damaged or hostile ones, which must throw while allocating little. The
 * tests share only constants and static helpers, so they can run in any order.
 */
using System.Formats.Nrbf;
using Cascade.Game.Framework.Nrbf;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Video;
using static Cascade.Game.Tests.SaveTestKit;
using M = Cascade.Game.Framework.Nrbf.NrbfMember;

namespace Cascade.Game.Tests;

public class NrbfTests
{
    private const string Lib = SaveFileFormat.Library;
    /// <summary>
    /// Spelled out in full so that the expected bytes do not depend on NrbfListOf.Int32Layout.Name,
    /// which the layout test passes to the writer. A change to that name then shows up as a byte
    /// difference.
    /// </summary>
    private const string IntList = "System.Collections.Generic.List`1[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    private static SaveData Read(byte[] bytes) => SaveFileFormat.ReadSaveData(new MemoryStream(bytes));

    [Fact]
    public void A_full_tree_round_trips()
    {
        var tree = FullTree();
        var bytes = SaveFileFormat.Write(tree);
        // A member the reader dropped would come back at its default, and the second write would
        // then differ wherever the tree holds another value.
        var back = Read(bytes);

        // Writing what was read gives the same bytes, so every member survived; spot-check the tricky ones.
        Assert.Equal(bytes, SaveFileFormat.Write(back));
        Assert.Equal(12_345, back.walletData!.coin);
        Assert.Equal(1800, back.walletData.tool_bring_2!.continueCount);
        Assert.Equal(BookData.BookTaskType.drone, back.bookData!.taskType);
        Assert.Equal([0, 1, 2, 5], back.solenData!.passFreeClaimList);
        Assert.Equal([1], back.solenData.passGoldClaimList);
        Assert.Collection(back.singleData!.offerDict!,
            o => { Assert.Equal(OfferCountdownManager.OfferType.Energy, o.offerType); Assert.True(o.isActive); Assert.Equal(86_400, o.continueTimeNum); },
            o => Assert.Equal(OfferCountdownManager.OfferType.RemoveAd, o.offerType));
        Assert.Equal(Start.Ticks / TimeSpan.TicksPerSecond, back.singleData.unlimitTime);
        // Dates keep their ticks and their kind.
        Assert.Equal((Start, DateTimeKind.Local), (back.singleData.lastTime, back.singleData.lastTime.Kind));
        // The three kinds are checked on different members: Local above, Utc here and Unspecified
        // below. DateTime equality compares ticks alone, so the kind has to be asserted
        // separately.
        Assert.Equal(DateTimeKind.Utc, back.walletData.tool_double_reward!.unlimitTime.Kind);
        Assert.Equal((tree.gameProgress!.firstLoginDate, DateTimeKind.Unspecified), (back.gameProgress!.firstLoginDate, back.gameProgress.firstLoginDate.Kind));
        // The smallest date has zero ticks, so it must survive as a real value and not be taken
        // for a missing one.
        Assert.Equal(DateTime.MinValue, back.walletData.tool_game_3!.unlimitTime);
    }

    [Fact]
    public void Absent_records_and_lists_stay_absent()
    {
        var tree = SaveData.NewPlayer(Start);
        var back = Read(SaveFileFormat.Write(tree));
        // Null has to come back as null, not as an empty record or list. The two assertions at the
        // end guard the opposite mistake, losing a record or flag that a new player does have.
        Assert.Null(back.bookData);
        Assert.Null(back.singleData!.offerDict);
        Assert.Null(back.solenData!.passFreeClaimList);
        Assert.NotNull(back.walletData!.tool_double_reward);
        Assert.True(back.singleData.winStreakOpen);
    }

    /// <summary>Little-endian ints, single bytes, longs and length-prefixed strings, as the standard lays them out.</summary>
    private static byte[] Bytes(params object[] parts)
    {
        using var ms = new MemoryStream();
        using var bw = new BinaryWriter(ms);
        foreach (var p in parts)
        {
            // The runtime type of each argument decides its width: a bare 1 is an int and takes
            // four bytes, (byte)1 takes one. Strings get BinaryWriter's length prefix, so "hi"
            // becomes 02 68 69. Any other type throws, so a slip in an expected layout cannot pass
            // unnoticed.
            switch (p)
            {
                case byte b: bw.Write(b); break;
                case int i: bw.Write(i); break;
                case long l: bw.Write(l); break;
                case string s: bw.Write(s); break;
                default: throw new ArgumentException(p.GetType().Name);
            }
        }
        bw.Flush();
        return ms.ToArray();
    }

    /// <summary>
    /// Record type codes. They are declared as byte because Bytes would write an int constant as
    /// four bytes and shift everything after it.
    /// </summary>
    private const byte Header = 0, ClassWithId = 1, SystemClassWithMembersAndTypes = 4, ClassWithMembersAndTypes = 5,
        ObjectString = 6, BinaryArray = 7, MemberReference = 9, ObjectNull = 10, MessageEnd = 11, Library = 12,
        NullMultiple256 = 13, ArraySinglePrimitive = 15;
    /// <summary>
    /// Member type codes. A class record lists the codes of its members first and then, in the same
    /// order, the extra data some of them need: a primitive code for TPrimitive and
    /// TPrimitiveArray, a name for TSystemClass, a name and library id for TClass, nothing for
    /// TString.
    /// </summary>
    private const byte TPrimitive = 0, TString = 1, TSystemClass = 3, TClass = 4, TPrimitiveArray = 7;
    /// <summary>
    /// Primitive type codes, which follow the member codes and say how the raw value is encoded.
    /// </summary>
    private const byte PInt32 = 8, PDateTime = 13;

    [Fact]
    public void Counters_file_matches_the_standard_record_layout_byte_for_byte()
    {
        var local = new DateTime(2026, 12, 30, 8, 0, 0, DateTimeKind.Local);
        var utc = new DateTime(2026, 12, 29, 23, 30, 0, DateTimeKind.Utc);
        // The third counter, noAdsPackData, stays unset so that the layout also covers a null
        // member.
        var data = new VideoData { freeCoinData = new VideoStep(local, 0, 5), shopCoinData = new VideoStep(utc, 1800, 100) };

        // Ticks stay below 2^62, so the top two bits are free for the kind. The detour through
        // ulong is needed because the local flag does not fit a positive long. The ticks are
        // stored as they are, with no conversion to UTC.
        long localBits = (long)((ulong)local.Ticks | 0x8000_0000_0000_0000UL); // kind 2 (local) in the top two bits
        long utcBits = (long)((ulong)utc.Ticks | 0x4000_0000_0000_0000UL);     // kind 1 (UTC)
        // Object ids count up from the root, with 2 going to the library, so the two steps become
        // 3 and 4. The root holds only references to them, and their records follow in that order.
        var expected = Bytes(
            Header, 1, -1, 1, 0,                                   // root id 1, header id -1, version 1.0
            Library, 2, Lib,
            ClassWithMembersAndTypes, 1, "VideoData", 3, "freeCoinData", "shopCoinData", "noAdsPackData",
            TClass, TClass, TClass, "VideoStep", 2, "VideoStep", 2, "VideoStep", 2,
            2,                                                     // library of VideoData
            MemberReference, 3, MemberReference, 4, ObjectNull,    // the steps follow the root
            ClassWithMembersAndTypes, 3, "VideoStep", 3, "dateTime", "continueTime", "count",
            TPrimitive, TPrimitive, TPrimitive, PDateTime, PInt32, PInt32, 2,
            localBits, 0, 5,
            ClassWithId, 4, 3,                                     // second step reuses the metadata of object 3
            utcBits, 1800, 100,
            MessageEnd);

        var written = VideoFileFormat.Write(data);
        Assert.Equal(Convert.ToHexString(expected), Convert.ToHexString(written));
        // Reads the bytes built by hand, not the written ones, so the reader is held to the layout
        // independently of the writer.
        var back = VideoFileFormat.Read(new MemoryStream(expected));
        Assert.Equal((local, DateTimeKind.Local, 5), (back.freeCoinData!.dateTime, back.freeCoinData.dateTime.Kind, back.freeCoinData.count));
        Assert.Equal((utc, DateTimeKind.Utc, 1800), (back.shopCoinData!.dateTime, back.shopCoinData.dateTime.Kind, back.shopCoinData.continueTime));
        Assert.Null(back.noAdsPackData);
    }

    /// <summary>
    /// A small graph with one member of each shape the layout test needs: string, list of ints,
    /// enumeration and list of records. The writer callback must emit the members in the order of
    /// probeLayout, because the values in the stream carry no names of their own.
    /// </summary>
    private sealed class Probe
    {
        public string? title;
        public List<int>? cells;
        public int kind;
        public List<Item?>? items;
    }

    private sealed class Item
    {
        public int a;
    }

    [Fact]
    public void Strings_lists_enumerations_and_null_runs_match_the_standard_layout()
    {
        var kindLayout = new NrbfClassLayout("Probe+Kind", "L", M.Int32("value__"));
        var itemLayout = new NrbfClassLayout("Item", "L", M.Int32("a"));
        // The callback writes one item. BeginClass emits the full class description for the first
        // item and a short ClassWithId record for the next, as the expected bytes show for objects
        // 9 and 10.
        var itemList = new NrbfListOf("Item", "L", (g, id, o) => { g.BeginClass(id, itemLayout); g.Int32(((Item)o).a); });
        var probeLayout = new NrbfClassLayout("Probe", "L",
            M.String("title"), M.SystemClass("cells", NrbfListOf.Int32Layout.Name),
            M.Class("kind", "Probe+Kind", "L"), M.SystemClass("items", itemList.Layout.Name));
        // Two adjacent nulls between real items make the writer fold them into one NullMultiple256
        // record with a one-byte count of 2.
        var probe = new Probe { title = "hi", cells = [3, 5], kind = 1, items = [new Item { a = 7 }, null, null, new Item { a = 8 }] };

        // This callback sees only the root, since the items go through the callback of itemList;
        // an Item arriving here would fail the cast.
        var written = NrbfGraphWriter.Write(probe, (g, id, o) =>
        {
            var p = (Probe)o;
            g.BeginClass(id, probeLayout);
            g.String(p.title);
            g.IntList(p.cells);
            g.Enum(kindLayout, p.kind);
            g.RecordList(p.items, itemList);
        });

        // Ids are handed out when an object is first met, and referenced objects are written in
        // that order. The string and the enumeration stand in place as 3 and 5, the lists are 4
        // and 6, their arrays 7 and 8, and the two items 9 and 10. Both lists therefore come
        // before either array.
        var expected = Bytes(
            Header, 1, -1, 1, 0,
            Library, 2, "L",
            ClassWithMembersAndTypes, 1, "Probe", 4, "title", "cells", "kind", "items",
            TString, TSystemClass, TClass, TSystemClass, IntList, "Probe+Kind", 2, "System.Collections.Generic.List`1[[Item, L]]", 2,
            ObjectString, 3, "hi",
            MemberReference, 4,
            ClassWithMembersAndTypes, 5, "Probe+Kind", 1, "value__", TPrimitive, PInt32, 2, 1, // enumeration in place
            MemberReference, 6,
            SystemClassWithMembersAndTypes, 4, IntList, 3, "_items", "_size", "_version",
            TPrimitiveArray, TPrimitive, TPrimitive, PInt32, PInt32, PInt32,
            MemberReference, 7, 2, 0,
            SystemClassWithMembersAndTypes, 6, "System.Collections.Generic.List`1[[Item, L]]", 3, "_items", "_size", "_version",
            TClass, TPrimitive, TPrimitive, "Item[]", 2, PInt32, PInt32,
            MemberReference, 8, 4, 0,
            ArraySinglePrimitive, 7, 2, PInt32, 3, 5,
            BinaryArray, 8, (byte)0, 1, 4, TClass, "Item", 2,      // single, rank 1, length 4, of class Item
            MemberReference, 9, NullMultiple256, (byte)2, MemberReference, 10,
            ClassWithMembersAndTypes, 9, "Item", 1, "a", TPrimitive, PInt32, 2, 7,
            ClassWithId, 10, 9, 8,
            MessageEnd);
        Assert.Equal(Convert.ToHexString(expected), Convert.ToHexString(written));

        // The system's decoder reads it as the same graph.
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(written));
        Assert.Equal("hi", root.GetString("title"));
        Assert.Equal(1, NrbfRead.Enum(root, "kind"));
        Assert.Equal([3, 5], ((SZArrayRecord<int>)root.GetClassRecord("cells")!.GetArrayRecord("_items")!).GetArray());
        var items = (SZArrayRecord<SerializationRecord>)root.GetClassRecord("items")!.GetArrayRecord("_items")!;
        // The null entries must stay in place, so the run of two is expanded back to positions 1
        // and 2 of the four.
        Assert.Equal([7, null, null, 8], items.GetArray(allowNulls: true).Select(r => (r as ClassRecord)?.GetInt32("a")));
    }

    [Fact]
    public void A_file_from_another_library_with_its_own_type_names_reads_back()
    {
        var bytes = SaveFileFormat.Write(FullTree());
        const string other = "GameCode, Version=1.2.0.0, Culture=neutral, PublicKeyToken=null";
        // The library name also occurs inside the list's type name. The next call still searches
        // for that name with the old library in it, so it relies on this one leaving the longer
        // string untouched.
        bytes = ReplaceString(bytes, Lib, other);
        bytes = ReplaceString(bytes, $"System.Collections.Generic.List`1[[OfferCountdown, {Lib}]]",
            $"System.Collections.Generic.List`1[[Game.Records.OfferCountdown, {other}]]");
        foreach (var name in new[] { "SaveData", "WalletData", "Booster", "SingleData", "GameProgress", "BookData", "SolenData" })
            bytes = ReplaceString(bytes, name, "Game.Records." + name);
        bytes = ReplaceString(bytes, "OfferCountdown", "Game.Records.OfferCountdown");
        bytes = ReplaceString(bytes, "OfferCountdown[]", "Game.Records.OfferCountdown[]");
        bytes = ReplaceString(bytes, "BookData+BookTaskType", "Game.Records.BookData+TaskKind");
        bytes = ReplaceString(bytes, "OfferCountdownManager+OfferType", "OfferKinds");

        var back = Read(bytes);
        // Writing again must restore the game's own type and library names, so the result equals
        // an untouched save. This needs FullTree to build the same tree on each call.
        Assert.Equal(SaveFileFormat.Write(FullTree()), SaveFileFormat.Write(back));
    }

    /// <summary>Writes a save the way another conforming writer may: records nested in place, a list whose item
    /// array is longer than its size, an enumeration as a plain Int32, and members this game does not have.</summary>
    private static byte[] OtherWriterSave(int claimedItems = 4, int size = 2, int arrayValuesWritten = 4)
    {
        const string lib = "Other";
        var root = new NrbfClassLayout("SaveData", lib, M.Class("walletData", "WalletData", lib), M.Class("bookData", "BookData", lib), M.Class("solenData", "SolenData", lib));
        var wallet = new NrbfClassLayout("WalletData", lib, M.Int32("coin"), M.Int32("gems"), M.Int32("curLevel"));
        var book = new NrbfClassLayout("BookData", lib, M.Int32("level"), M.Int32("taskType"));
        var solen = new NrbfClassLayout("SolenData", lib, M.Int32("passLv"), M.SystemClass("passFreeClaimList", IntList));
        var list = NrbfListOf.Int32Layout;
        using var ms = new MemoryStream();
        var w = new NrbfWriter(ms);
        // There is a single library in this stream, with id 2, so every lookup gives 2.
        Func<string, int> libId = _ => 2;
        w.SerializedStreamHeader(1);
        w.BinaryLibrary(2, lib);
        w.ClassWithMembersAndTypes(1, root, 2, libId);
        w.ClassWithMembersAndTypes(3, wallet, 2, libId); // nested in place
        // Values follow the layout's order: coin 777, gems 5, curLevel 42. The reader has no
        // member for gems and must skip it without shifting curLevel.
        w.Int32(777); w.Int32(5); w.Int32(42);
        w.ClassWithMembersAndTypes(4, book, 2, libId);
        // Level 6, then the enumeration as a bare 1, which has to read back as drone.
        w.Int32(6); w.Int32(1);
        w.MemberReference(5);
        w.ClassWithMembersAndTypes(5, solen, 2, libId);
        w.Int32(3);
        w.MemberReference(6);
        w.SystemClassWithMembersAndTypes(6, list, libId);
        // The items reference, the size and the version. With the default size of 2, only 8 and 9
        // of the four stored values belong to the list, and the trailing zeros must be dropped.
        w.MemberReference(7); w.Int32(size); w.Int32(9);
        int[] values = [8, 9, 0, 0];
        w.ArraySinglePrimitive(7, values);
        w.MessageEnd();
        w.Flush();
        var bytes = ms.ToArray();
        // The size argument is already in the stream by now, so a call that changes only the size
        // returns here unpatched.
        if (claimedItems == 4 && arrayValuesWritten == 4) return bytes;
        // Patch the array's claimed length and cut the values short (the array record is the last one).
        int arrayAt = bytes.Length - 1 - 16 - 1 - 4 - 4 - 1;
        // Counting back from the end: one byte for the message end, 16 for four ints, one for the
        // primitive type, four each for length and id, and one for the record type. The length
        // thus starts five bytes into the record.
        BitConverter.TryWriteBytes(bytes.AsSpan(arrayAt + 5), claimedItems);
        // Drops the end record and the values not wanted. With three values written, five bytes go
        // and the stream stops right after the third int.
        return [.. bytes.AsSpan(0, bytes.Length - 1 - (4 - arrayValuesWritten) * 4)];
    }

    [Fact]
    public void A_conforming_writer_laying_records_out_differently_reads_back()
    {
        var back = Read(OtherWriterSave());
        Assert.Equal((777, 42), (back.walletData!.coin, back.walletData.curLevel));
        Assert.Equal(BookData.BookTaskType.drone, back.bookData!.taskType);
        Assert.Equal(6, back.bookData.level);
        Assert.Equal(3, back.solenData!.passLv);
        Assert.Equal([8, 9], back.solenData.passFreeClaimList);
        Assert.Null(back.singleData);
    }

    /// <summary>
    /// Each name here must have a case in RefusedStream.
    /// </summary>
    public static TheoryData<string> Refused() => new()
    {
        "unknown root class", "wrong class in a member", "list of a billion ints", "list of a billion offers",
        "size beyond its items", "truncated", "random bytes", "empty", "not a class at the root",
    };

    private static byte[] RefusedStream(string which)
    {
        var good = SaveFileFormat.Write(FullTree());
        switch (which)
        {
            case "unknown root class": return ReplaceString(good, "SaveData", "System.Diagnostics.Process");
            case "wrong class in a member": return ReplaceString(good, "WalletData", "Payload");
            // The array claims a billion ints, about 4 GB, but only three follow. A reader that
            // allocates by the claimed length would exceed the limit before noticing the data is
            // missing.
            case "list of a billion ints": return OtherWriterSave(claimedItems: 1_000_000_000, size: 2, arrayValuesWritten: 3);
            case "size beyond its items": return OtherWriterSave(size: 5);
            case "truncated": return good[..(good.Length / 2)];
            case "empty": return [];
            case "random bytes":
                var r = new byte[2000];
                // The fixed seed keeps the bytes the same on each run, so a failure can be
                // repeated.
                new Random(7).NextBytes(r);
                return r;
            case "not a class at the root":
                using (var ms = new MemoryStream())
                {
                    var w = new NrbfWriter(ms);
                    w.SerializedStreamHeader(1);
                    w.BinaryObjectString(1, "SaveData");
                    w.MessageEnd();
                    w.Flush();
                    return ms.ToArray();
                }
            case "list of a billion offers":
                using (var ms = new MemoryStream())
                {
                    var single = new NrbfClassLayout("SingleData", "X", M.SystemClass("offerDict", "System.Collections.Generic.List`1[[OfferCountdown, X]]"));
                    var root = new NrbfClassLayout("SaveData", "X", M.Class("singleData", "SingleData", "X"));
                    // Only the layout of this list is used, so its item callback has nothing to
                    // do.
                    var list = new NrbfListOf("OfferCountdown", "X", (_, _, _) => { });
                    var w = new NrbfWriter(ms);
                    w.SerializedStreamHeader(1);
                    w.BinaryLibrary(2, "X");
                    w.ClassWithMembersAndTypes(1, root, 2, _ => 2);
                    w.MemberReference(3);
                    w.ClassWithMembersAndTypes(3, single, 2, _ => 2);
                    w.MemberReference(4);
                    w.SystemClassWithMembersAndTypes(4, list.Layout, _ => 2);
                    w.MemberReference(5); w.Int32(1_000_000_000); w.Int32(0);
                    w.BinaryArraySingleOfClass(5, 1_000_000_000, "OfferCountdown", 2);
                    // Unlike the list of ints, this stream is complete: a run of nulls states its
                    // count once, so a few bytes really do describe a billion entries. Running out
                    // of data cannot be what stops the reader here.
                    w.ObjectNulls(1_000_000_000);
                    w.MessageEnd();
                    w.Flush();
                    return ms.ToArray();
                }
            default: throw new ArgumentException(which);
        }
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void Streams_that_are_not_our_records_are_refused_without_large_allocations(string which)
    {
        // Built before the measuring starts, so its allocations do not count. It also stands
        // outside the assertion, so an unknown case name fails the test instead of passing as a
        // refusal.
        var bytes = RefusedStream(which);
        // The counter covers this thread alone, which keeps out tests running in parallel but also
        // means that Read has to do its work on the calling thread to be measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.ThrowsAny<Exception>(() => Read(bytes));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < 16 * 1024 * 1024, $"allocated {allocated} bytes");
    }
}
