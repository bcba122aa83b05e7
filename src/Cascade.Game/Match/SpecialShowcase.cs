using Cascade.Engine;
using Cascade.Game.Board;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Scenes;

namespace Cascade.Game.Match;

/// <summary>
/// A makers' tool for looking at the specials: opens the level scene on a full 9 x 11 board with the specials of
/// one showcase placed in its middle, and half a second in taps the first one or swipes it onto the second, as a
/// player would. Used from the command line to watch (or photograph) a blast, a beam or a combination.
/// </summary>
public static class SpecialShowcase
{
    public const int Width = 9, Height = 11;
    public const float FireAfter = 0.5f;

    /// <summary>Showcase names: the special or pair, and what is placed at (4, 5) and (5, 5); a second special means a swipe.</summary>
    public static readonly IReadOnlyDictionary<string, (SpecialType First, SpecialType Second)> Shows = new Dictionary<string, (SpecialType, SpecialType)>
    {
        ["rocket"] = (SpecialType.Row_Clear, SpecialType.No_Clear),
        ["tnt"] = (SpecialType.Area_Clear, SpecialType.No_Clear),
        ["lightball"] = (SpecialType.Color_Clear, SpecialType.No_Clear),
        ["propeller"] = (SpecialType.Fly_Clear, SpecialType.No_Clear),
        ["rocket+rocket"] = (SpecialType.Row_Clear, SpecialType.Col_Clear),
        ["tnt+rocket"] = (SpecialType.Area_Clear, SpecialType.Row_Clear),
        ["tnt+tnt"] = (SpecialType.Area_Clear, SpecialType.Area_Clear),
        ["lightball+rocket"] = (SpecialType.Color_Clear, SpecialType.Row_Clear),
        ["lightball+tnt"] = (SpecialType.Color_Clear, SpecialType.Area_Clear),
        ["lightball+propeller"] = (SpecialType.Color_Clear, SpecialType.Fly_Clear),
        ["lightball+lightball"] = (SpecialType.Color_Clear, SpecialType.Color_Clear),
        ["propeller+propeller"] = (SpecialType.Fly_Clear, SpecialType.Fly_Clear),
        ["propeller+tnt"] = (SpecialType.Fly_Clear, SpecialType.Area_Clear),
    };

    /// <summary>The showcase level: open, five colours, goals out of reach, the specials at (4, 5) and (5, 5) among fixed colours.</summary>
    public static MapData Level(SpecialType first, SpecialType second)
    {
        var cells = new int[Width * Height];
        // The ground of an open board: its frame round the edge and the checker inside.
        var map = new MapData { width = Width, height = Height, move = 30, boradData = cells, groundData = GroundCodes.ForOpenCells(Width, Height, cells) };
        map.targets.Add(new Target(1, 999));
        for (int c = 1; c <= 5; c++) map.creators.Add(new Creator(c, 1));
        map.objBoxes.Add(new ObjElement(0, 6, (int)first - 1, "", 4, 5));
        if (second != SpecialType.No_Clear) map.objBoxes.Add(new ObjElement(0, 6, (int)second - 1, "", 5, 5));
        // The same board every time, with no three anywhere: colour (x + 2 y) mod 5 in every other cell.
        for (int x = 0; x < Width; x++)
            for (int y = 0; y < Height; y++)
                if (y != 5 || (x != 4 && (x != 5 || second == SpecialType.No_Clear)))
                    map.objBoxes.Add(new ObjElement(0, (x + 2 * y) % 5 + 1, 0, "", x, y));
        return map;
    }

    /// <summary>Opens the showcase of that name; false (with a log line naming the choices) for an unknown one.</summary>
    public static bool Start(GameHost host, string name)
    {
        if (!Shows.TryGetValue(name, out var show))
        {
            host.Log.Warning($"No special showcase \"{name}\"; there are: {string.Join(", ", Shows.Keys)}.");
            return false;
        }
        string text = MapDataFile.Write(Level(show.First, show.Second));
        MapDataManager.Instance.ReadText = _ => text;
        host.Scenes.LoadSceneNow(GameScenes.Game);
        var gc = GameControl.Instance;
        if (gc == null) return false;
        // A makers' board, not a level of the player's: no tutorial, and no event counts or shows its pieces.
        gc.m_isShowcase = true;
        gc.Node.AddComponent(new Trigger(show.Second != SpecialType.No_Clear));
        return true;
    }

    // Half a second after the board is built: the tap, or the swipe of the first special onto the second.
    private sealed class Trigger(bool swipe) : Component
    {
        private float _age;

        protected override void Update()
        {
            _age += Clock.DeltaTime;
            if (_age < FireAfter) return;
            Enabled = false;
            var gc = GetComponent<GameControl>();
            var piece = gc?.Element_Arr[4][5];
            if (gc == null || piece == null) return;
            if (swipe)
            {
                gc.Swipe(piece, SwipeDirection.Right);
                return;
            }
            gc.InitFlyTarget();
            gc.m_moveNum--;
            gc.SetMove();
            piece.m_matching = true;
            gc.DoClear(true);
        }
    }
}
