using Cascade.Engine;

namespace Cascade.Game.Framework.Sound;

/// <summary>
/// The music player of a scene, on the scene's object "Audio". It starts its loop when the scene starts, only while
/// the music switch is on; the level pauses it when a level is lost and plays it again on a revive, and the
/// settings switch it. Leaving the scene stops it.
/// </summary>
public sealed class SceneMusic : Component
{
    public const string ObjectName = "Audio";

    /// <summary>The bank's name of the loop; "music_" + the scene's name unless set.</summary>
    public string? musicName { get; set; }

    public bool isPlaying => Host.Sound.CurrentMusic == MusicName && !Host.Sound.MusicPaused;

    public float volume { get; set; } = 0.6f;

    private string MusicName => musicName ??= GameMusic.NameFor(Host.Scenes.ActiveScene.Name);

    /// <summary>Makes the "Audio" object of the running scene with its music.</summary>
    public static SceneMusic Create(Node sceneRoot, string? musicName = null)
    {
        var node = sceneRoot.CreateChild(ObjectName);
        var music = node.AddComponent<SceneMusic>();
        music.musicName = musicName;
        return music;
    }

    /// <summary>The music player of the running scene, or null when it has none.</summary>
    public static SceneMusic? Find() => GameHost.Current.Scenes.ActiveScene.Find(ObjectName)?.GetComponent<SceneMusic>();

    protected override void Start()
    {
        if (SoundManager.Instance.musicOn) Play();
    }

    /// <summary>Starts the loop, or resumes it from where it was paused.</summary>
    public void Play() => Host.Sound.PlayMusic(MusicName, volume);

    public void Pause()
    {
        if (Host.Sound.CurrentMusic == MusicName) Host.Sound.PauseMusic();
    }

    public void Stop()
    {
        if (Host.Sound.CurrentMusic == MusicName) Host.Sound.StopMusic();
    }

    protected override void OnDestroy() => Stop();
}
