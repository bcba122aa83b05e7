/*
 * Turns the stored team user into an NRBF byte stream and back. Write gives the record to
 * NrbfGraphWriter, whose callbacks open each class with a layout and then emit its values one
 * after the other. Those values carry no names, so the calls must follow the order and kinds
 * declared in the layout. Read starts at the root record and fetches every member by name, so a
 * name must be spelled the same in the layout and in the reader. A new field therefore needs three
 * matching edits: layout, write call and read line.
 */
using System.Formats.Nrbf;
using Cascade.Game.Framework.Nrbf;
using Cascade.Game.Framework.Save;
using Cascade.Game.Team.MyTeam;
using M = Cascade.Game.Framework.Nrbf.NrbfMember;

namespace Cascade.Game.Team;

/// <summary>
/// "/UserConfig.save" as an [MS-NRBF] stream, like the main save: the <see cref="UserConfig"/> record, its
/// <see cref="UserInfo"/>, the list of helped request ids and the list of <see cref="HelpInfo"/>. The server
/// records are stored under the group name the server's records carry ("MyTeam+UserInfo").
/// </summary>
public static class UserConfigFormat
{
    private const string Library = SaveFileFormat.Library;
    public const string UserInfoClass = "MyTeam+UserInfo";
    public const string HelpInfoClass = "MyTeam+HelpInfo";

    /// <summary>
    /// Must stay above ConfigLayout: static fields are initialised in textual order, and
    /// ConfigLayout reads HelpList.Layout.Name. Below it, HelpList would still be null and the type
    /// initializer would throw. HelpLayout may come later because WriteHelp touches it only while
    /// writing.
    /// </summary>
    private static readonly NrbfListOf HelpList = new(HelpInfoClass, Library, (g, id, o) => WriteHelp(g, id, (HelpInfo)o));

    /// <summary>
    /// Nine members, matched one for one by the nine value calls in Write. The two lists are
    /// declared by the layout names of their list classes, not by their element types.
    /// </summary>
    private static readonly NrbfClassLayout ConfigLayout = new(nameof(UserConfig), Library,
        M.Boolean("firstLogin"), M.Class("userInfo", UserInfoClass, Library), M.String("token"), M.DateTime("tokenDate"),
        M.SystemClass("helpList", NrbfListOf.Int32Layout.Name), M.String("teamName"), M.String("teamLogo"),
        M.SystemClass("helpInfoList", HelpList.Layout.Name), M.DateTime("requestLivesTime"));

    /// <summary>
    /// Fourteen members in the order WriteUser emits them. Many neighbours are Int32, so swapping
    /// two of them on one side only would still compile and would store each value under the
    /// other's name.
    /// </summary>
    private static readonly NrbfClassLayout UserLayout = new(UserInfoClass, Library,
        M.String("country"), M.String("googleId"), M.Int32("id"), M.Int32("isGoldenPass"), M.Int32("isLeader"),
        M.Int32("teamId"), M.Int32("level"), M.String("joinTeamTime"), M.Int32("kingSCupLevel"),
        M.Int32("lightingFlushLevel"), M.String("name"), M.Int32("skyRaceLevel"), M.Int32("teamBattleLevel"),
        M.Int32("teamTreasureLevel"));

    private static readonly NrbfClassLayout HelpLayout = new(HelpInfoClass, Library,
        M.Int32("id"), M.Int32("livesId"), M.Int32("helpUserId"), M.String("createTime"), M.String("userName"), M.Boolean("isUse"));

    // ---------------- writing ----------------

    public static byte[] Write(UserConfig config) => NrbfGraphWriter.Write(config, (g, id, o) =>
    {
        var c = (UserConfig)o;
        g.BeginClass(id, ConfigLayout);
        g.Boolean(c.firstLogin);
        // The inner g, id and o hide the outer ones: this id belongs to the user record, not to
        // the config.
        g.Object(c.userInfo, (g, id, o) => WriteUser(g, id, (UserInfo)o));
        g.String(c.token);
        g.DateTime(c.tokenDate);
        g.IntList(c.helpList);
        g.String(c.teamName);
        g.String(c.teamLogo);
        // HelpList supplies both the list's layout and the callback that sends each element
        // through WriteHelp.
        g.RecordList(c.helpInfoList, HelpList);
        g.DateTime(c.requestLivesTime);
    });

    private static void WriteUser(NrbfGraphWriter g, int id, UserInfo u)
    {
        g.BeginClass(id, UserLayout);
        g.String(u.country);
        g.String(u.googleId);
        g.Int32(u.id);
        g.Int32(u.isGoldenPass);
        g.Int32(u.isLeader);
        g.Int32(u.teamId);
        g.Int32(u.level);
        g.String(u.joinTeamTime);
        g.Int32(u.kingSCupLevel);
        g.Int32(u.lightingFlushLevel);
        g.String(u.name);
        g.Int32(u.skyRaceLevel);
        g.Int32(u.teamBattleLevel);
        g.Int32(u.teamTreasureLevel);
    }

    /// <summary>
    /// Reached only through the HelpList callback, with an id given for this one element.
    /// </summary>
    private static void WriteHelp(NrbfGraphWriter g, int id, HelpInfo h)
    {
        g.BeginClass(id, HelpLayout);
        g.Int32(h.id);
        g.Int32(h.livesId);
        g.Int32(h.helpUserId);
        g.String(h.createTime);
        g.String(h.userName);
        g.Boolean(h.isUse);
    }

    // ---------------- reading ----------------

    /// <summary>Reads a user stream; throws when it is not one (the caller keeps the file aside).</summary>
    public static UserConfig Read(Stream stream)
    {
        var r = NrbfRead.Root(stream, nameof(UserConfig));
        var user = NrbfRead.Class(r, "userInfo", UserInfoClass);
        // Texts that come back null become "", and dates fall back to DateTime.MinValue. The user
        // and both lists may stay null here; UserConfigManager fills in the user on loading and
        // the list of received helps in GetConfig.
        return new UserConfig
        {
            firstLogin = NrbfRead.Boolean(r, "firstLogin"),
            userInfo = user == null ? null : ReadUser(user),
            token = NrbfRead.String(r, "token") ?? "",
            tokenDate = NrbfRead.DateTime(r, "tokenDate", DateTime.MinValue),
            helpList = NrbfRead.IntList(r, "helpList"),
            teamName = NrbfRead.String(r, "teamName") ?? "",
            teamLogo = NrbfRead.String(r, "teamLogo") ?? "",
            helpInfoList = NrbfRead.RecordList(r, "helpInfoList", HelpInfoClass, ReadHelp),
            requestLivesTime = NrbfRead.DateTime(r, "requestLivesTime", DateTime.MinValue),
        };
    }

    /// <summary>
    /// Only called for a user record that is present; Read keeps a null one as null. Members are
    /// looked up by name, so the order here is free.
    /// </summary>
    private static UserInfo ReadUser(ClassRecord r) => new()
    {
        country = NrbfRead.String(r, "country") ?? "",
        googleId = NrbfRead.String(r, "googleId") ?? "",
        id = NrbfRead.Int32(r, "id"),
        isGoldenPass = NrbfRead.Int32(r, "isGoldenPass"),
        isLeader = NrbfRead.Int32(r, "isLeader"),
        teamId = NrbfRead.Int32(r, "teamId"),
        level = NrbfRead.Int32(r, "level"),
        joinTeamTime = NrbfRead.String(r, "joinTeamTime") ?? "",
        kingSCupLevel = NrbfRead.Int32(r, "kingSCupLevel"),
        lightingFlushLevel = NrbfRead.Int32(r, "lightingFlushLevel"),
        name = NrbfRead.String(r, "name") ?? "",
        skyRaceLevel = NrbfRead.Int32(r, "skyRaceLevel"),
        teamBattleLevel = NrbfRead.Int32(r, "teamBattleLevel"),
        teamTreasureLevel = NrbfRead.Int32(r, "teamTreasureLevel"),
    };

    /// <summary>
    /// Handed to NrbfRead.RecordList as the converter for one element of helpInfoList.
    /// </summary>
    private static HelpInfo ReadHelp(ClassRecord r) => new()
    {
        id = NrbfRead.Int32(r, "id"),
        livesId = NrbfRead.Int32(r, "livesId"),
        helpUserId = NrbfRead.Int32(r, "helpUserId"),
        createTime = NrbfRead.String(r, "createTime") ?? "",
        userName = NrbfRead.String(r, "userName") ?? "",
        isUse = NrbfRead.Boolean(r, "isUse"),
    };
}
