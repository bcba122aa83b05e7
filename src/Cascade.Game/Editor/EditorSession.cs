using Cascade.Engine;

namespace Cascade.Game.Editor;

/// <summary>
/// What the editor hands across scene loads, one per running game: the open editor (the cells reach it) and the
/// level of a test play, so the level scene offers the way back and the editor reopens that level.
/// </summary>
public sealed class EditorSession
{
    public const string SceneName = "EditorScene";

    public EditerScene? editor;
    /// <summary>The level being test-played from the editor; 0 when none is.</summary>
    public int testPlayLevel;
    /// <summary>A level the editor opens when it starts (after a test play, or asked for at launch); 0 for none.</summary>
    public int openLevel;

    public static EditorSession Current => GameHost.Current.Services.Get<EditorSession>();

    /// <summary>True while the level scene plays a level started from the editor.</summary>
    public static bool IsTestPlay => GameHost.CurrentOrNull?.Services.Find<EditorSession>()?.testPlayLevel > 0;
}
