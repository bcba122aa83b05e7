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
}
