/*
 * Converts the advert-offer counters to and from bytes; VideoDataManager hands Read and Write to
 * its SaveFile. Writing emits the root record and passes its steps to one shared callback,
 * following layouts that fix member names, types and order. Reading looks members up by name in
 * the root record, so the names in the layouts and in the read methods must change together.
 */
using System.Formats.Nrbf;
using Cascade.Game.Framework.Nrbf;
using Cascade.Game.Framework.Save;
using M = Cascade.Game.Framework.Nrbf.NrbfMember;

namespace Cascade.Game.Framework.Video;

/// <summary>"/VideoConfig.save" as an [MS-NRBF] stream of <see cref="VideoData"/> and its <see cref="VideoStep"/>s.</summary>
public static class VideoFileFormat
{
    private const string Library = SaveFileFormat.Library;

    private static readonly NrbfClassLayout VideoDataLayout = new(nameof(VideoData), Library,
        M.Class("freeCoinData", nameof(VideoStep), Library),
        M.Class("shopCoinData", nameof(VideoStep), Library),
        M.Class("noAdsPackData", nameof(VideoStep), Library));

    /// <summary>
    /// NRBF stores member values in declared order without repeating their names, so this order
    /// must match the calls in StepWrite. Swapping the two Int32 members on one side only would
    /// exchange their values with no type mismatch to reveal it.
    /// </summary>
    private static readonly NrbfClassLayout StepLayout = new(nameof(VideoStep), Library,
        M.DateTime("dateTime"), M.Int32("continueTime"), M.Int32("count"));

    private static readonly NrbfRecordWrite StepWrite = (g, id, o) =>
    {
        var s = (VideoStep)o;
        g.BeginClass(id, StepLayout);
        g.DateTime(s.dateTime);
        g.Int32(s.continueTime);
        g.Int32(s.count);
    };

    public static byte[] Write(VideoData data) => NrbfGraphWriter.Write(data, (g, id, o) =>
    {
        var d = (VideoData)o;
        g.BeginClass(id, VideoDataLayout);
        g.Object(d.freeCoinData, StepWrite);
        g.Object(d.shopCoinData, StepWrite);
        g.Object(d.noAdsPackData, StepWrite);
    });

    /// <summary>Reads a counters stream; throws when it is not one (the caller keeps the file aside).</summary>
    public static VideoData Read(Stream stream)
    {
        var r = NrbfRead.Root(stream, nameof(VideoData));
        return new VideoData
        {
            freeCoinData = ReadStep(r, "freeCoinData"),
            shopCoinData = ReadStep(r, "shopCoinData"),
            noAdsPackData = ReadStep(r, "noAdsPackData"),
        };
    }

    private static VideoStep? ReadStep(ClassRecord r, string member)
    {
        var s = NrbfRead.Class(r, member, nameof(VideoStep));
        // Null is kept rather than turned into a zeroed step, because VideoDataManager.Load
        // replaces only null free-coin and shop steps with a new player's.
        if (s == null) return null;
        return new VideoStep(
            NrbfRead.DateTime(s, "dateTime", default),
            NrbfRead.Int32(s, "continueTime"),
            NrbfRead.Int32(s, "count"));
    }
}
