namespace Cascade.Game.Team.MyTeam;

/// <summary>The login reply, whole.</summary>
public readonly record struct TokenResponse(string msg, int code, TokenData data);

/// <summary>The login reply's data. The server's <c>expire</c> is carried but the client keeps its own 3 days.</summary>
public readonly record struct TokenData(int expire, string token);
