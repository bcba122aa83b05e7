using System.Numerics;

namespace Cascade.Game.Home;

/// <summary>
/// The books and drones panel as the home screen's book flight sees it: it is told where its own rewards fly
/// (the level button) and what to call when it has counted the books in, then given the books.
/// </summary>
public interface IBookRewardPanel
{
    void SetRewardTarget(Vector3 target, Action onScoreShown);
    void SetScore(int books);
}
