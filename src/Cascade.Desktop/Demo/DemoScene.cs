using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;

namespace Cascade.Desktop.Demo;

/// <summary>
/// A stand-in first scene that shows the engine working: the painted backdrop, a real button whose taps count
/// and punch, a looping tween, and a scroll view of Latin and Chinese lines, until the game's own scenes take
/// over the start-up.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    private static readonly string[] ListLines =
    {
        "Swap two pieces to make a line of three.", "四个连成一排会变成特殊块。", "Specials clear rows and columns.",
        "请输入关卡", "Goals: collect, break, free.", "Level files are read on demand.", "按 Esc 返回。",
        "Drag this list: it scrolls with inertia.", "拖动列表试试看。",
    };

    public static void Register(SceneManager scenes, LaunchOptions options) => scenes.Register(Name, scene =>
    {
        var node = new Node("DemoBoard", scene.Root);
        var board = node.AddComponent<DemoBoard>();
        board.RequestedLevel = options.Level;
        BuildWidgets(scene);
    });

    private static void BuildWidgets(Scene scene)
    {
        var canvas = UiCanvas.Create(scene).Node;

        // A button that counts taps and answers each with a punch.
        int taps = 0;
        Label? count = null;
        var button = UiFactory.CreateButton(canvas, "TapButton", new Vector2(300, 90), "Tap me", null, new Color(0.26f, 0.70f, 0.40f));
        button.Node.LocalPosition = new Vector3(0, -150, 0);
        button.OnClick.AddListener(() =>
        {
            taps++;
            if (count != null) count.Text = taps == 1 ? "1 tap" : taps + " taps";
            button.Node.KillTweens(complete: true);
            button.Node.PunchRotation(12f, 0.6f, 5, 1f).SetEase(Ease.InSine);
        });
        count = UiFactory.CreateLabel(canvas, "TapCount", "0 taps", 30, new Vector2(300, 40), Color.White);
        count.Node.LocalPosition = new Vector3(0, -225, 0);

        // A gentle looping bob so a tween is always running.
        var star = UiFactory.CreateImage(canvas, "Star", "ui/star", new Vector2(70, 70));
        star.Node.LocalPosition = new Vector3(250, -150, 0);
        star.Node.ScaleTo(1.25f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        // A scroll view with a vertical list of lines in both scripts.
        float width = MathF.Min(640, scene.Root.Host.Fit.Size.X - 80);
        var viewport = UiFactory.CreateImage(canvas, "List", new Vector2(width, 200), new Color(0f, 0f, 0f, 0.35f));
        viewport.Node.LocalPosition = new Vector3(0, -380, 0);
        var content = UiFactory.CreateNode(viewport.Node, "Content", new Vector2(width, 10));
        content.Anchor = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        var layout = content.AddComponent<VerticalLayout>();
        layout.Spacing = 6;
        layout.Padding = RectPadding.All(10);
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < ListLines.Length; i++)
        {
            var line = UiFactory.CreateLabel(content, "Line" + i, ListLines[i], 28, new Vector2(width - 20, 40), Color.White);
            line.Alignment = TextAnchor.MiddleLeft;
        }
        var scroll = viewport.Node.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        scroll.Content = content;
    }
}
