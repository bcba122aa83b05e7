using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Tweens;
using Cascade.Game.Framework.Bundles;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Match.Effects;

namespace Cascade.Game.Board;

// The cell effects: one small operation per effect, each placing a copy of a named "effect" template on the
// effect layer at a cell (or a point) and letting it go after its lifetime. They only show; they change nothing
// on the board. A template the bundle lacks shows nothing and is warned about once.
public sealed partial class GameControl
{
    public const float CellEffectLife = 2f;
    public const float PieceEffectLife = 1f;
    public const float BallJumpLife = 0.65f;
    private static readonly Vector3 CornerOffset = new(40, -40, 0);

    /// <summary>
    /// A copy of the effect template at a point of the board's local space, gone after <paramref name="life"/>
    /// seconds (kept when 0 or less: the caller destroys it). Null when the template is missing.
    /// </summary>
    public Node? PlaceEffect(string template, Vector3 point, float life)
    {
        if (m_actionRoot == null) return null;
        var node = AssetBundleManager.Instance.Instantiate(GameBundles.Effect, template, m_actionRoot);
        if (node == null) return null;
        node.LocalPosition = point;
        if (life > 0) Expire(node, life);
        return node;
    }

    /// <summary>An effect copy at the centre of cell (x, y) plus an offset.</summary>
    public Node? CellEffect(string template, int x, int y, float life = CellEffectLife, Vector3 offset = default) =>
        PlaceEffect(template, GetPoint(x, y) + offset, life);

    // Effects destroy themselves after their lifetime.
    private static void Expire(Node node, float life) => node.Destroy(life);

    // ---------------- pieces and specials ----------------

    /// <summary>A plain piece is cleared: a flash and shards of its colour; other colours show nothing.</summary>
    public void BoxAction(int x, int y, int colour)
    {
        if (colour < 1 || colour > 5) return;
        CellEffect("BaseElementEff", x, y, PieceEffectLife);
        CellEffect("element" + colour, x, y, PieceEffectLife);
    }

    /// <summary>A horizontal rocket line fires.</summary>
    public void HengAction(int x, int y) => CellEffect("RocketLine_13", x, y);

    /// <summary>A vertical rocket line fires: the same line turned a quarter.</summary>
    public void ShuAction(int x, int y)
    {
        var node = CellEffect("RocketLine_13", x, y);
        if (node != null) node.LocalRotation = 90f;
    }

    /// <summary>A TNT explodes; the board shudders.</summary>
    public void BombAction(int x, int y)
    {
        CellEffect("BoomEff", x, y);
        ShakeBoard(0.3f, 7f);
    }

    /// <summary>Two TNTs go off together.</summary>
    public void BigBombAction(int x, int y)
    {
        CellEffect("DoubleBosster02", x, y);
        ShakeBoard(0.5f, 14f);
    }

    public void FlyAction(int x, int y) => CellEffect("PlaneEff_6", x, y);

    /// <summary>A propeller made by a light ball takes off: the launch at half size.</summary>
    public void FlyAction2(int x, int y)
    {
        var node = CellEffect("PlaneEff_6", x, y);
        if (node != null) node.LocalScale = new Vector3(0.5f, 0.5f, 1f);
    }

    public void FlyHit(int x, int y) => CellEffect("Panel2Element", x, y);

    /// <summary>A special is made or placed.</summary>
    public void BuildAction(int x, int y)
    {
        CellEffect("ComposeEff_6", x, y);
        SoundManager.Instance.PlaySound("bringin");
    }

    public void BuildAction2(int x, int y)
    {
        CellEffect("ComposeEff2", x, y);
        SoundManager.Instance.PlaySound("bringin");
    }

    public void HammerAction(int x, int y) => CellEffect("HammerEff", x, y);
    public void SmokeAction() => PlaceEffect("SmokeDice", Vector3.Zero, CellEffectLife);

    // ---------------- piece kinds ----------------

    public void PawAction(int x, int y) => CellEffect("CatPaw", x, y);
    public void VaseAction(int x, int y) => CellEffect("Amphora", x, y);
    public void CarrotAction(int x, int y) => CellEffect("CarrotPiece", x, y);
    public void BearAction(int x, int y) => CellEffect("bear", x, y);
    public void RingBoxOpenAction(int x, int y) => CellEffect("RingBoxOpen", x, y);
    public void RingBoxAction(int x, int y) => CellEffect("RingBox", x, y);
    public void FlowerPotAction2(int x, int y) => CellEffect("FlowerPot2", x, y);
    public void FlowerPotAction(int x, int y) => CellEffect("FlowerPot_3", x, y);
    public void JaditeAction(int x, int y) => CellEffect("Jadite", x, y);
    public void OvenAction(int x, int y) => CellEffect("oven", x, y);
    public void Pouch1Action(int x, int y) => CellEffect("Pouch01", x, y);
    public void Pouch2Action(int x, int y) => CellEffect("Pouch02", x, y);
    public void LanternAction(int x, int y) => CellEffect("lantern", x, y);
    public void Pizza1Action(int x, int y) => CellEffect("Pizza01", x, y);
    public void Pizza2Action(int x, int y) => CellEffect("Pizza02", x, y);
    public void EggClipAction(int x, int y) => CellEffect("EggClip", x, y, offset: CornerOffset);

    // ---------------- obstacles and covers ----------------

    /// <summary>A box is hit and stays: its own colour's chips, plain wood for colour 0.</summary>
    public void ObstacleAction1(int x, int y, int colour) => CellEffect(BoxEffect("BoxItem_1", "BoxItem_", colour), x, y);

    /// <summary>A box goes.</summary>
    public void ObstacleAction2(int x, int y, int colour) => CellEffect(BoxEffect("BoxItem_done", "BoxItem_done_", colour), x, y);

    private static string BoxEffect(string plain, string prefix, int colour) =>
        colour >= 1 && colour <= 5 ? prefix + EffectTemplates.ColourNames[colour - 1] : plain;

    public void StoneAction(int x, int y) => CellEffect("Stone", x, y);
    public void RulerEffect(int x, int y) => CellEffect("ruler", x, y);

    /// <summary>A ruler takes its last hit: the ruler effect with its snap shown.</summary>
    public void RulerHitAction(int x, int y) => CellEffect("ruler", x, y)?.GetChild(1)?.SetActive(true);

    public void RulerAction3(int x, int y) => CellEffect("MentalRuler_3", x, y, offset: new Vector3(30, 0, 0));
    public void RulerAction(int x, int y) => CellEffect("MentalRuler", x, y);
    public void UnderBombPieceAction(int x, int y) => CellEffect("UnderBombPiece", x, y);
    public void UnderBombAction(int x, int y) => CellEffect("underBombSpark", x, y);
    public void ChainAction(int x, int y) => CellEffect("Chain", x, y);
    public void KeyFrameAction(int x, int y) => CellEffect("KeyFrame", x, y);
    public void JamBgAction(int x, int y) => CellEffect("YellowFloor", x, y);
    public void RoofAction(int x, int y) => CellEffect("tile", x, y);
    public void GrassAction5(int x, int y) => CellEffect("GrassEff_redFlower", x, y);
    public void GrassAction4(int x, int y) => CellEffect("GrassEff_6", x, y);
    public void GrassPurpleAction(int x, int y) => CellEffect("GrassEff_Purple", x, y);
    public void CandyVanAction(int x, int y) => CellEffect("CandyVan", x, y);
    public void BookShelfAction1(int x, int y) => CellEffect("BookShelf_1", x, y);
    public void BookShelfAction2(int x, int y) => CellEffect("BoxItemShelf_2", x, y);
    public void BookShelfAction3(int x, int y) => CellEffect("BookShelf_3", x, y, offset: CornerOffset);
    public void TrunkAction1(int x, int y) => CellEffect("Safe_1", x, y);
    public void TrunkAction2(int x, int y) => CellEffect("Safe_2", x, y);
    public void TrunkAction3(int x, int y) => CellEffect("Safe_3", x, y);
    public void HenHouseDoorAction(int x, int y) => CellEffect("HouseHenDoor", x, y, offset: CornerOffset);
    public void HenHouseAction(int x, int y) => CellEffect("HenHouseClip", x, y, offset: CornerOffset);
    public void LightBoxAction(int x, int y) => CellEffect("LightBoxPiece", x, y);

    // ---------------- big obstacles, by point ----------------

    public void GrassAction1(Vector3 p) => PlaceEffect("GrassEff", p + CornerOffset, CellEffectLife);
    public void GrassAction2(Vector3 p) => PlaceEffect("GrassEff_3", p + CornerOffset, CellEffectLife);
    public void GrassAction3(Vector3 p) => PlaceEffect("GrassEff_Done", p + CornerOffset, CellEffectLife);
    public void MedcineDoneAction(Vector3 p) => PlaceEffect("MedcineBox", p + CornerOffset, CellEffectLife);
    public void BasketAction1(Vector3 p) => PlaceEffect("Basket01", p, CellEffectLife);
    public void BasketAction2(Vector3 p) => PlaceEffect("Basket02", p, CellEffectLife);
    public void PopcornMachineAction(Vector3 p) => PlaceEffect("popcornMachine", p, CellEffectLife);

    /// <summary>A refrigerator loses a can: the can's burst at its world position, in the can's colour.</summary>
    public void MedcineAction(Vector3 worldPosition, int n)
    {
        var node = PlaceEffect("Medcine" + n, Vector3.Zero, CellEffectLife);
        if (node != null) node.Position = worldPosition;
    }

    /// <summary>A ball drops out of a basketball hoop: it arcs away down and to the left and is gone as it lands.</summary>
    public void BallJumpAction(Vector3 p)
    {
        if (m_actionRoot == null) return;
        var node = Host.Templates.Instantiate(EffectTemplates.BallJump, m_actionRoot, p);
        if (node == null) return;
        Expire(node, BallJumpLife);
        node.JumpTo(p + new Vector3(-100, -400, 0), 300f, 1, 0.6f, local: true);
    }

    // ---------------- board shudder ----------------

    private Node? _shaken;
    private Vector3 _shakeRest;

    // A blast shudders the board; a new shudder starts from the rest position, so shudders never drift.
    private void ShakeBoard(float duration, float strength)
    {
        var board = m_actionRoot?.Parent;
        if (board == null) return;
        if (_shaken != board)
        {
            _shaken = board;
            _shakeRest = board.LocalPosition;
        }
        board.KillTweens();
        board.LocalPosition = _shakeRest;
        board.ShakePosition(duration, strength, 12);
    }
}
