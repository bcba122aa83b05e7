using Cascade.Engine;

namespace Cascade.Game.Editor;

/// <summary>One painted object: what the level file will say of it and the picture shown on its cell.</summary>
public sealed class EditorObj
{
    /// <summary>The picture shown on the cell.</summary>
    public Node? obj;
    /// <summary>Column from the left.</summary>
    public int col;
    /// <summary>Row from the bottom.</summary>
    public int row;
    public int kind;
    public int type;
    public int level;
    public string specified = "";
}
