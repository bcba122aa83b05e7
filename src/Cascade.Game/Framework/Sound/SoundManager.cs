using System.Collections;
using System.Globalization;
using Cascade.Engine;

namespace Cascade.Game.Framework.Sound;

/// <summary>
/// Plays the game's sounds by name and gives the short vibration of taps and matches. The same sound asked for
/// again within 0.1 s is skipped (a cascade clears many pieces in one frame); players are reused from a pool of at
/// most 5 idle ones. Holds the three player switches, each on only when its stored setting is exactly 1 (absent
/// means 1). One per running game, made on first use; its object "audioPlayObject" survives scene loads.
/// </summary>
public sealed class SoundManager
{
    public const string ObjectName = "audioPlayObject";
    public const int PoolSize = 5;
    /// <summary>Seconds during which a sound (or the vibration) is not started again.</summary>
    public const float RepeatGuard = 0.1f;
    public const int VibrateMilliseconds = 5;
    public const string SoundKey = "is_sound";
    public const string MusicKey = "is_music";
    public const string VibrationKey = "is_hint";
    /// <summary>The repeat-guard key of the vibration.</summary>
    public const string VibrateKey = "on_hint";

    private readonly GameHost _host;
    private readonly List<AudioPlayer> _pool = new(PoolSize);
    private readonly Dictionary<string, float> _recentlyPlayed = new(StringComparer.Ordinal);
    private Node _object = null!;
    private RoutineHost _routines = null!;

    public bool soundOn;
    public bool musicOn;
    public bool vibrationOn;

    public SoundManager()
    {
        _host = GameHost.Current;
        soundOn = IsOn(_host, SoundKey);
        musicOn = IsOn(_host, MusicKey);
        vibrationOn = IsOn(_host, VibrationKey);
        MakeObject();
    }

    public static SoundManager Instance => GameHost.Current.Services.Get<SoundManager>();

    /// <summary>Asks the platform for a vibration of that many milliseconds; desktops have none until a bridge sets it.</summary>
    public Action<int>? VibrateHandler { get; set; }

    public Node audioPlayObject
    {
        get
        {
            if (_object.IsDestroying) MakeObject();
            return _object;
        }
    }

    public int IdlePlayers => _pool.Count;

    /// <summary>A stored switch is on only when its value is exactly 1; a switch never stored is on.</summary>
    public static bool IsOn(GameHost host, string key) => host.Settings.GetInt(key, 1) == 1;

    /// <summary>
    /// Plays a sound; volume 0 or less means full volume. Returns the player (keep it to stop a loop), or null when
    /// sound is off or the same name started less than 0.1 s ago.
    /// </summary>
    public AudioPlayer? PlaySound(string name, float volume = 0f, bool loop = false)
    {
        if (!soundOn || string.IsNullOrEmpty(name)) return null;
        if (!Guard(name)) return null;
        var node = audioPlayObject;
        AudioPlayer player;
        if (_pool.Count > 0)
        {
            player = _pool[0];
            _pool.RemoveAt(0);
        }
        else player = node.AddComponent<AudioPlayer>();
        player.clip = name;
        player.loop = loop;
        player.volume = volume > 0f ? volume : 1f;
        player.Play();
        _routines.StartRoutine(ReturnWhenDone(player));
        return player;
    }

    public AudioPlayer? PlaySoundAndVibrate(string name, float volume = 0f, bool loop = false)
    {
        var player = PlaySound(name, volume, loop);
        Vibrate();
        return player;
    }

    public void PlayButton()
    {
        PlaySound("button");
        Vibrate();
    }

    /// <summary>The cascade sound of a turn's n-th clear (1 to 6; anything else plays the sixth).</summary>
    public void PlayMatchExplode(int n)
    {
        PlaySound(n >= 1 && n <= 6 ? "match_explode" + n.ToString(CultureInfo.InvariantCulture) : "match_explode6", 2f);
        Vibrate();
    }

    public void Vibrate()
    {
        if (!vibrationOn) return;
        if (!Guard(VibrateKey)) return;
        VibrateHandler?.Invoke(VibrateMilliseconds);
    }

    public void SetSoundOn(bool on) => Store(ref soundOn, on, SoundKey);
    public void SetMusicOn(bool on) => Store(ref musicOn, on, MusicKey);
    public void SetVibrationOn(bool on) => Store(ref vibrationOn, on, VibrationKey);

    private void Store(ref bool field, bool on, string key)
    {
        field = on;
        _host.Settings.SetInt(key, on ? 1 : 0);
        _host.Settings.Save();
    }

    // True (and marks the key) when the key was not played within the guard time. Unscaled time, so a paused
    // game (time scale 0) does not keep a sound silenced.
    private bool Guard(string key)
    {
        float now = _host.Clock.UnscaledTime;
        if (_recentlyPlayed.TryGetValue(key, out var at) && now - at < RepeatGuard - 1e-4f) return false;
        _recentlyPlayed[key] = now;
        return true;
    }

    private IEnumerator ReturnWhenDone(AudioPlayer player)
    {
        do
        {
            yield return null;
            player.KeepLooping();
        }
        while (player.isPlaying && !player.IsDestroyed);
        if (player.IsDestroyed) yield break;
        if (_pool.Count < PoolSize) _pool.Add(player);
        else player.Destroy();
    }

    private void MakeObject()
    {
        _pool.Clear();
        _object = new Node(ObjectName);
        _object.DontDestroyOnLoad();
        _routines = _object.AddComponent<RoutineHost>();
    }
}
