using System.Text.Json;
using Cascade.Engine;

namespace Cascade.Game.Framework.Sdk;

/// <summary>
/// Build settings of the outside services: advert unit ids, the statistics app key, the attribution token for
/// revenue and the store package name. A build supplies them in the text resource "Configs/SdkSettings" (JSON
/// with these property names); without it the placeholders below are used, which no real service accepts.
/// </summary>
public sealed record SdkSettings
{
    public const string ResourcePath = "Configs/SdkSettings";

    /// <summary>The rewarded waterfall, best-paying unit first.</summary>
    public string[] RewardUnitIds { get; init; } =
    {
        "ca-app-pub-0000000000000000/0000000001",
        "ca-app-pub-0000000000000000/0000000002",
        "ca-app-pub-0000000000000000/0000000003",
    };

    public string[] InterstitialUnitIds { get; init; } =
    {
        "ca-app-pub-0000000000000000/0000000004",
        "ca-app-pub-0000000000000000/0000000005",
    };

    /// <summary>24 hexadecimal digits.</summary>
    public string StatAppKey { get; init; } = "000000000000000000000000";
    /// <summary>6 lowercase letters and digits.</summary>
    public string RevenueEventToken { get; init; } = "000000";
    public string PackageName { get; init; } = "com.cascade.match";

    /// <summary>The settings of the running game: the build's resource when there is a usable one, else the defaults.</summary>
    public static SdkSettings Current
    {
        get
        {
            var host = GameHost.Current;
            var holder = host.Services.Get<Holder>();
            return holder.Value ??= Load(host);
        }
    }

    /// <summary>Replaces the running game's settings (tests, or a launcher that reads its own).</summary>
    public static void Use(SdkSettings settings) => GameHost.Current.Services.Get<Holder>().Value = settings;

    private sealed class Holder
    {
        public SdkSettings? Value;
    }

    private static SdkSettings Load(GameHost host)
    {
        var defaults = new SdkSettings();
        if (!host.Resources.Exists(ResourcePath)) return defaults;
        var text = host.Resources.LoadText(ResourcePath);
        try
        {
            var read = text == null ? null : JsonSerializer.Deserialize<SdkSettings>(text);
            if (read == null) return defaults;
            return defaults with
            {
                RewardUnitIds = Usable(read.RewardUnitIds, 3) ? read.RewardUnitIds : defaults.RewardUnitIds,
                InterstitialUnitIds = Usable(read.InterstitialUnitIds, 2) ? read.InterstitialUnitIds : defaults.InterstitialUnitIds,
                StatAppKey = string.IsNullOrEmpty(read.StatAppKey) ? defaults.StatAppKey : read.StatAppKey,
                RevenueEventToken = string.IsNullOrEmpty(read.RevenueEventToken) ? defaults.RevenueEventToken : read.RevenueEventToken,
                PackageName = string.IsNullOrEmpty(read.PackageName) ? defaults.PackageName : read.PackageName,
            };
        }
        catch (JsonException e)
        {
            host.Log.Error($"{ResourcePath} is not valid JSON ({e.Message}); using placeholder service settings.");
            return defaults;
        }
    }

    // The waterfalls index fixed positions, so a list of the wrong length would be read out of range.
    private static bool Usable(string[]? ids, int count)
    {
        if (ids == null || ids.Length != count) return false;
        for (int i = 0; i < ids.Length; i++)
            if (string.IsNullOrEmpty(ids[i])) return false;
        return true;
    }
}
