using Cascade.Game.Framework.Config;
using Cascade.Game.Framework.Save;

namespace Cascade.Game.Board;

// Whether the weekly books and drones event counts this level's pieces, and so whether its counts show over the
// board at all: it opens at its level, runs while a stage is left, and never on a makers' showcase board.
public sealed partial class GameControl
{
    /// <summary>A makers' board (the specials showcase): no tutorial, no event.</summary>
    public bool m_isShowcase;

    /// <summary>The event runs for this level (books or drones, whichever the period is).</summary>
    public bool EventRunsHere =>
        !m_isShowcase && GlobalData.bookTaskActive && GlobalData.level >= GameConfig.Instance.OpenBooksLevel;

    /// <summary>The event runs here and counts blue pieces as books.</summary>
    public bool BooksCountHere => EventRunsHere && SaveDataManager.Instance.GetBookData().taskType == BookData.BookTaskType.book;

    /// <summary>The event runs here and counts propellers as drones.</summary>
    public bool DronesCountHere => EventRunsHere && SaveDataManager.Instance.GetBookData().taskType == BookData.BookTaskType.drone;
}
