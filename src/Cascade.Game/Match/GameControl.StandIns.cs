using System.Collections;

namespace Cascade.Game.Board;

// What the swap, the clearing pass and the settle loop call of the concerns that are not in the game yet:
// damage to covers, obstacles and other kinds, the tutorial, boosters and creatures. Each stands in
// with the smallest behaviour that keeps a turn whole (nothing is damaged) and says nothing per frame. Its own concern replaces it by the same name.
public sealed partial class GameControl : IPlayRules
{
    // The match engine answers the board's play requests itself.
    public GameControl() => Rules = this;

    // ---------------- damage, carpet and effects ----------------

    /// <summary>Marked plain pieces hit their four neighbours.</summary>
    public void MatchObstacle() { }
    /// <summary>Applies the pending hits on jam, roofs and obstacles.</summary>
    public void DoObstacle() { }
    /// <summary>Counts newly carpeted cells.</summary>
    public void DoGrass() { }
    public void HitCage(int x, int y) { }
    public void ClearFloor(int x, int y) { }
    /// <summary>A hit on a non-plain piece; until their damage is in, the piece only drops the mark.</summary>
    public void ClearElement(int x, int y)
    {
        if (Element_Arr[x][y] is { } piece) piece.m_matching = false;
    }
    public void ClearObstacle(int x, int y) { }
    public void ClearBigObstacle(int x, int y) { }
    public void ClearJam(int x, int y) { }
    public void ClearRoof(int x, int y) { }
    private void RetileJam() { }
    private bool CageMarked(int x, int y) => false;
    private bool FloorMarked(int x, int y) => false;

    // ---------------- tutorial, boosters, creatures ----------------

    /// <summary>Creatures on exit cells leave; true when any left (a fill follows then).</summary>
    public bool DoDuck() => false;
    public void MonsterJump() { }
    public void ResetLatern() { }
    public bool ShowGuide() => false;
    public void HideGuide(int x, int y) { }
    public bool CountBringIn() => false;
    public IEnumerator StartLevelBoosters() { yield break; }
    public void InitTool() { }
}
