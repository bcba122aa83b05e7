using System.Globalization;
using Cascade.Engine;

namespace Cascade.Game.Framework.Sdk;

/// <summary>Stand-in for the attribution service: revenue events with a token, an amount and a currency,
/// recorded under "attribution" when sent.</summary>
public sealed class AttributionService
{
    public const string Name = "attribution";

    public static AttributionService Instance => GameHost.Current.Services.Get<AttributionService>();

    public void TrackRevenue(string eventToken, double amount, string currency) =>
        ServiceRecorder.Instance.Record(Name, "revenue",
            ("token", eventToken), ("revenue", amount.ToString("R", CultureInfo.InvariantCulture)), ("currency", currency));
}
