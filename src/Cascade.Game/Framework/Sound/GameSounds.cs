using Cascade.Engine.Audio;

namespace Cascade.Game.Framework.Sound;

/// <summary>
/// Every sound the game plays, by the name the game asks for, each made in code from the shared palette. The bank
/// renders a sound the first time it is played.
/// </summary>
public static partial class GameSounds
{
    // A method, not a field: the family tables live in other files of this class, and static fields of
    // different files are not initialised in a fixed order.
    private static (string Name, Func<float[]> Render)[][] Families => new[] { Ui, Board, Specials };

    /// <summary>All sound names, in family order.</summary>
    public static IEnumerable<string> Names
    {
        get
        {
            foreach (var family in Families)
                foreach (var (name, _) in family) yield return name;
        }
    }

    /// <summary>The recipe of one sound, or null.</summary>
    public static Func<float[]>? Recipe(string name)
    {
        foreach (var family in Families)
            foreach (var (n, render) in family)
                if (n == name) return render;
        return null;
    }

    public static void Define(SoundBank bank)
    {
        foreach (var family in Families)
            foreach (var (name, render) in family) bank.Define(name, render);
        GameMusic.Define(bank);
    }
}
