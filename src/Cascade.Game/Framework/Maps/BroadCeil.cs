namespace Cascade.Game.Framework.Maps;

/// <summary>A cell coordinate of the level-file family, kept for the format's sake; nothing makes or reads one.</summary>
public sealed class BroadCeil
{
    public BroadCeil(int row, int col)
    {
        this.row = row;
        this.col = col;
    }

    public int col { get; set; }
    public int row { get; set; }
}
