using System.Text.Json.Nodes;
using Cascade.Engine;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Logging;
using Cascade.Game.Framework.Maps;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Video;

namespace Cascade.Game.Editor;

/// <summary>
/// What the editor hands across scene loads, one per running game: the open editor (the cells reach it), and a
/// test play. A test play runs on a scratch copy of the player's save and of the video counters: whatever the
/// level does to coins, lives, the level reached, the streak, books, the pass or the day's videos stays in the
/// copies, and when the level scene is left, by any way, the player's own save, video counters, settings and
/// level hand-over values are back exactly as they were.
/// </summary>
public sealed class EditorSession
{
    public const string SceneName = "EditorScene";
    public const string LevelScene = "GameScene";

    public EditerScene? editor;
    /// <summary>The level being test-played from the editor; 0 when none is.</summary>
    public int testPlayLevel;
    /// <summary>A level the editor opens from its file when it starts (asked for at launch); 0 for none.</summary>
    public int openLevel;
    /// <summary>The editor as it was when its test play started; it comes back so, saved or not.</summary>
    public EditorReturn? returnTo;

    private GameHost? _host;
    private GlobalData.State? _globals;
    private IReadOnlyDictionary<string, JsonValue>? _settings;

    public static EditorSession Current => GameHost.Current.Services.Get<EditorSession>();

    /// <summary>True while the level scene plays a level started from the editor.</summary>
    public static bool IsTestPlay => GameHost.CurrentOrNull?.Services.Find<EditorSession>()?.testPlayLevel > 0;

    /// <summary>Where a level scene that is done goes: back to the editor during a test play, else <paramref name="home"/>.</summary>
    public static string SceneAfterLevel(GameHost host, string home) =>
        IsTestPlay && host.Scenes.IsRegistered(SceneName) ? SceneName : home;

    // Player choices made during a test play stay: they are no progress.
    private static bool IsPreference(string key) =>
        key is SoundManager.SoundKey or SoundManager.MusicKey or SoundManager.VibrationKey or InfoText.SettingKey;

    /// <summary>
    /// Starts a test play of <paramref name="map"/> as level <paramref name="level"/> with a win streak of
    /// <paramref name="streak"/>, all on a scratch copy of the save. The caller loads the level scene.
    /// </summary>
    public void BeginTestPlay(GameHost host, int level, MapData map, int streak)
    {
        if (testPlayLevel > 0) EndTestPlay();
        _host = host;
        _globals = GlobalData.Current.Copy();
        host.Settings.Save();
        _settings = host.Settings.Snapshot();
        host.Settings.WritesHeld = true;
        var save = SaveDataManager.Instance;
        save.UseScratchCopy();
        VideoDataManager.Instance.UseScratchCopy();
        var single = save.GetSingleData();
        single.winStreakOpen = true;
        single.winCount = streak;
        save.GetWallet().curLevel = level;
        GlobalData.level = level;
        MapDataManager.Instance.Use(level, map);
        testPlayLevel = level;
        host.Scenes.SceneSwitching += OnSceneSwitching;
        host.Log.Info($"Editor: test play of level {level} on a scratch copy of the save.");
    }

    // Retrying stays in the test play; any other scene ends it before that scene is built.
    private void OnSceneSwitching(string from, string to)
    {
        if (to != LevelScene) EndTestPlay();
    }

    /// <summary>Ends a running test play: the player's save, video counters, settings and hand-over values are put back.</summary>
    public void EndTestPlay()
    {
        if (testPlayLevel <= 0 || _host == null) return;
        var host = _host;
        host.Scenes.SceneSwitching -= OnSceneSwitching;
        SaveDataManager.Instance.DiscardScratchCopy();
        VideoDataManager.Instance.DiscardScratchCopy();
        host.Settings.WritesHeld = false;
        if (_settings != null) host.Settings.Restore(_settings, IsPreference);
        host.Settings.Save();
        if (_globals != null) GlobalData.Current.RestoreValues(_globals);
        MapDataManager.Instance.Forget();
        host.Log.Info($"Editor: test play of level {testPlayLevel} ended; the player's save is as it was.");
        testPlayLevel = 0;
        _globals = null;
        _settings = null;
    }
}

/// <summary>The editor's state at the start of a test play: the board as a level record and the texts beside it.</summary>
public sealed record EditorReturn(MapData Map, string LevelText, int Streak, string CleanState);
