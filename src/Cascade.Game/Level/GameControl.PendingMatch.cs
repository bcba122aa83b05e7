namespace Cascade.Game.Board;

// TEMPORARY until the match engine lands in this branch.
public sealed partial class GameControl
{
    public void DoClear(bool flagDown) { }
    public void MakeCombine(int x, int y, SpecialType type, bool withEffect) => Element_Arr[x][y]?.SetSpecial(type);
}
