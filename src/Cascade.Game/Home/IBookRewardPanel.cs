using System.Numerics;

namespace Cascade.Game.Home;

/// <summary>
/// The books and drones panel as the home screen's book flight sees it: it knows how many booked books it has
/// still to show, is told where its own rewards fly (the level button) and what to call when it has shown the
/// books, then shows them.
/// </summary>
public interface IBookRewardPanel
{
    int UnshownBooks { get; }
    void SetRewardTarget(Vector3 target, Action onScoreShown);
    void ShowBooks(int books);
}
