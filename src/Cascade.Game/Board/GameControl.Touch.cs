namespace Cascade.Game.Board;

// A swipe handed on by a piece: the rules pick the cell it reaches and play the swap or the refused nudge.
public sealed partial class GameControl
{
    private readonly HashSet<string> _unattachedSaid = new(StringComparer.Ordinal);

    /// <summary>The piece was swiped: a neighbour the rules accept is swapped with it, any other swipe nudges it.</summary>
    public void Swipe(Element piece, SwipeDirection direction)
    {
        var rules = Rules;
        if (rules == null)
        {
            Unattached("swipe");
            return;
        }
        var (x, y) = rules.GetElementByDirection(piece, direction);
        if (x == -1 && y == -1) NotSwapAction(piece, direction);
        else rules.SwapElement(piece, x, y);
    }

    /// <summary>Says once per kind of request that the board has no rules to hand it to.</summary>
    internal void Unattached(string request)
    {
        if (_unattachedSaid.Add(request))
            Host.Log.Info($"A {request} reached the board, but moves are not resolved in this build; it is dropped.");
    }
}
