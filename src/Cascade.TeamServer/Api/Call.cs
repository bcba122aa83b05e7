using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Cascade.TeamServer.Api;

/// <summary>One request as a handler sees it: the player the token names, the body, the query, the id in the path.</summary>
public sealed record Call(UserRow Me, Body? Body, IQueryCollection Query, int Id, long Now)
{
    public Body Json => Body ?? throw new BadRequest(Reply.Bad("A JSON body is needed."));

    /// <summary>A number from the query, clamped into [min, max]; missing gives <paramref name="fallback"/>, garbage a bad request.</summary>
    public int QueryInt(string name, int fallback, int min, int max)
    {
        var text = Query[name].ToString();
        if (text.Length == 0) return fallback;
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            throw new BadRequest(Reply.Bad($"\"{name}\" must be a whole number."));
        return Math.Clamp(n, min, max);
    }
}
