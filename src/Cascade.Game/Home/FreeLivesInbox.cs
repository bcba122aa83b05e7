using Cascade.Engine;

namespace Cascade.Game.Home;

/// <summary>
/// How many lives teammates have sent that the player has not claimed yet, for the life bar's badge. The team
/// feature, which keeps those lives with the stored team user, sets <see cref="Unclaimed"/>; until it does
/// there are none.
/// </summary>
public sealed class FreeLivesInbox
{
    public Func<int> Unclaimed { get; set; } = () => 0;

    public static FreeLivesInbox Current => GameHost.Current.Services.Get<FreeLivesInbox>();
}
