namespace Cascade.Game.Framework.Save;

/// <summary>Daily and event progress; the home-screen features give the fields their meaning.</summary>
public sealed class GameProgress
{
    public bool first_load_language;
    public DateTime firstLoginDate = DateTime.MinValue;
    public int loginDay;
    public int cicle_pack_index;
    public int cicle_pack_start_day;
    public int carnie_start_day;
    public int carnie_progress_lv;
    public int carnie_reward_index;
    public bool carnie_open;
    /// <summary>The Sunday of the week the circle pack last started in; a later Sunday starts it again (a clock
    /// set back does not). Older saves may hold another first day of that week. <see cref="DateTime.MinValue"/>
    /// in saves from before it was kept.</summary>
    public DateTime cicle_pack_start_date = DateTime.MinValue;
    /// <summary>The same for the carnival.</summary>
    public DateTime carnie_start_date = DateTime.MinValue;
    /// <summary>The Sunday of the week whose carnival opening gift was paid: the start button pays it once a week,
    /// also when the clock is set back. <see cref="DateTime.MinValue"/> until the first one.</summary>
    public DateTime carnie_gift_date = DateTime.MinValue;
}
