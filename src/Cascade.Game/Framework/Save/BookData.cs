namespace Cascade.Game.Framework.Save;

/// <summary>The weekly books/drones event.</summary>
public sealed class BookData
{
    public enum BookTaskType
    {
        book = 0,
        drone = 1,
    }

    /// <summary>End of the current period.</summary>
    public DateTime endDate;
    /// <summary>Stage reached.</summary>
    public int level;
    public int score;
    public int curScore;
    public bool isOpen;
    /// <summary>The whole event is completed (the name is as stored).</summary>
    public bool compeled;
    public BookTaskType taskType;
    /// <summary>Books already counted in <see cref="level"/> and <see cref="score"/> (and their stages granted)
    /// that the home panel has not shown yet; 0 in saves from before it was kept.</summary>
    public int unshownBooks;
}
