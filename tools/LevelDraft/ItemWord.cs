namespace Cascade.LevelDraft;

/// <summary>
/// One word of the description language: the list entry it stands for, and which of the entry's fields its
/// arguments give, in order ('T' type, 'C' a colour written as type colour+1, 'L' level, 'S' the text; a
/// lower-case 's' is a text that may be left out). Fields the word does not take are fixed by it.
/// </summary>
public sealed record ItemWord(string Name, MapList List, int Kind, int Type, int Level, string Args)
{
    /// <summary>Cells a big obstacle covers on each side (1 for anything else).</summary>
    public int Span => List != MapList.Big ? 1 : Kind == 6 ? 3 : 2;
}
