/*
 * Answers the game's requests from users, teams, chats, lives requests and helps held in memory.
 * Protocol matches the path, lets a login through, finds the player by token and then picks a case
 * by method, path and tail, while the public methods let a test change or inspect the same records
 * directly. That state is read and changed here under _gate, and new ids come from the one counter
 * _next. Records are JSON nodes, which can have only one parent, so they are cloned on the way
 * into a reply; attaching the same node twice would throw.
 */
using System.Text.Json.Nodes;
using System.Web;

namespace Cascade.Game.Tests;

// What the fake server does with each request of the protocol.
public sealed partial class TeamServer
{
    /// <summary>
    /// The route pattern splits the path into what, id and tail. A path without an id gives 0, and
    /// a path the pattern does not know gets a 404 before any token is looked at.
    /// </summary>
    private Canned Protocol(Request r)
    {
        var m = Route().Match(r.Path);
        if (!m.Success) return new Canned(404, "{}");
        string what = m.Groups["what"].Value;
        int id = m.Groups["id"].Success ? int.Parse(m.Groups["id"].Value) : 0;
        string tail = m.Groups["tail"].Value;
        var query = HttpUtility.ParseQueryString(r.Query);
        // Held for the whole case, so a test adding or removing records from its own thread cannot
        // disturb a list while a reply is built from it.
        lock (_gate)
        {
            // Login comes before the token check because a player has no token until it has
            // answered.
            if (r.Method == "POST" && what == "google/login") return Login(r);
            // The token leads to the same object that _usersById holds, so changes made to me
            // below show up in the user lists as well.
            _usersByToken.TryGetValue(r.Token, out var me);
            if (me == null) return Unauthorised;
            var body = r.Json;
            switch (r.Method, what, tail)
            {
                case ("GET", "user/info/me", _): return Ok(me.DeepClone());
                case ("POST", "user/update", _):
                    // The value still belongs to the request body, so it must be cloned before it
                    // can be put in another object.
                    me["name"] = body!["name"]!.DeepClone();
                    me["isGoldenPass"] = body["isGoldenPass"]!.DeepClone();
                    return Ok(null);
                case ("POST", "user/update/level", _):
                    me["level"] = body!["level"]!.DeepClone();
                    return Ok(null);
                case ("GET", "user/list", _):
                    // Sorted before the limit is applied: levels 5, 30 and 12 with a limit of 2
                    // give 30 and 12. The limit must be in the query, since int.Parse throws on
                    // null.
                    return Ok(Page(_usersById.Values.OrderByDescending(u => (int)u["level"]!).Take(int.Parse(query["limit"]!)).Select(Player)));
                case ("POST", "user/team/save", _):
                {
                    int teamId = (int)body!["teamId"]!;
                    // Checked before anything is changed, so a refused join leaves player and team
                    // as they were. A team at 49 takes one more and becomes 50; the next player is
                    // refused.
                    if (!_teams.TryGetValue(teamId, out var team) || (int)team["capacity"]! >= 50) return Ok(null, 500);
                    me["teamId"] = teamId;
                    team["capacity"] = (int)team["capacity"]! + 1;
                    return Ok(null);
                }
                case ("POST", "user/team/leave", _):
                    me["teamId"] = 0;
                    me["isLeader"] = 0;
                    return Ok(null);
                case ("GET", "user/teams/list", _):
                {
                    int teamId = int.Parse(query["teamId"]!);
                    // Membership is read from each player's teamId and not from the team, so a
                    // player placed by PutInTeam is listed too.
                    return Ok(Page(_usersById.Values.Where(u => (int)u["teamId"]! == teamId).Select(u => u.DeepClone())));
                }
                case ("POST", "team/save", _):
                {
                    int teamId = ++_next;
                    var team = body!.DeepClone().AsObject();
                    // Overwrites any id or capacity the client sent. The creator is the first
                    // member, hence 1, and becomes the leader below.
                    team["id"] = teamId;
                    team["capacity"] = 1;
                    _teams[teamId] = team;
                    me["teamId"] = teamId;
                    me["isLeader"] = 1;
                    return Ok(new JsonObject { ["id"] = teamId });
                }
                case ("POST", "team/update", _):
                    if (!_teams.TryGetValue(id, out var edited)) return Ok(null, 500);
                    // Merges the body into the team: fields it names are replaced, even by null,
                    // and the others keep their values.
                    foreach (var (k, v) in body!) edited[k] = v?.DeepClone();
                    return Ok(null);
                case ("GET", "team/info", _):
                    // An unknown id is still answered with Ok, with null as the data.
                    return Ok(_teams.TryGetValue(id, out var shown) ? shown.DeepClone() : null);
                case ("GET", "team/list", _):
                {
                    var word = query["keyWord"] ?? "";
                    // Case is ignored, so "owl" finds both "Night Owls" and "Owl Kids". The limit
                    // is applied after the filter and counts matches only.
                    return Ok(Page(_teams.Values.Where(t => ((string)t["teamName"]!).Contains(word, StringComparison.OrdinalIgnoreCase))
                        .Take(int.Parse(query["limit"]!)).Select(t => t.DeepClone())));
                }
                case ("GET", "team/random/less/fifty", _):
                    // Strictly below 50, so 49 is listed and 50 is not. The reply is a bare array,
                    // unlike the paged team list.
                    return Ok(new JsonArray(_teams.Values.Where(t => (int)t["capacity"]! < 50).Select(t => t.DeepClone()).ToArray()));
                case ("POST", "chat/save", _):
                {
                    var chat = Item(body!, me);
                    _chat.Add(chat);
                    return Ok(new JsonObject { ["id"] = chat["id"]!.DeepClone() });
                }
                case ("GET", "chat/list/team", _):
                    return Ok(Page(_chat.Where(c => (int)c["teamId"]! == id).Select(c => c.DeepClone())));
                case ("POST", "lives/save", _):
                {
                    var lives = Item(body!, me);
                    // Set after the copy, so a new request starts without helps whatever the body
                    // said.
                    lives["helpCount"] = 0;
                    _lives.Add(lives);
                    return Ok(lives.DeepClone());
                }
                case ("GET", "lives/list", _):
                {
                    int teamId = int.Parse(query["teamId"]!);
                    return Ok(Page(_lives.Where(l => (int)l["teamId"]! == teamId).Select(l => l.DeepClone())));
                }
                case ("POST", "lives", "/help"):
                {
                    var asked = _lives.FirstOrDefault(l => (int)l["id"]! == id);
                    // A player can help a request once: a second try by the same player gets 500,
                    // and helpCount stays in step with the entries in _helps.
                    if (asked == null || _helps.Any(h => (int)h["livesId"]! == id && (int)h["helpUserId"]! == (int)me["id"]!)) return Ok(null, 500);
                    asked["helpCount"] = (int)asked["helpCount"]! + 1;
                    _helps.Add(new JsonObject
                    {
                        ["id"] = ++_next, ["livesId"] = id, ["helpUserId"] = (int)me["id"]!, ["createTime"] = "2025-03-12 10:00:00",
                        ["userName"] = me["name"]!.DeepClone(),
                    });
                    return Ok(null);
                }
                case ("GET", "lives", "/helps"):
                    return Ok(new JsonArray(_helps.Where(h => (int)h["livesId"]! == id).Select(h => h.DeepClone()).ToArray()));
                case ("POST", "lives/delete", _):
                    // Also answers Ok when no request has this id.
                    _lives.RemoveAll(l => (int)l["id"]! == id);
                    return Ok(null);
            }
        }
        // Reached when the path fits the pattern but no case takes its method and tail; without a
        // known token the answer would already have been Unauthorised.
        return new Canned(404, "{}");
    }

    /// <summary>
    /// Must be called with _gate held. A known googleId gets its existing record back, but each
    /// login issues a new token and the earlier ones keep working. With _next at 10, a new player
    /// gets id 11 and token tok-12; logging in again gives tok-13 for the same player.
    /// </summary>
    private Canned Login(Request r)
    {
        var googleId = (string?)r.Json?["googleId"] ?? "";
        if (!_usersById.TryGetValue(googleId, out var user))
        {
            user = new JsonObject
            {
                ["country"] = "", ["googleId"] = googleId, ["id"] = ++_next, ["isGoldenPass"] = 0, ["isLeader"] = 0, ["teamId"] = 0,
                ["level"] = 1, ["joinTeamTime"] = "", ["name"] = "", ["kingSCupLevel"] = 0,
            };
            _usersById[googleId] = user;
        }
        var token = "tok-" + (++_next);
        _usersByToken[token] = user;
        return Ok(new JsonObject { ["expire"] = 3, ["token"] = token });
    }

    /// <summary>Gives a player a team directly, as if it had joined from another device.</summary>
    public void PutInTeam(string googleIdPrefix, int teamId, bool leader = false)
    {
        lock (_gate)
        {
            // First throws if no player with this prefix has logged in yet, so call this after the
            // login.
            var u = _usersById.Values.First(u => ((string)u["googleId"]!).StartsWith(googleIdPrefix));
            u["teamId"] = teamId;
            u["isLeader"] = leader ? 1 : 0;
        }
    }

    /// <summary>A message another player wrote to a team, at a time of the test's choosing.</summary>
    public int AddChat(int teamId, int userId, string name, string text, string time, int golden = 0)
    {
        lock (_gate)
        {
            int id = ++_next;
            _chat.Add(new JsonObject
            {
                ["id"] = id, ["teamId"] = teamId, ["userId"] = userId, ["time"] = time, ["userName"] = name, ["isGoldenPass"] = golden, ["descn"] = text,
            });
            return id;
        }
    }

    /// <summary>A lives request of a player with <paramref name="helps"/> helps from made-up teammates.</summary>
    public int AddLives(int teamId, int userId, string name, string time, int helps = 0)
    {
        lock (_gate)
        {
            // Taken before the helps are added, since each of them draws its own id from the same
            // counter.
            int id = ++_next;
            _lives.Add(new JsonObject
            {
                ["id"] = id, ["teamId"] = teamId, ["userId"] = userId, ["time"] = time, ["userName"] = name, ["isGoldenPass"] = 0,
                ["isUsed"] = 0, ["helpCount"] = 0,
            });
            // The request must already be in _lives, because the helper looks it up and raises its
            // helpCount from 0. Two helps give helpers 900 and 901, named Helper0 and Helper1, and
            // a count of 2.
            for (int i = 0; i < helps; i++) AddHelpLocked(id, 900 + i, "Helper" + i);
            return id;
        }
    }

    /// <summary>
    /// Unlike the /help request, this does not check for repeats: the same helper added twice
    /// counts twice.
    /// </summary>
    public void AddHelp(int livesId, int helperId, string name)
    {
        lock (_gate) AddHelpLocked(livesId, helperId, name);
    }

    /// <summary>
    /// The caller must hold _gate, and the request must exist or First throws. The count and the
    /// help entry are changed together to keep them equal.
    /// </summary>
    private void AddHelpLocked(int livesId, int helperId, string name)
    {
        var asked = _lives.First(l => (int)l["id"]! == livesId);
        asked["helpCount"] = (int)asked["helpCount"]! + 1;
        _helps.Add(new JsonObject
        {
            ["id"] = ++_next, ["livesId"] = livesId, ["helpUserId"] = helperId, ["createTime"] = "2025-03-12 10:00:00", ["userName"] = name,
        });
    }

    public void RemoveChat(int id)
    {
        lock (_gate) _chat.RemoveAll(c => (int)c["id"]! == id);
    }

    /// <summary>
    /// Lets a test see whether the game has deleted a request through lives/delete.
    /// </summary>
    public bool HasLives(int id)
    {
        lock (_gate) return _lives.Any(l => (int)l["id"]! == id);
    }

    /// <summary>
    /// Builds the stored record from a copy of the body, with id, userId and time set by the server
    /// over anything the client sent. The minutes come from the new id: 75 gives 10:15:00. They
    /// wrap at 60, so times do not always rise with the ids.
    /// </summary>
    private JsonObject Item(JsonObject body, JsonObject me)
    {
        var item = body.DeepClone().AsObject();
        item["id"] = ++_next;
        item["userId"] = me["id"]!.DeepClone();
        item["time"] = $"2025-03-12 10:{_next % 60:00}:00";
        return item;
    }

    /// <summary>
    /// Works on a copy so that the team's name and image are not stored in the user's record. They
    /// are looked up for each reply and so follow later edits of the team.
    /// </summary>
    private JsonObject Player(JsonObject u)
    {
        var p = u.DeepClone().AsObject();
        _teams.TryGetValue((int)u["teamId"]!, out var team);
        p["teamName"] = (string?)team?["teamName"] ?? "";
        p["teamImage"] = (string?)team?["image"] ?? "";
        return p;
    }

    /// <summary>
    /// Puts everything on a single page, with totalCount being the number of items passed in, after
    /// any limit. The items must have no parent yet, which is why callers pass clones.
    /// </summary>
    private static JsonObject Page(IEnumerable<JsonNode> items)
    {
        var list = new JsonArray(items.ToArray());
        return new JsonObject { ["totalCount"] = list.Count, ["pageSize"] = 50, ["totalPage"] = 1, ["currPage"] = 1, ["list"] = list };
    }
}
