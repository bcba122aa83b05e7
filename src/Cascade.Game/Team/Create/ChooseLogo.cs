using System.Globalization;
using Cascade.Engine;
using Cascade.Engine.UI;
using Cascade.Game.Framework.Popups;
using Cascade.Game.Framework.Sound;
using Cascade.Game.LevelFlow.Popups;

namespace Cascade.Game.Team.Create;

/// <summary>
/// The logo picker: every logo of the bundle in a scrolling grid; a tap hands the logo's name to whoever opened
/// the picker and closes it. Closing it any other way changes nothing.
/// </summary>
public sealed class ChooseLogo : BaseUI
{
    public const string Path = TeamForm.ChooseLogoPath;

    public ScrollView? m_scrollRect;
    /// <summary>The cell template: an image with a button; hidden, each logo gets its own cell.</summary>
    public Node? m_item;
    /// <summary>Makes one cell under the list's content.</summary>
    public Func<Node, Node>? m_itemBuilder;
    public Button? m_closeBtn;
    public Action<string>? chosenAction;

    /// <summary>The logo names by cell, in the list's order.</summary>
    public readonly List<string> Shown = new();

    protected override void Start()
    {
        LevelPopups.Bind(m_closeBtn, OnCloseEvent);
        var logos = TeamLogo.All(Host);
        Host.Log.Info("length " + logos.Count.ToString(CultureInfo.InvariantCulture));
        var content = m_scrollRect?.Content;
        if (content != null && m_itemBuilder != null)
        {
            for (int i = 0; i < logos.Count; i++)
            {
                string name = logos[i];
                var cell = m_itemBuilder(content);
                cell.Name = name;
                cell.SetActive(true);
                TeamLogo.Show(cell.GetComponent<Image>(), name);
                LevelPopups.Bind(cell.GetComponent<Button>(), () => OnLogoChosen(name));
                Shown.Add(name);
            }
        }
        m_item?.SetActive(false);
    }

    public void SetAction(Action<string> action) => chosenAction = action;

    public void OnLogoChosen(string name)
    {
        if (isClosing) return;
        isClosing = true;
        SoundManager.Instance.PlaySound("button");
        chosenAction?.Invoke(name);
        Node.Destroy();
    }
}
