using Cascade.Engine;
using Cascade.Engine.Input;
using Cascade.Engine.Rendering;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Board;
using Cascade.Game.Framework.Sound;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.Settings;

/// <summary>
/// The gear menu of a level. The gear slides out three buttons (sound, music, quit) over a dark layer that
/// covers the board; while open the menu sits above the board, and a tap on the dark layer, the gear again or
/// Esc closes it. Sound and music switch at once and are stored; quit closes the menu and asks for the quit
/// confirmation. Presses during the open (0.5 s) or close (0.3 s) animation are dropped, and the gear does
/// nothing while the level refuses touches.
/// </summary>
public sealed class SettingCtrl : Component, IBackHandler
{
    public const string QuitLayerPath = "UI/layer/QuitLayer";
    public const float OpenBusyTime = 0.5f;
    public const float CloseTime = 0.3f;
    public const float SlideInFromX = 160f;
    public const float SlideInTime = 0.3f;
    public const float SlideOutToX = 300f;
    public const float SlideOutTime = 0.2f;
    public const float SlideStep = 0.1f;

    /// <summary>The dark layer behind the open menu; a tap on it closes the menu.</summary>
    public Node? m_blackLayer;
    public Button? m_settingBtn;
    public Image? m_soundBtn;
    public Image? m_musicBtn;
    public Image? m_quitBtn;
    /// <summary>The gear's icon; the scene's, not read here.</summary>
    public Node? m_settingIcon;
    public bool menuBusy;
    public bool menuOpen;
    /// <summary>0 the on look, 1 the off look.</summary>
    public Picture?[] m_musicSprites = new Picture?[2];
    public Picture?[] m_soundSprites = new Picture?[2];
    public bool soundOn;
    public bool musicOn;
    public SceneMusic? bgMusic;
    /// <summary>Where the menu sits while closed.</summary>
    public Node? m_parentRoot;
    /// <summary>Where it sits while open (above the board), and where the quit confirmation opens.</summary>
    public Node? m_canvasRoot;

    private System.Numerics.Vector3 _restPosition;
    private System.Numerics.Vector3 _restScale = System.Numerics.Vector3.One;

    protected override bool Updates => false;

    protected override void Start()
    {
        RefreshSwitches();
        LevelPopups.Bind(m_settingBtn, SettingClick);
        LevelPopups.Bind(m_soundBtn?.Node.GetComponent<Button>(), OnSoundClick);
        LevelPopups.Bind(m_musicBtn?.Node.GetComponent<Button>(), OnMusicClick);
        LevelPopups.Bind(m_quitBtn?.Node.GetComponent<Button>(), OnQuitClick);
        LevelPopups.Bind(m_blackLayer?.GetComponent<Button>(), CloseMenu);
    }

    /// <summary>Mirrors the stored switches; music that is off is stopped from the first frame.</summary>
    public void RefreshSwitches()
    {
        var sound = SoundManager.Instance;
        soundOn = sound.soundOn;
        musicOn = sound.musicOn;
        bgMusic = SceneMusic.Find();
        if (!soundOn) Show(m_soundBtn, m_soundSprites, on: false);
        if (!musicOn)
        {
            Show(m_musicBtn, m_musicSprites, on: false);
            bgMusic?.Stop();
        }
    }

    /// <summary>The gear: opens the closed menu and closes the open one.</summary>
    public void SettingClick()
    {
        var level = GameControl.Instance;
        if (level != null && !level.IsDestroyed && !level.m_touchEnble) return;
        SoundManager.Instance.PlaySound("button");
        if (menuBusy) return;
        menuBusy = true;
        if (menuOpen) Close();
        else Open();
        menuOpen = !menuOpen;
    }

    /// <summary>The dark layer: closes the open menu.</summary>
    public void CloseMenu()
    {
        SoundManager.Instance.PlaySound("button");
        if (menuBusy || !menuOpen) return;
        menuBusy = true;
        Close();
        menuOpen = false;
    }

    public void OnSoundClick()
    {
        SoundManager.Instance.PlaySound("button");
        soundOn = !soundOn;
        Show(m_soundBtn, m_soundSprites, soundOn);
        SoundManager.Instance.SetSoundOn(soundOn);
    }

    public void OnMusicClick()
    {
        SoundManager.Instance.PlaySound("button");
        musicOn = !musicOn;
        Show(m_musicBtn, m_musicSprites, musicOn);
        SoundManager.Instance.SetMusicOn(musicOn);
        bgMusic ??= SceneMusic.Find();
        if (musicOn) bgMusic?.Play();
        else bgMusic?.Pause();
    }

    /// <summary>Closes the menu and asks whether to leave the level.</summary>
    public void OnQuitClick()
    {
        if (menuBusy) return;
        m_blackLayer?.SetActive(false);
        SoundManager.Instance.PlaySound("button");
        CloseMenu();
        if (!Host.Templates.Has(QuitLayerPath))
        {
            Host.Log.Warning($"Settings: \"{QuitLayerPath}\" is not in this build; the level goes on.");
            return;
        }
        Host.Templates.Instantiate(QuitLayerPath, UiRoots.Alive(m_canvasRoot) ? m_canvasRoot! : UiRoots.Main());
    }

    /// <summary>Esc closes the open menu (dropped while it moves); a closed menu leaves Esc to others.</summary>
    public bool OnBack()
    {
        if (!menuOpen) return false;
        CloseMenu();
        return true;
    }

    private void Open()
    {
        SlideIn(m_soundBtn, 0f);
        SlideIn(m_musicBtn, SlideStep);
        SlideIn(m_quitBtn, 2 * SlideStep);
        m_blackLayer?.SetActive(true);
        _restPosition = Node.LocalPosition;
        _restScale = Node.LocalScale;
        if (UiRoots.Alive(m_canvasRoot)) Node.SetParent(m_canvasRoot);
        Invoke(nameof(ClearBusy), OpenBusyTime, ClearBusy);
    }

    private void Close()
    {
        SlideOut(m_soundBtn, SlideStep);
        SlideOut(m_musicBtn, SlideStep / 2);
        SlideOut(m_quitBtn, 0f);
        Invoke(nameof(OnMenuClosed), CloseTime, OnMenuClosed);
    }

    public void ClearBusy() => menuBusy = false;

    /// <summary>The close has played: the dark layer goes and the menu returns to its place.</summary>
    public void OnMenuClosed()
    {
        m_blackLayer?.SetActive(false);
        if (UiRoots.Alive(m_parentRoot) && Node.Parent != m_parentRoot)
        {
            Node.SetParent(m_parentRoot, keepWorldPosition: false);
            Node.LocalPosition = _restPosition;
            Node.LocalScale = _restScale;
        }
        menuBusy = false;
    }

    // After the delay the button appears a little to the right and springs into place.
    private void SlideIn(Image? button, float delay)
    {
        if (button == null) return;
        var node = button.Node;
        node.KillTweens();
        Host.Tweens.Sequence(node)
            .AppendInterval(delay)
            .AppendCallback(() =>
            {
                node.LocalPosition = node.LocalPosition with { X = SlideInFromX };
                node.SetActive(true);
            })
            .Append(node.MoveLocalXTo(0f, SlideInTime).SetEase(Ease.OutBack));
    }

    private void SlideOut(Image? button, float delay)
    {
        if (button == null) return;
        var node = button.Node;
        node.KillTweens();
        Host.Tweens.Sequence(node)
            .AppendInterval(delay)
            .Append(node.MoveLocalXTo(SlideOutToX, SlideOutTime).SetEase(Ease.OutSine))
            .AppendCallback(() => node.SetActive(false));
    }

    private static void Show(Image? button, Picture?[] looks, bool on)
    {
        int index = on ? 0 : 1;
        if (button != null && index < looks.Length && looks[index] != null) button.Picture = looks[index];
    }
}
