using System.Numerics;
using Cascade.Engine;
using Cascade.Engine.Rendering;
using Cascade.Engine.Resources;
using Cascade.Engine.Tweens;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Startup;
using Cascade.Game.Framework.Ui;
using Cascade.Game.Home;

namespace Cascade.Game.Team;

/// <summary>The team feature's services for a host: its templates (the loading cover, the floating tip, the own
/// team's view with its rows, the received-lives pop-up) and the home lives badge's count of unclaimed lives
/// from teammates.</summary>
public static class TeamTemplates
{
    private static readonly Color Dim = new(0.05f, 0.05f, 0.1f, 0.55f);
    private static readonly Color TipColor = new(0.12f, 0.14f, 0.2f, 0.92f);

    public static void Install(GameHost host)
    {
        host.Templates.Register(TeamControl.LoadTeamPath, BuildLoading);
        host.Templates.Register(TeamControl.TipPath, BuildTip);
        host.Templates.Register(Chat.MyTeamTemplate.Path, Chat.MyTeamTemplate.Build);
        Chat.ChatRowTemplates.Register(host.Templates);
        Received.FreeLivesTemplate.Register(host.Templates);
        Lists.TeamListTemplates.Register(host.Templates);
        Info.TeamInfoTemplates.Register(host.Templates);
        Boards.BoardTemplates.Register(host.Templates);
        Create.TeamCreateTemplates.Register(host.Templates);
        PlayerName.ChangeNameTemplate.Register(host.Templates);
        host.Services.Get<FreeLivesInbox>().Unclaimed = UnclaimedLives;
    }

    private static int UnclaimedLives()
    {
        var users = UserConfigManager.Instance;
        users.GetConfig();
        return users.CountUnusedFreeLives();
    }

    /// <summary>Covers its parent while the server is asked: it takes every tap and turns a spinner.</summary>
    private static Node BuildLoading(Node parent)
    {
        var root = GuideTemplates.DimmedRoot(parent, "LoadTeam", Dim);
        var spinner = UiSkin.Image(root, "Spinner", UiPictures.Spinner, new Vector2(110, 110), Color.White, new Vector2(0, 40));
        spinner.RaycastTarget = false;
        spinner.Node.RotateBy(-360f, 1f).SetEase(Ease.Linear).SetLoops(-1);
        var text = UiFactory.CreateLabel(root, "Text", "Loading", 36, new Vector2(300, 60), Color.White, TextAnchor.MiddleLeft,
            new Vector2(60, -60));
        UiSkin.Outline(text, Color.White, new Color(0.1f, 0.1f, 0.15f), 2f);
        text.RaycastTarget = false;
        root.AddComponent<LoadingDots>().label = text;
        return root;
    }

    /// <summary>A dark pill with one line; it never takes the pointer.</summary>
    private static Node BuildTip(Node parent)
    {
        var root = UiFactory.CreateNode(parent, "Showtip", new Vector2(620, 80));
        root.AddComponent<OpacityGroup>();
        var bg = UiSkin.Image(root, "Bg", UiPictures.Toast, new Vector2(620, 80), TipColor);
        bg.Type = ImageType.Sliced;
        bg.Color = TipColor;
        bg.RaycastTarget = false;
        var text = UiFactory.CreateLabel(root, "Text", "", 32, new Vector2(580, 60), Color.White);
        text.BestFit = true;
        text.RaycastTarget = false;
        return root;
    }
}
