namespace Cascade.Game.Board;

// Start colours: the colour pool and the plan of every open cell's first piece.
public sealed partial class GameControl
{
    private StartColourPlanner? _planner;

    private StartColourPlanner Planner => _planner ??= new StartColourPlanner(ElementType_Arr, Row_InMap, Col_InMap);

    /// <summary>Appends the start-colour pool from the level's creators (not cleared first).</summary>
    public void InitColorPool() => ColourPool.AppendStartColours(m_creators, m_showList2);

    /// <summary>A colour of the working pool at a random index, or -1 when it is empty.</summary>
    public int RandomPoolColor() =>
        m_colorPoolWork.Count == 0 ? -1 : m_colorPoolWork[Host.Random.Next(m_colorPoolWork.Count)];

    public int CountSameColorHorizontal(int x, int y, int c) => Planner.CountSameColorHorizontal(x, y, c);
    public int CountSameColorVertical(int x, int y, int c) => Planner.CountSameColorVertical(x, y, c);
    public bool IsStartSquare(int x, int y, int c) => Planner.IsStartSquare(x, y, c);

    /// <summary>
    /// Plans a colour for every open cell without a piece, bottom row first and left to right, so the board starts
    /// with no run of three and no 2x2 square through a drawn piece. Plain pieces placed by the file count in the
    /// tests, also where they share a cell with an obstacle, since the matcher matches them there; closed cells,
    /// obstacles and other pieces end runs.
    /// </summary>
    public void InitElementColors()
    {
        int w = Row_InMap, h = Col_InMap;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (Cell_Arr[x][y] < 0) ElementType_Arr[x][y] = -1;
                else if (Element_Arr[x][y] is { } piece) ElementType_Arr[x][y] = piece.m_kind == 0 ? piece.m_type : -1;
                else if (Obstacle_Arr[x][y] != null) ElementType_Arr[x][y] = -1;
            }

        _planner = new StartColourPlanner(ElementType_Arr, w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (Cell_Arr[x][y] < 0 || ElementType_Arr[x][y] != 0) continue;
                m_colorPoolWork.Clear();
                m_colorPoolWork.AddRange(m_showList2);
                ElementType_Arr[x][y] = _planner.Draw(x, y, m_colorPoolWork, Host.Random);
            }
        if (_planner.ForcedCells > 0)
            Host.Log.Warning($"Level {Framework.Config.GlobalData.level}: the colour pool leaves {_planner.ForcedCells} start cell(s) no colour " +
                             "that avoids a run of three or a square; they start with a propeller.");
    }
}
