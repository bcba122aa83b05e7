using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Settings;

/// <summary>
/// The settings page of the home screen: switches for music, sound and vibration, stored the moment they are
/// flipped, and the button for changing the player's name. Each switch button has the children "on" and "off"
/// (the knob and its word on either side) and "Image" (the track, green when on and grey when off).
/// </summary>
public sealed class SettingPage : Component
{
    public const string ChangeNamePath = "team/ChangeName";
    public const string ChangeNameSoon = "Changing your name is coming soon!";
    public const string OnChild = "on";
    public const string OffChild = "off";
    public const string TrackChild = "Image";

    /// <summary>The page's title band (optional); on a narrow screen it keeps the screen's full width.</summary>
    public Node? m_title;
    public Button? m_musicBtn;
    public Button? m_soundBtn;
    /// <summary>The vibration switch.</summary>
    public Button? m_hitBtn;
    public Button? m_changeNameBtn;
    /// <summary>0 the on track, 1 the off track.</summary>
    public Picture?[] bg_btn = new Picture?[2];
    public bool soundOn;
    public bool musicOn;
    public bool vibrationOn;
    public SceneMusic? bgMusic;

    protected override bool Updates => false;

    protected override void Start()
    {
        FitTitle();
        LevelPopups.Bind(m_musicBtn, OnMusicClick);
        LevelPopups.Bind(m_soundBtn, OnSoundClick);
        LevelPopups.Bind(m_hitBtn, OnVibrationClick);
        LevelPopups.Bind(m_changeNameBtn, OnChangeNameClick);
        RefreshSwitches();
    }

    /// <summary>The page shrinks as a whole on a narrow screen; the title band is stretched back across it. The home
    /// controller calls this again when the window is resized.</summary>
    public void FitTitle()
    {
        float f = ScreenFit.Factor(Host);
        if (m_title != null) m_title.LocalScale = new Vector3(f < 1f ? 1f / f : 1f, 1f, 1f);
    }

    /// <summary>Mirrors the stored switches; music that is off is stopped.</summary>
    public void RefreshSwitches()
    {
        var sound = SoundManager.Instance;
        soundOn = sound.soundOn;
        musicOn = sound.musicOn;
        vibrationOn = sound.vibrationOn;
        bgMusic = SceneMusic.Find();
        ShowSwitch(m_musicBtn, musicOn);
        ShowSwitch(m_soundBtn, soundOn);
        ShowSwitch(m_hitBtn, vibrationOn);
        if (!musicOn) bgMusic?.Stop();
    }

    public void OnSoundClick()
    {
        SoundManager.Instance.PlaySound("button");
        soundOn = !soundOn;
        ShowSwitch(m_soundBtn, soundOn);
        SoundManager.Instance.SetSoundOn(soundOn);
    }

    /// <summary>No click here: the music itself answers.</summary>
    public void OnMusicClick()
    {
        musicOn = !musicOn;
        ShowSwitch(m_musicBtn, musicOn);
        SoundManager.Instance.SetMusicOn(musicOn);
        bgMusic ??= SceneMusic.Find();
        if (musicOn) bgMusic?.Play();
        else bgMusic?.Pause();
    }

    /// <summary>Switching vibration on buzzes once, so the player feels what was switched.</summary>
    public void OnVibrationClick()
    {
        SoundManager.Instance.PlaySound("button");
        vibrationOn = !vibrationOn;
        ShowSwitch(m_hitBtn, vibrationOn);
        SoundManager.Instance.SetVibrationOn(vibrationOn);
        if (vibrationOn) SoundManager.Instance.Vibrate();
    }

    /// <summary>The name change belongs to the team screens; until they are in the game a toast says so.</summary>
    public void OnChangeNameClick()
    {
        SoundManager.Instance.PlaySound("button");
        if (HomeLayers.Open(ChangeNamePath, GlobalData.uiRoot2) == null) UITools.ShowToast(ChangeNameSoon);
    }

    private void ShowSwitch(Button? button, bool on)
    {
        if (button == null) return;
        var node = button.Node;
        node.Find(OnChild)?.SetActive(on);
        node.Find(OffChild)?.SetActive(!on);
        var track = node.Find(TrackChild)?.GetComponent<Image>();
        var look = bg_btn.Length > 1 ? bg_btn[on ? 0 : 1] : null;
        if (track == null || look == null) return;
        track.Picture = look;
        track.SetNativeSize();
    }
}
