namespace Cascade.Game.Team.MyTeam;

/// <summary>
/// What chat messages and lives requests share. They sort by <see cref="time"/> as the server writes it,
/// compared code unit by code unit, so both kinds merge into one list in time order.
/// </summary>
public abstract class ItemInfo : IComparable<ItemInfo>, IComparable
{
    public const string NotAnItem = "object is not a ItemInfo";

    public int id;
    public int teamId;
    public int userId;
    /// <summary>When the server stored it, in the server's own text form.</summary>
    public string time = "";
    public string userName = "";
    public int isGoldenPass;

    public int CompareTo(ItemInfo? other) => other == null ? 1 : Math.Sign(string.CompareOrdinal(time, other.time));

    public int CompareTo(object? obj) => obj is ItemInfo item ? CompareTo(item) : throw new ArgumentException(NotAnItem, nameof(obj));
}
