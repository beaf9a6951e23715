using Thistlecrown.Server;
using Thistlecrown.Tables;
using static Thistlecrown.Protocol._enGuildMemberState;
using static Thistlecrown.Tables.DATA_ABYSS.enIndex;
using static Thistlecrown.Tables.DATA_MAP_STAGE._enMapStage;
using static Thistlecrown.Tables.DATA_TUTORIAL._enTutorialLevel;

namespace Thistlecrown.Bench;

/// <summary>
/// A player whom the window tour follows: what the account holds before its first log-on, the lobby's buttons from which the tour
/// explores, and the clicks that it may make at most, so that every machine, however busy, tours the same windows. The start that
/// names no buttons takes those that no other start names, so that the starts share the lobby out. A player with a goal clicks only
/// the buttons on its way, to where an account's state leads only once.
/// </summary>
internal sealed partial record TourStart(
    string Name, Action<Account>? Prepare, int MostClicks, params Func<MainMenuWindow, MenuButton>[] From)
{
    private const string OnlyVariable = "THISTLECROWN_TOUR_STARTS";

    /// <summary>
    /// The buttons on the player's way, or nothing for a player who only looks around. Such a player goes straight in and deep, and
    /// lets a battle play itself out before trying its screen's buttons.
    /// </summary>
    public Func<SceneObject, bool>? Aims { get; init; }

    /// <summary>The starts, in their order: the team first, where the others' team buttons lead.</summary>
    public static IReadOnlyList<TourStart> All { get; } =
    [
        new("a veteran at the team", null, 1000, lobby => lobby.m_ButtonTeam),
        new("a veteran", null, 2000),
        new("a veteran on the adventure", null, 600, lobby => lobby.m_ButtonAdventure),
        new("a veteran in the dungeons", null, 1000, lobby => lobby.m_ButtonDungeon),

        new("a veteran at the guilds", null, 300, lobby => lobby.m_ButtonGuild),

        // The captain of a guild sees what only its members and leaders see.
        new("a guild's captain", LeadGuild, 1200, lobby => lobby.m_ButtonGuild),

        // The story's stage that ends the easy road, not yet won: its dialogues, the banner after them, and the road's end.
        new("a traveller one stage short of the easy road's end", ShortOfTheEasyEnd, 100, lobby => lobby.m_ButtonAdventure)
        {
            Aims = IsOnTheWayToTheNextStage,
        },

        // The ring's last treasure, still closed, and the arena's tickets, all used up.
        new("a veteran at the ring's last box, with no arena tickets", AtTheRingsLastBoxWithoutTickets, 100,
            lobby => lobby.m_ButtonDungeon) { Aims = IsOnTheWayToTheLastBoxOrTheArena },

        // The captain again, straight to the day's raid: its end first, then the boss's gauge and what it tells of the next skill.
        new("a guild's captain bound for the raid", LeadGuild, 100, lobby => lobby.m_ButtonGuild) { Aims = IsOnTheWayToTheRaid },

        // A player who has not been shown the side contents: the lobby's lessons lead there.
        new("a veteran new to the side contents", NewToTheSideContents, 100) { Aims = IsWhereTheLessonPoints },

        // A player back at the road's second stage, to win its first reward with all its stars: a creature that the result lists.
        RewardSeeker,

        Grower,
        Shopper,
        EmblemChanger,
    ];

    /// <summary>The places to which the player goes straight; for none, the tour explores from the lobby.</summary>
    public IReadOnlyList<TourPlace> Places { get; init; } = [];

    /// <summary>
    /// What the player clicks by what it is wherever it shows, not by its place on the screen: a reward's icon, say, whose place in its
    /// list the loot before it decides.
    /// </summary>
    public IReadOnlyList<Landmark> Marks { get; init; } = [];

    /// <summary>Whether the tour explores from a button of the lobby.</summary>
    public bool LeadsFrom(SceneObject? button)
    {
        var lobby = Scenes.FindFirst<MainMenuWindow>();
        if (button == null || lobby == null) return From is [];

        bool IsAt(IEnumerable<Func<MainMenuWindow, MenuButton>> buttons) => buttons.Any(named => button.IsWithin(named(lobby).Owner));
        return From is [] ? !All.Any(start => IsAt(start.From)) : IsAt(From);
    }

    /// <summary>
    /// The starts that the tour follows: those whose names hold one of the texts, separated by commas, that
    /// <see cref="OnlyVariable"/> gives, to look into a few; every one unless it is set.
    /// </summary>
    public static IEnumerable<TourStart> Chosen =>
        Environment.GetEnvironmentVariable(OnlyVariable)?.Split(',', StringSplitOptions.TrimEntries) is not { } only
            ? All
            : All.Where(start => only.Any(text => start.Name.Contains(text, StringComparison.Ordinal)));

    /// <summary>
    /// Whether the tour tries a button at a depth: one that leads from the start's part of the lobby, or anything further in; for a
    /// player with a goal, only the buttons on its way, from its own lobby buttons on.
    /// </summary>
    public bool Tries(SceneObject? button, int depth) =>
        HasGoal ? IsAimedAt(button) || (depth == 0 && From is not [] && LeadsFrom(button)) : depth > 0 || LeadsFrom(button);

    /// <summary>Whether the player is aiming for something.</summary>
    public bool HasGoal => Aims != null;

    /// <summary>Whether a button is one that the player heads for.</summary>
    public bool IsAimedAt(SceneObject? button) => button != null && Aims != null && Aims(button);

    /// <summary>Takes the account back to before the last stage of the easy road.</summary>
    private static void ShortOfTheEasyEnd(Account account)
    {
        var last = CDATA_MAP_STAGE.Get(STAGE_609)!.m_iIndex;
        foreach (var row in CDATA_MAP_STAGE.Rows.Where(later => later.m_iIndex >= last)) account.Stars.Remove(row.m_enMapStage);
        account.LastStage = account.Stars.Keys.MaxBy(stage => CDATA_MAP_STAGE.Get(stage)!.m_iIndex);
    }

    /// <summary>The newest open stage on the map, its start button, and the way back to the map from the battle's result.</summary>
    private static bool IsOnTheWayToTheNextStage(SceneObject button) =>
        Within<StageItemElement>(button, stage => stage.m_CurrentObj.Active ? stage.m_OnObj : null)
        || Within<WorldMapWindow>(button, map => map.m_BattleReadyElement.m_ButtonNextObj)
        || Within<BattleResultUI>(button, result => result.m_MenuButtons[(int)BattleResultUI.MenuButtonType.WorldMap].Owner);

    private static void AtTheRingsLastBoxWithoutTickets(Account account)
    {
        var ring = account.Part<AbyssRingState>();
        (ring.IsFilled, ring.Position, ring.ResetDay, ring.ResetsLeft) = (true, STAGE_ABYSS_14, account.World.Now.Date, 0);
        account.SetBalance(Wealth.ArenaTicket, 0);
    }

    /// <summary>The dungeons' doors to the ring and the arena, the ring's closed treasure and its reward's OK, and the arena's starts.
    /// </summary>
    private static bool IsOnTheWayToTheLastBoxOrTheArena(SceneObject button) =>
        Within<DungeonEnterance>(button, doors => doors.m_AbyssRingButton.Owner)
        || Within<DungeonEnterance>(button, doors => doors.m_PvpButton.Owner)
        || Within<AbyssButtonUI>(button, place => place.enCurrentButtonState == enAbssyButtonState.CURRENT_TREASURE ? place.Owner : null)
        || Within<AbyssRewardConfirmPopup>(button, reward => reward.confirmOKButton)
        || Within<PVPMainUI>(button, arena => arena.m_StartButton)
        || Within<PvpReady>(button, ready => ready.m_StartPvpButton);

    /// <summary>The guild's raid, the easy one of the day, its start, and the detail of the boss's gauge.</summary>
    private static bool IsOnTheWayToTheRaid(SceneObject button) =>
        Within<MyGuild>(button, guild => guild._GuildRaidButton.Owner)
        || Within<GuildRaidWindow>(button, raid => raid._RaidEasyButton)
        || Within<GuildRaidReady>(button, ready => ready._BattleStartButton)
        || Within<BossGaugeGuildRaidUI>(button, gauge => gauge._detailButton);

    /// <summary>Takes back the lessons that the lobby gives of the side contents, and with them the end of the lessons.</summary>
    private static void NewToTheSideContents(Account account) => account.Tutorials.ExceptWith(
    [
        Tutorial_16, Tutorial_18, Tutorial_20, Tutorial_22, Tutorial_24, Tutorial_36, Tutorial_END,
    ]);

    /// <summary>
    /// What a lesson asks to be clicked: its words, to read on, or the button that its pointer sits on; and the skip of the story that
    /// a lesson may tell first.
    /// </summary>
    private static bool IsWhereTheLessonPoints(SceneObject button)
    {
        if (Within<DialogueUI>(button, story => story.uiCloseButton.Owner)) return true;

        var lesson = Scenes.FindFirst<TutorialUIManager>();
        if (lesson == null || !lesson.IsOpen) return false;

        var pointed = lesson.pTransPointer.ActiveInTree ? lesson.pTransPointer.Parent : null;
        return button.IsWithin(lesson.pTextButton) || (pointed != null && button.IsWithin(pointed));
    }

    /// <summary>Whether a button is within a part of a component above it, if the component names one.</summary>
    private static bool Within<T>(SceneObject button, Func<T, SceneObject?> part) where T : Component
    {
        var above = button.GetAbove<T>();
        if (above == null) return false;

        var named = part(above);
        return named != null && button.IsWithin(named);
    }

    /// <summary>Makes the account the captain of a guild that has been going a while: its captain until now stays as a member.</summary>
    private static void LeadGuild(Account account)
    {
        var guild = Guilds.Enlist(account, eGuildMemberState_Captain);
        var own = guild.Entry((long)account.Number)!;
        foreach (var member in guild.Members.Where(member => member != own && member.State == eGuildMemberState_Captain))
        {
            member.State = eGuildMemberState_Member;
        }
    }
}
