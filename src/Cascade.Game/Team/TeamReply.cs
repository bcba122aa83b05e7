namespace Cascade.Game.Team;

/// <summary>
/// A team server reply that passed every check: the envelope's <see cref="code"/> and <see cref="msg"/>. Code
/// 500 is the server's refusal (a full team, a request already helped); no other code means anything.
/// </summary>
public class TeamReply
{
    public const int RefusedCode = 500;

    public int code;
    public string msg = "";

    public bool IsRefused => code == RefusedCode;
}

/// <summary>A reply with its <see cref="data"/> mapped onto the operation's record. <see cref="data"/> is null on
/// a refusal, and where the operation says so (a team that no longer exists).</summary>
public sealed class TeamReply<T> : TeamReply where T : class
{
    public T? data;
}
