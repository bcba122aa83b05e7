using System.Text.Json.Nodes;

namespace Cascade.Game.Tests;

// Setting up teams and their members for the team screens' tests.
public sealed partial class TeamServer
{
    /// <summary>Changes a team's fields (its required level, type, members, description…).</summary>
    public void EditTeam(int id, Action<JsonObject> edit)
    {
        lock (_gate) edit(_teams[id]);
    }

    /// <summary>Another player in the team; returns its id.</summary>
    public int AddMember(int teamId, string name, int level, bool leader = false, bool golden = false)
    {
        lock (_gate)
        {
            int id = ++_next;
            _usersById["member-" + id] = new JsonObject
            {
                ["country"] = "", ["googleId"] = "member-" + id, ["id"] = id, ["isGoldenPass"] = golden ? 1 : 0, ["isLeader"] = leader ? 1 : 0,
                ["teamId"] = teamId, ["level"] = level, ["joinTeamTime"] = "", ["name"] = name, ["kingSCupLevel"] = 0,
            };
            return id;
        }
    }
}
