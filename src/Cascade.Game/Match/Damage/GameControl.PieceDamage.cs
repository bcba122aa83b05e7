using Cascade.Game.Framework.Sound;
using Cascade.Game.Match;

namespace Cascade.Game.Board;

// One hit on a piece of a kind other than plain or special: it shows the hit, or goes and counts for its goal.
// A piece that stays keeps its cell; one that goes leaves the cell empty for the settle loop.
public sealed partial class GameControl
{
    public const int ClawType = 10;
    public const int VaseGoal = 16;
    public const int CarrotGoal = 35;
    public const int PigGoal = 21;
    public const int RingBoxGoal = 22;
    public const int FlowerPotGoal = 23;
    public const int RockGoal = 28;
    public const int OvenGoal = 34;
    public const int LanternGoal = 36;
    public const int PizzaGoal = 43;
    /// <summary>A broken flower pot lays its pink grass this long after it went.</summary>
    public const float PinkGrassDelay = 0.04f;

    /// <summary>One hit on the cell's piece of another kind; plain pieces, specials and birds only lose their mark.</summary>
    public void ClearElement(int x, int y)
    {
        var p = Element_Arr[x][y];
        if (p == null) return;
        p.m_matching = false;
        switch (p.m_kind)
        {
            case (int)ElementKind.egg:
                HitEgg(p, x, y);
                break;
            case (int)ElementKind.vase:
                HitVase(p, x, y);
                break;
            case (int)ElementKind.pig:
                Sound(DamageSounds.Pig);
                BearAction(x, y);
                CollectTarget(x, y, PigGoal);
                RemovePiece(p, x, y);
                break;
            case (int)ElementKind.pearl:
                HitRingBox(p, x, y);
                break;
            case (int)ElementKind.flower:
                HitFlowerPot(p, x, y);
                break;
            case (int)ElementKind.rock:
                Sound(DamageSounds.Flower);
                p.m_level--;
                JaditeAction(x, y);
                if (p.m_level > 0)
                {
                    p.DoRock();
                    break;
                }
                CollectTarget(x, y, RockGoal);
                RemovePiece(p, x, y);
                break;
            case (int)ElementKind.bowtie:
                // A closed oven takes no hit at all; an open one goes at its first.
                if (p.m_closing) break;
                Sound(DamageSounds.Flower);
                p.m_level--;
                OvenAction(x, y);
                CollectTarget(x, y, OvenGoal);
                RemovePiece(p, x, y);
                break;
            case (int)ElementKind.bag:
                HitBag(p, x, y);
                break;
            case (int)ElementKind.Lantern:
                Sound(DamageSounds.Flower);
                p.m_level--;
                p.m_can = true;
                if (p.m_level > 0)
                {
                    (p as LanternElement)?.DoLatern();
                    break;
                }
                LanternAction(x, y);
                CollectTarget(x, y, LanternGoal);
                RemovePiece(p, x, y);
                break;
            case ElementKinds.PizzaKind:
                Sound(DamageSounds.Flower);
                p.m_level--;
                if (p.m_level > 0)
                {
                    (p as PizzaBox)?.DoPizza();
                    Pizza1Action(x, y);
                    break;
                }
                Pizza2Action(x, y);
                Pizza1Action(x, y);
                CollectTarget(x, y, PizzaGoal);
                RemovePiece(p, x, y);
                break;
        }
    }

    // The claw and the coin go at their first hit: a goal that takes one flies its own icon, so the piece vanishes
    // at once; otherwise it shrinks away.
    private void HitEgg(Element p, int x, int y)
    {
        Sound(DamageSounds.Claw);
        bool collected = CollectTarget(x, y, p.m_type);
        if (p.m_type == ClawType) PawAction(x, y);
        Element_Arr[x][y] = null;
        if (collected) DestroyPiece(p);
        else ShrinkAway(p);
    }

    private void HitVase(Element p, int x, int y)
    {
        Sound(DamageSounds.Vase);
        p.m_level--;
        bool carrot = p.m_type == 2;
        if (carrot) CarrotAction(x, y);
        else VaseAction(x, y);
        if (p.m_level > 0)
        {
            if (carrot) p.DoCarrot();
            else p.DoVase();
            return;
        }
        CollectTarget(x, y, carrot ? CarrotGoal : VaseGoal);
        RemovePiece(p, x, y);
    }

    private void HitRingBox(Element p, int x, int y)
    {
        SoftSound(DamageSounds.RingBox);
        p.m_level--;
        if (p.m_level > 0)
        {
            RingBoxOpenAction(x, y);
            if (p is RingBox box) box.DoRingBox();
            else p.DoPearl();
            return;
        }
        RingBoxAction(x, y);
        CollectTarget(x, y, RingBoxGoal);
        RemovePiece(p, x, y);
    }

    // The pot's last hit breaks it; a moment later pink grass grows around where it stood and counts.
    private void HitFlowerPot(Element p, int x, int y)
    {
        Sound(DamageSounds.Flower);
        p.m_level--;
        if (p.m_level > 0)
        {
            FlowerPotAction2(x, y);
            if (p is FlowerPot pot) pot.DoFlowerPot();
            else p.DoFlower();
            return;
        }
        FlowerPotAction(x, y);
        RemovePiece(p, x, y);
        Delay(PinkGrassDelay, () =>
        {
            SpreadPinkGrass(x, y);
            RefreshFloorTargets();
            CollectTarget(x, y, FlowerPotGoal);
        });
    }

    // The bag opens a step per hit and at its last leaves a special in its cell, which does not fire by itself.
    private void HitBag(Element p, int x, int y)
    {
        SoftSound(DamageSounds.Bag);
        p.m_level--;
        if (p.m_level > 0)
        {
            Pouch1Action(x, y);
            (p as PropsBag)?.DoBag();
            return;
        }
        Pouch2Action(x, y);
        var special = p is PropsBag bag ? bag.ReleaseSpecial() : BagRelease.Pick(p.m_type, Host.Random);
        RemovePiece(p, x, y);
        CreateSpecial(x, y, special, true);
    }

    // A piece that goes: out of its cell and off the board at once (its effect shows where it stood).
    private void RemovePiece(Element p, int x, int y)
    {
        if (Element_Arr[x][y] == p) Element_Arr[x][y] = null;
        DestroyPiece(p);
    }

    private static void Sound(string name) => SoundManager.Instance.PlaySoundAndVibrate(name);

    // A borrowed sound for a hit the game would leave silent: softer, and without the buzz.
    private static void SoftSound(string name) => SoundManager.Instance.PlaySound(name, DamageSounds.SoftVolume);
}
