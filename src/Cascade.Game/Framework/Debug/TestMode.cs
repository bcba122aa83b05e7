using System.Globalization;
using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Framework.Debugging;

/// <summary>
/// The makers' panel in the level scene: previous and next level, the level editor, the game speed and an
/// instant win. The speed is the clock's time scale, so it speeds up game play (tweens, delays, routines)
/// and leaves real-time countdowns alone; it stays across scene loads while each new panel starts its cycle
/// from the first speed. Scene changes skip the loading overlay.
/// </summary>
public sealed class TestMode : Component
{
    public const string GameScene = "GameScene";
    public const string EditorScene = "EditorScene";

    public static readonly float[] timeScales = { 1.0f, 1.5f, 2.0f, 0.5f };

    public Label? timeScaleText;
    public Label? levelText;
    public Button? preBtn;
    public Button? nextBtn;
    public Button? editBtn;
    public Button? timeScaleBtn;
    public Button? winBtn;
    public int timeScaleIndex;

    private bool _winBooked;

    /// <summary>True once this panel has won its level; a second press does nothing.</summary>
    public bool WinBooked => _winBooked;

    /// <summary>Builds the panel (two labels, five buttons) in a column at the left edge of <paramref name="parent"/>.</summary>
    public static TestMode Create(Node parent)
    {
        var root = UiFactory.CreateNode(parent, "TestMode", new Vector2(200, 520));
        root.Anchor = new Vector2(0f, 0.5f);
        root.Pivot = new Vector2(0f, 0.5f);
        root.AnchoredPosition = new Vector2(10, 200);
        var back = UiFactory.CreateImage(root, "Bg", Vector2.Zero, new Color(0f, 0f, 0f, 0.45f));
        back.Node.StretchToParent = true;
        back.RaycastTarget = false;

        var panel = root.AddComponent<TestMode>();
        var size = new Vector2(180, 56);
        var text = new Color(1f, 1f, 1f);
        var face = new Color(0.85f, 0.87f, 0.92f);
        panel.levelText = UiFactory.CreateLabel(root, "LevelText", "", 28, size, text, position: new Vector2(0, 220));
        panel.timeScaleText = UiFactory.CreateLabel(root, "TimeScaleText", "", 28, size, text, position: new Vector2(0, 160));
        panel.preBtn = UiFactory.CreateButton(root, "PreBtn", size, "Prev", null, face, position: new Vector2(0, 90), fontSize: 28);
        panel.nextBtn = UiFactory.CreateButton(root, "NextBtn", size, "Next", null, face, position: new Vector2(0, 24), fontSize: 28);
        panel.timeScaleBtn = UiFactory.CreateButton(root, "TimeScaleBtn", size, "Speed", null, face, position: new Vector2(0, -42), fontSize: 28);
        panel.winBtn = UiFactory.CreateButton(root, "WinBtn", size, "Win", null, face, position: new Vector2(0, -108), fontSize: 28);
        panel.editBtn = UiFactory.CreateButton(root, "EditBtn", size, "Editor", null, face, position: new Vector2(0, -174), fontSize: 28);
        return panel;
    }

    protected override void Start()
    {
        if (timeScaleText != null) timeScaleText.Text = "加速 " + Shortest(Clock.TimeScale);
        if (levelText != null) levelText.Text = "level: " + GlobalData.level.ToString(CultureInfo.InvariantCulture);
        editBtn?.OnClick.AddListener(EnterEditorScene);
        nextBtn?.OnClick.AddListener(EnterNextScene);
        preBtn?.OnClick.AddListener(EnterPreScene);
        timeScaleBtn?.OnClick.AddListener(CycleTimeScale);
        winBtn?.OnClick.AddListener(OnWinEvent);
    }

    public void EnterEditorScene() => Host.Scenes.LoadScene(EditorScene);

    public void EnterNextScene() => GoToLevel(GlobalData.level + 1);

    /// <summary>Goes down one level, but never below level 1: there is no level 0 to play, and saving one
    /// would leave the player on a level that cannot load.</summary>
    public void EnterPreScene()
    {
        if (GlobalData.level <= 1)
        {
            Host.Log.Info("Debug panel: already at level 1.");
            return;
        }
        GoToLevel(GlobalData.level - 1);
    }

    private void GoToLevel(int level)
    {
        GlobalData.level = level;
        SaveDataManager.Instance.GetWallet().curLevel = level;
        SaveDataManager.Instance.RequestSave();
        Host.Scenes.LoadScene(GameScene);
    }

    public void CycleTimeScale()
    {
        timeScaleIndex++;
        if (timeScaleIndex >= timeScales.Length) timeScaleIndex = 0;
        float scale = timeScales[timeScaleIndex];
        Clock.TimeScale = scale;
        if (timeScaleText != null) timeScaleText.Text = string.Format(CultureInfo.InvariantCulture, "加速 {0}", Shortest(scale));
    }

    /// <summary>Wins the level at once, once: further presses, or a level that has already ended, book nothing.</summary>
    public void OnWinEvent()
    {
        if (_winBooked) return;
        var win = LevelWinSeam.Current.ImmediateWin;
        if (win == null)
        {
            Host.Log.Info("Debug panel: no level is being played.");
            return;
        }
        if (!win()) return;
        _winBooked = true;
        if (winBtn != null) winBtn.Interactable = false;
    }

    private static string Shortest(float value) => value.ToString(CultureInfo.InvariantCulture);
}
