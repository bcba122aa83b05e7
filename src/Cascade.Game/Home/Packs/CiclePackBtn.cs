namespace Cascade.Game.Home.Packs;

/// <summary>The circle pack's button on the right side panel: the days left until <see cref="startDay"/> ends the
/// week's chain, then a countdown to its midnight.</summary>
public sealed class CiclePackBtn : OfferDayButton
{
    /// <summary>The offer's last day of the week (Sunday 0 to Saturday 6).</summary>
    public int startDay = 6;

    protected override string PopupPath => MainControl.CirclePackPath;
    protected override bool IsLastDay(int day) => startDay - day < 1;
    protected override int DaysLeft(int day) => startDay - day;

    /// <summary>The button's click.</summary>
    public void OpenCirclePack() => OnClick();
}
