using System.Globalization;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Art;

namespace Cascade.Game.Home.Rewards;

/// <summary>Reward pictures by name: "Reward/tool" + the reward type, "Reward/box_{0}_small" for chests.</summary>
public static class RewardPictures
{
    public const string ToolFormat = "Reward/tool{0}";
    public const string BoxFormat = "Reward/box_{0}_small";

    public static string Tool(int type) => PopupArt.RewardTool(type);

    public static string Box(int kind) => string.Format(CultureInfo.InvariantCulture, BoxFormat, kind);

    /// <summary>Puts the named picture on the image; an unknown name logs one line and leaves the image as it was.</summary>
    public static bool Set(Image? image, string name, bool nativeSize = false)
    {
        if (image == null) return false;
        var host = image.Host;
        if (!host.Pictures.Has(name))
        {
            host.Log.Warning($"Reward: there is no picture \"{name}\"; the icon keeps its last picture.");
            return false;
        }
        image.Picture = host.Pictures.Get(name);
        if (nativeSize) image.SetNativeSize();
        return true;
    }

    public static Picture? Find(GameHost host, string name) => host.Pictures.Has(name) ? host.Pictures.Get(name) : null;
}
