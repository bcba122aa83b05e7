using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Animation;
using Cascade.Game.Framework.Bundles;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;

namespace Cascade.Game.Board;

// Building a special: the new piece takes the build cell at once (live, so a later pass can fire it) while its
// creation effect plays in place of its picture; the picture shows when the effect is done.
public sealed partial class GameControl
{
    /// <summary>What each special's creation plays: its sound, the effect shown in place of its picture, and when the picture shows.</summary>
    public readonly record struct Creation(string Sound, string Effect, float Reveal);

    public static Creation CreationOf(SpecialType type) => type switch
    {
        SpecialType.Row_Clear or SpecialType.Col_Clear => new("rocket_creation", "hengshuHeti", 0.44f),
        SpecialType.Area_Clear => new("tnt_creation", "BoomHeti", 0.5f),
        SpecialType.Color_Clear => new("lightball_creation", "colorSpine", 0.46f),
        _ => new("propeller_creation", "flyobj", 0.5f),
    };

    /// <summary>
    /// Creates a special of <paramref name="type"/> in cell (x, y), replacing what the cell held, with its creation
    /// effect (and with <paramref name="withEffect"/> the build burst too). In the drone event every propeller made
    /// here counts one drone.
    /// </summary>
    public void MakeCombine(int x, int y, SpecialType type, bool withEffect)
    {
        if (type < SpecialType.Row_Clear || type > SpecialType.Fly_Clear || !InBoard(x, y))
        {
            Host.Log.Warning($"No special of type {(int)type} can be made at ({x}, {y}); nothing is made.");
            return;
        }
        var special = CreateSpecial(x, y, type);
        var texture = special.m_texture.Node;
        texture.SetActive(false);
        if (withEffect) BuildAction(x, y);
        var creation = CreationOf(type);
        SoundManager.Instance.PlaySound(creation.Sound);
        var effect = AssetBundleManager.Instance.Instantiate(GameBundles.Effect, creation.Effect, special.Node);
        if (effect != null) SetUpCreation(effect, type);
        // Owned by the new piece: if it goes before the reveal, nothing is shown.
        special.Delay(creation.Reveal, () =>
        {
            if (effect != null && !effect.IsDestroying) effect.Destroy();
            texture.SetActive(true);
        });
        if (type == SpecialType.Fly_Clear) CountDrone(x, y);
    }

    private static void SetUpCreation(Node effect, SpecialType type)
    {
        switch (type)
        {
            case SpecialType.Col_Clear:
                // The row rocket's gathering, flipped and turned to stand up.
                effect.LocalScale = new Vector3(1, -1, 1);
                effect.LocalRotation = -90f;
                break;
            case SpecialType.Color_Clear:
                effect.GetComponent<SkeletonAnimator>()?.SetAnimation(0, "Compose", false);
                effect.LocalScale = new Vector3(0.8f, 0.8f, 1f);
                effect.LocalPosition = new Vector3(-0.5f, -1f, 0f);
                break;
            case SpecialType.Fly_Clear:
                effect.GetComponent<SkeletonAnimator>()?.AddAnimation(0, "Heli3", true, 0.2f);
                break;
        }
    }

    // A propeller made while the drone event runs counts one drone.
    private void CountDrone(int x, int y)
    {
        if (!DronesCountHere) return;
        ShowDroneCount(x, y, 1);
        m_eventCount += 1;
        GlobalData.wonBooks = m_eventCount;
    }
}
