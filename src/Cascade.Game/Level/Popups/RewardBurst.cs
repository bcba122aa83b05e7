/*
 * Plays a short burst on a reward box: a glow that grows and fades behind, and a ring of sparkles
 * that fly outwards as they fade.
 */
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.LevelFlow.Popups;

/// <summary>A ring of sparkles thrown out of a reward box and a soft flash behind it; the pieces remove themselves.</summary>
public static class RewardBurst
{
    public const int Sparkles = 8;
    public const float Time = 0.7f;

    public static void Play(Node box)
    {
        var flash = UiSkin.Image(box, "RewardFlash", UiPictures.Glow, new Vector2(80, 80), Color.White);
        flash.RaycastTarget = false;
        // Moved to the front of the child list so the flash is drawn behind the box's other
        // children.
        flash.Node.SetAsFirstSibling();
        flash.Node.ScaleTo(2.6f, Time).SetEase(Ease.OutQuad);
        flash.FadeTo(0f, Time);
        AutoDestroy.On(flash.Node, Time);
        for (int i = 0; i < Sparkles; i++)
        {
            // Even steps round the circle, 45 degrees for 8 sparkles: i = 2 gives 90 degrees, a
            // move of about (0, 110).
            float a = i * MathF.PI * 2f / Sparkles;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            var s = UiSkin.Image(box, "Sparkle" + i, PopupArt.Sparkle, new Vector2(34, 34), Color.White);
            s.RaycastTarget = false;
            s.Node.MoveBy(dir * 110f, Time).SetEase(Ease.OutQuad);
            s.FadeTo(0f, Time).SetEase(Ease.InQuad);
            AutoDestroy.On(s.Node, Time);
        }
    }
}
