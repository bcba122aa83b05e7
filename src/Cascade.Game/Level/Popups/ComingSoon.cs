using Cascade.Engine.UI;
using Cascade.Game.Framework.Popups;

namespace Cascade.Game.LevelFlow.Popups;

/// <summary>Tells the player that the next level does not exist yet; either button closes it.</summary>
public sealed class ComingSoon : BaseUI
{
    public const string Message = "You have finished every level!\nNew levels are coming soon.";

    public Button? m_closeBtn;
    public Button? m_okBtn;

    protected override void Start()
    {
        LevelPopups.Bind(m_closeBtn, OnCloseEvent);
        LevelPopups.Bind(m_okBtn, OnCloseEvent);
    }
}
