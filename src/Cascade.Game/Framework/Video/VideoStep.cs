namespace Cascade.Game.Framework.Video;

/// <summary>One advert-offer counter: a reference time, a duration in seconds from it, and a count.</summary>
public sealed class VideoStep
{
    public DateTime dateTime;
    public int continueTime;
    public int count;

    public VideoStep() { }

    public VideoStep(DateTime dateTime, int continueTime, int count)
    {
        this.dateTime = dateTime;
        this.continueTime = continueTime;
        this.count = count;
    }
}
