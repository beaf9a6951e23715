using System.Globalization;
using static Thistlecrown.Client.StringTableManager;
using static Thistlecrown.Protocol._enGuildMemberState;

namespace Thistlecrown.Client;

/// <summary>
/// What the guild windows share: emblems, level words, the notice's box, the order of member rows, the name rule and their pop-ups.
/// </summary>
public static class GuildLook
{
    private const float HintAlpha = 0.6f;

    public static Sprite? Emblem(int mark) => UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_GUILDEMBLEM, $"GuildEmblem{mark:D2}");

    public static void ShowEmblem(PictureSprite sprite, int mark) => sprite.Sprite = Emblem(mark);

    /// <summary>"Lv. 4" for a guild level with a row; null without one, so that the label keeps its text.</summary>
    public static string? Level(DATA_GUILD_MAIN._enGuildLv level)
    {
        CDATA_GUILD_MAIN.LoadIfEmpty();
        return CDATA_GUILD_MAIN.Get(level) is { } row ? LevelWord(row.iGuildLv) : null;
    }

    public static string LevelWord(int level) => $"{GetData(GeneralText.Lv)} {level}";

    public static string JoinMethod(_enGuildJoinMethod method) =>
        GetData(method == _enGuildJoinMethod.eGuildJoinMethod_Approval ? GeneralText.ApprovalJoin : GeneralText.FreeJoin);

    /// <summary>
    /// Shows a guild's notice or description, as written, with the markup off. Where nothing is written, the box says so, faded,
    /// instead of standing empty.
    /// </summary>
    public static void ShowWriting(TextLabel label, string text, [TextId] int hint)
    {
        var isBlank = string.IsNullOrWhiteSpace(text);
        label.UsesMarkup = isBlank;
        label.Text = isBlank ? GetData(hint) : text;
        label.Alpha = isBlank ? HintAlpha : 1;
    }

    public static string MemberCount(int current, int most) => string.Format(GetData(GeneralText.MemberCount), current, most);

    public static bool IsMine(CGuildMember member) => member.kCharNo == UserInfo.Instance.CharNo;

    /// <summary>
    /// Member state first (captain, sub-captains, members), then who logged on today, then contribution, highest first. The sort
    /// is stable, so equal rows keep the server's order.
    /// </summary>
    public static List<GuildInformationItem> Ordered(IEnumerable<GuildInformationItem> rows) =>
    [
        .. rows.OrderBy(row => row.MemberInfo.kMemberState)
            .ThenBy(row => UtilFunc.TodayLogon(row.MemberInfo.kLastLogonTime.GetDateTime()) ? 0 : 1)
            .ThenByDescending(row => row.MemberInfo.kUserTributeExp),
    ];

    /// <summary>Adds a row to the grid for each member who is in the guild, leaving out those who only asked to join.</summary>
    public static void AddMembers(List<GuildInformationItem> rows, SceneObject grid, ulong guildKey, _vGuildMembers members)
    {
        foreach (var member in members.Where(member => member is { kMemberState: > _enGuildMemberState.eGuildMemberState_Request }))
        {
            var row = GuildInformationItem.Create(grid);
            if (row == null) continue;

            row.Init(enGuildInfo_WindowType.MyGuild, guildKey, member!);
            rows.Add(row);
        }
    }

    /// <summary>Puts the rows in their order, and lays the grid out so.</summary>
    public static void Sort(List<GuildInformationItem> rows, SceneObject grid, ScrollView view)
    {
        var ordered = Ordered(rows);
        rows.Clear();
        rows.AddRange(ordered);
        Arrange(rows, grid, view);
    }

    /// <summary>Names each row by its place and lays the grid out in that order.</summary>
    public static void Arrange(List<GuildInformationItem> rows, SceneObject grid, ScrollView view)
    {
        for (var i = 0; i < rows.Count; i++) rows[i].Owner.Name = i.ToString(CultureInfo.InvariantCulture);
        Lay(grid, view, sortByNumber: true);
    }

    public static void Lay(SceneObject grid, ScrollView? view, bool sortByNumber = false)
    {
        if (grid.TryGet<ChildLayout>(out var layout))
        {
            if (sortByNumber) layout.CustomSort = UtilFunc.SortByNumber;
            layout.Reposition();
        }

        if (view != null) view.ResetPosition();
    }

    /// <summary>The guild name and search rule. Every check runs, and the last one that fails names the error.</summary>
    public static bool CheckName(string name, int longest, out string error)
    {
        error = "";
        if (name.Length < 1) error = GetData(GeneralText.EnterGuildName);
        if (name.Length > longest) error = GetData((int)_enGuildErr.enGuildERR_LongGuildName);
        if (UtilFunc.IsEmptyCharacters(name)) error = GetData(GeneralText.GuildNameLetters);
        if (UtilFunc.IsSpecialAndFiterCharacters(name)) error = GetData(GeneralText.GuildNameLetters);
        return error == "";
    }

    public static void Tell(string text, DelegateSystemPopoupEvent? onClose = null)
    {
        if (SystemPopupWindow.Instance != null)
            SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.Ok, GetData(GeneralText.NoticeTitle), text, onClose);
    }

    public static void Alert(string text)
    {
        if (SystemPopupWindow.Instance != null)
            SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.Ok, GetData(GeneralText.AlertTitle), text);
    }

    /// <summary>A question whose every answer but No goes on.</summary>
    public static void Ask(string text, Action yes)
    {
        if (SystemPopupWindow.Instance == null) return;

        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.YesNo, GetData(GeneralText.NoticeTitle), text, flag =>
        {
            if (flag != enSystemMessageFlag.NO) yes();
        });
    }

    public static bool IsLeader(_enGuildMemberState state) =>
        state is eGuildMemberState_Captain or eGuildMemberState_AbleSubCaptain or eGuildMemberState_SubCaptain;
}
