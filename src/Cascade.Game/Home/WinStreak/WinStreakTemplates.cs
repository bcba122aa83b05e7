using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Resources;
using Cascade.Engine.UI;
using Cascade.Game.Art;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Ui;
using Cascade.Game.LevelFlow.LevelStart;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Home.WinStreak;

/// <summary>
/// The win-streak gift's views: the widget the level start pop-up carries (built into it by
/// <see cref="BuildWidget"/>) and the info pop-up "UI/tammiragift/TamiraGiftLayer". The info pop-up shows the
/// three steps side by side, each with its chest and the boosters it puts on the board, on a track of
/// markers lit up to the saved streak.
/// </summary>
public static class WinStreakTemplates
{
    public const string WidgetName = "TamiraGift";
    public const string Title = "Pell's Gift";
    public const string Description = "Win levels in a row to start every level with free boosters on the board!";
    public static readonly Vector2 PanelSize = new(640, 860);
    public static readonly Vector2 BoxSize = new(104, 104);
    public const float StepGap = 200f;
    public const float TrackY = -150f;

    private static readonly Color Outline = new(0.45f, 0.1f, 0.08f);

    public static void Register(TemplateRegistry templates) =>
        templates.Register(LevelPopups.GiftLayer, p => PopupLayout.Build<TamiraGiftLayer>(p, "TamiraGiftLayer", PanelSize, Title, Fill).Node);

    /// <summary>The widget at <paramref name="at"/> on the start pop-up's panel: the gift box, its progress
    /// strip and the info button, all showing no streak until the widget reads the save.</summary>
    public static Node BuildWidget(Node panel, Vector2 at)
    {
        var host = panel.Host;
        var root = UiFactory.CreateNode(panel, WidgetName, new Vector2(150, 150), at);
        var box = UiSkin.Button(root, "BoxBtn", PopupArt.StreakBox(0), BoxSize, null, null, UiSkin.RedColor, new Vector2(0, 10));
        box.Node.AddComponent<ButtonTran>();
        var strip = UiSkin.Image(root, "Jingdu", StreakArt.Progress(0), new Vector2(120, 32), UiSkin.TextDark, new Vector2(0, -54));
        strip.RaycastTarget = false;
        var info = UiSkin.Button(root, "InfoBtn", StreakArt.Info, new Vector2(44, 44), null, null, UiSkin.RedColor, new Vector2(50, 52));
        info.Node.AddComponent<ButtonTran>();
        var widget = root.AddComponent<TammiraGiftStart>();
        widget.m_boxBtn = box;
        widget.m_infoBtn = info;
        widget.m_jingduImage = strip;
        for (int s = 0; s <= TammiraGiftStart.MaxStreak; s++)
        {
            widget.m_boxSps[s] = UiSkin.Find(host, PopupArt.StreakBox(s));
            widget.m_jingduSps[s] = UiSkin.Find(host, StreakArt.Progress(s));
        }
        return root;
    }

    private static void Fill(TamiraGiftLayer ui, Node panel)
    {
        ui.m_closeBtn = PopupParts.Frame(panel).Close;
        var text = PopupParts.Text(panel, "Detail", Description, 34, new Vector2(540, 110), new Vector2(0, 280));
        text.BestFit = true;
        var track = UiFactory.CreateImage(panel, "Track", new Vector2(StepGap * 2, 12), new Color(0.62f, 0.45f, 0.3f), position: new Vector2(0, TrackY));
        track.RaycastTarget = false;
        ui.m_markerLit = UiSkin.Find(panel.Host, StreakArt.MarkerLit);
        for (int i = 0; i < TammiraGiftStart.MaxStreak; i++) Step(ui, panel, i);
        ui.m_playBtn = PopupParts.Glossy(panel, "PlayBtn", UiSkin.ButtonGreen, new Vector2(320, 116), "Play", new Vector2(0, -310), 50);
    }

    // Step i (0 to 2) reached with i + 1 wins: its chest, its caption, the boosters it gives, its marker and flag.
    private static void Step(TamiraGiftLayer ui, Node panel, int i)
    {
        float x = (i - 1) * StepGap;
        var column = UiFactory.CreateNode(panel, "Step" + (i + 1), new Vector2(190, 420), new Vector2(x, 0));
        var box = UiSkin.Image(column, "Box", PopupArt.StreakBox(i + 1), new Vector2(130, 130), UiSkin.RedColor, new Vector2(0, 130));
        box.RaycastTarget = false;
        string wins = i == 0 ? "1 win" : (i + 1) + " wins";
        var caption = UiFactory.CreateLabel(column, "Wins", wins, 32, new Vector2(180, 44), Color.White, position: new Vector2(0, 50));
        UiSkin.Outline(caption, Color.White, Outline, 3f);
        caption.RaycastTarget = false;
        // A streak of k places k + 1 gift pieces; the row shows them in the order they land.
        int pieces = i + 2;
        const float icon = 52f;
        for (int p = 0; p < pieces; p++)
        {
            var piece = UiSkin.Image(column, "Gift" + p, LevelStartTemplates.GiftPictures[p], new Vector2(icon, icon), Color.White,
                new Vector2((p - (pieces - 1) * 0.5f) * (icon + 2f), -24));
            piece.PreserveAspect = true;
            piece.RaycastTarget = false;
        }
        var marker = UiSkin.Image(column, "Marker", StreakArt.Marker, new Vector2(60, 60), UiSkin.PanelColor, new Vector2(0, TrackY));
        marker.RaycastTarget = false;
        ui.m_markers[i] = marker;
        var flag = UiSkin.Image(column, "Qizi", StreakArt.Flag, new Vector2(96, 96), UiSkin.RedColor, new Vector2(22, TrackY + 58));
        flag.RaycastTarget = false;
        flag.Node.SetActive(false);
        ui.m_qiziObjs[i] = flag.Node;
    }
}
