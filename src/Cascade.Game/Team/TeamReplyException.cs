namespace Cascade.Game.Team;

/// <summary>A reply that parsed but is not what the operation expects; the request fails with its message.</summary>
public sealed class TeamReplyException(string message) : Exception(message);
