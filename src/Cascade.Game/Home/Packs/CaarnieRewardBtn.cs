using Cascade.Engine.Rendering;
using Cascade.Engine.UI;
using Cascade.Game.Framework;
using Cascade.Game.Framework.Save;
using Cascade.Game.Framework.Ui;

namespace Cascade.Game.Home.Packs;

/// <summary>
/// The carnival's button on the left side panel, Sunday to Tuesday: the days left, a countdown on Tuesday, and
/// a "claimable" look whenever the candies gathered open the next box. It looks again each time a candy lands
/// or a box is claimed ("get_carnie_lv").
/// </summary>
public sealed class CaarnieRewardBtn : OfferDayButton
{
    public Image? iconImage;
    /// <summary>A box can be claimed.</summary>
    public Picture? openSprite;
    public Picture? nomalSprite;

    private Action<object?>? _onCarnieLevel;

    protected override string PopupPath => MainControl.CarnieRewardPath;
    protected override bool IsLastDay(int day) => 2 - day < 1;
    protected override int DaysLeft(int day) => 3 - day;

    protected override void Start()
    {
        base.Start();
        _onCarnieLevel = OnCarnieLevel;
        EventCenter.Instance.AddListener(this, EventNames.GetCarnieLv, _onCarnieLevel);
    }

    public void OnCarnieLevel(object? _) => SetOpen();

    /// <summary>The claimable look when the next box has its candies, whether or not the event was started.</summary>
    public void SetOpen()
    {
        var progress = SaveDataManager.Instance.GetGameProgress();
        bool claimable = CarnieProgress.CanClaim(progress.carnie_progress_lv, progress.carnie_reward_index);
        if (iconImage != null)
        {
            var picture = claimable ? openSprite : nomalSprite;
            if (picture != null) iconImage.Picture = picture;
        }
        m_timeText?.Node.SetActive(!claimable);
    }

    protected override void OnTimeUp()
    {
        base.OnTimeUp();
        if (m_timeText != null) m_timeText.Text = EventCountdown.Finish;
    }
}
