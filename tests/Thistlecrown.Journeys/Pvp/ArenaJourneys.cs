/*
 * Drives the arena's windows as a player would and compares what they show with the client's state
 * in UserInfo and, in several tests, with the server. A test hands its steps to Play together with
 * a starting account, and in one case with an edit that empties the account's tickets first. The
 * steps go in through EnterArena, which returns once the rankings have arrived, so they can be
 * read at once. From there the tests open the friend ranking, a player's details, the report, the
 * reward or the ready window by clicks on named objects.
 */
namespace Thistlecrown.Journeys;

/// <summary>The arena: its rankings, grades, other players' teams, reports and the season's reward.</summary>
public sealed class ArenaJourneys : Journey
{
    /// <summary>
    /// Looked up at every use, so a value read after a click is the present one, not one kept from
    /// before it.
    /// </summary>
    private static UserInfo Mirror => UserInfo.Instance;

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void The_arena_shows_the_record_the_rankings_and_the_grades(Start start) => Play(start, player =>
    {
        var arena = EnterArena(player);
        Assert.NotEmpty(arena.TopEntries);
        Assert.Contains(arena.TopEntries.Values, entry => entry.kCharNo == Mirror.CharNo);

        // Every player wears the mark of its own VIP grade, and the top of the league holds several grades.
        var rows = arena.Owner.AllBelow<PVP_RankingListElemental>().Where(row => row.Entry != null).ToList();
        Assert.All(rows, row => Assert.Equal(VipMarks.NameOf(row.Entry!.kVIPLevel), row.m_vipLevelimg.SpriteName));
        // Without at least two grades among the rows, the check above would also pass if one and
        // the same mark were drawn everywhere.
        Assert.True(rows.Select(row => row.Entry!.kVIPLevel).Distinct().Count() > 1);
        player.Picture($"arena-{start}").Click("FriendRanking").Wait(0.3f);

        // The friends are those of the friend list, each with a standing of its own.
        var friends = Mirror.FriendInfo.vFriends.Select(friend => friend.kCharName).Append(Mirror.NickName).Order();
        var shown = arena._pvpRankInfiniteScrollView.Entries;
        Assert.Equal(friends, shown.Select(entry => entry.kCharName).Order());
        // Rating points must be above zero for all, while a ranking of zero is accepted for the
        // player's own entry alone.
        Assert.All(shown, entry => Assert.True(entry.kRatingPoint > 0 && (entry.kCharNo == Mirror.CharNo || entry.kRanking > 0)));
        player.Picture($"arena-friends-{start}").Click("Grades").Wait(0.5f).Picture($"arena-grades-{start}").Click("GradesOk");

        player.Click("PlayerDetails").Finds<PvpDetailInfo>();
        player.Picture($"arena-player-{start}");
    });

    [Fact]
    public void A_players_team_is_shown_held_and_reported_once() => Play(Start.Veteran, player =>
    {
        EnterArena(player);
        player.Click("FriendRanking");
        var detail = player.Click("PlayerDetails").Finds<PvpDetailInfo>();
        // The pop-up is found before its creatures have come, so the selection may be read only
        // after the first icon is there.
        player.WaitUntil(() => detail.CreatureIcons.Count > 0);
        Assert.NotEqual(0ul, detail.SelectedCreature);

        // A team smaller than five leaves empty sockets, not holes.
        var empty = detail._creatureIconTransforms.Where(place => place.AllBelow<CreatureIcon>().Length == 0).ToList();
        // Assert.All passes on an empty list, so the team must really be smaller than its sockets
        // for the next check to count.
        Assert.NotEmpty(empty);
        Assert.All(empty, place => Assert.Contains(place.Parent!.Children, beside => beside.Name == "Slot" && beside.ActiveInTree));
        // Hold keeps the press down until Release, and the tip has to live just as long: shown
        // during the hold, gone right after it.
        player.Hold("ActiveSkill", 0.5f).WaitUntil(() => detail._skillToolTip.ActiveInTree);
        player.Picture("arena-skill").Release();
        Assert.False(detail._skillToolTip.ActiveInTree);

        // The pop-up stays open between the two reports, so the second one names the same player
        // and meets the refusal.
        player.Click("Report").Click("Yes").Sees("Thank you. Your report has been sent.").Click("OK");
        player.Click("Report").Click("Yes").Sees("You have already reported this player.").Click("OK");
        player.AgreesWithServer();
    });

    [Fact]
    public void The_arena_makes_a_players_pop_up_ahead_with_its_pictures_sent_and_a_rows_details_button_opens_that() =>
        Play(Start.Veteran, player =>
        {
            var arena = EnterArena(player);
            player.WaitUntil(() => arena.HasDetailAhead, what: "the detail pop-up made ahead");
            // The pop-up made ahead is inactive, so the search must include inactive objects.
            // Single also proves that no more than one was made.
            var made = Assert.Single(arena.Owner.AllBelow<PvpDetailInfo>(inactiveToo: true));
            Assert.False(made.Owner.ActiveInTree);

            // While the rankings waited, the pictures of the pop-up and of the icons that it makes went to the device.
            foreach (var panel in (PanelDeclaration[])[PvpDetailInfo.Panel, CreatureIcon.Panel, ItemBaseIcon.Panel])
                LobbyJourneys.AssertPicturesSentAhead(Bundle.Find($"{panel.Bundle}")!.Load<SceneObject>(panel.Template)!);

            var detail = player.Click("PlayerDetails").Finds<PvpDetailInfo>();
            Assert.Same(made, detail);
            player.WaitUntil(() => detail.CreatureIcons.Count > 0);
            Assert.NotEqual(0ul, detail.SelectedCreature);
            player.Picture("arena-player-made-ahead").Press(Key.Escape).WaitUntil(() => !detail.Owner.ActiveInTree);
            // Closing hides the pop-up and leaves it in place: the same object is still the single
            // one below the arena.
            Assert.Same(made, Assert.Single(arena.Owner.AllBelow<PvpDetailInfo>(inactiveToo: true)));
        });

    [Fact]
    public void The_season_reward_is_claimed_once() => Play(Start.Veteran, player =>
    {
        // Taken before the arena is entered, so that the gain is measured against the balance
        // before the claim.
        var diamonds = Mirror.iDiaCount;
        EnterArena(player);
        player.Click("SeasonReward").Sees("Season reward").Picture("arena-season-reward").Click("OK");
        Assert.True(Mirror.iDiaCount > diamonds);
        Assert.False(player.Finds<PVPMainUI>().m_RewardButton.ActiveInTree);
        player.AgreesWithServer();
        Assert.False(Mirror.rewardNew.isPvpRewardNew);
    });

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void The_arenas_pop_ups_read_in_every_language(Start start) => Play(start, OutOfTickets, player =>
    {
        EnterArena(player);
        // The button is found by its text, which changes with the language, so the text comes from
        // the string table.
        player.Click("SeasonReward").Picture($"arena-season-reward-{start}").Click(StringTableManager.GetData(GeneralText.OK));

        player.Click("FriendRanking");
        var detail = player.Click("PlayerDetails").Finds<PvpDetailInfo>();
        player.WaitUntil(() => detail.CreatureIcons.Count > 0).Hold("ActiveSkill", 0.5f)
            .WaitUntil(() => detail._skillToolTip.ActiveInTree).Picture($"arena-skill-{start}").Release().Press(Key.Escape);

        player.Click("ArenaStart").Finds<PvpReady>();
        player.Click("ArenaFight").Picture($"arena-diamond-entry-{start}").Click(StringTableManager.GetData(GeneralText.Cancel));
    });

    /// <summary>
    /// With no tickets left, pressing the fight button brings up the offer to enter for diamonds,
    /// which the language test wants to picture.
    /// </summary>
    private static void OutOfTickets(Thistlecrown.Server.Account account) =>
        account.SetBalance(Thistlecrown.Server.Wealth.ArenaTicket, 0);

    /// <summary>
    /// Needs the main menu on screen, and goes from there through the dungeon entrance. An open
    /// window is not enough to go on, as its rankings may come later, so both are waited for.
    /// </summary>
    public static PVPMainUI EnterArena(Player player)
    {
        player.Click(player.Finds<MainMenuWindow>().m_ButtonDungeon);
        player.Click(player.Finds<DungeonEnterance>().m_PvpButton);
        var arena = player.Finds<PVPMainUI>();
        player.WaitUntil(() => arena.IsOpen && arena.TopEntries.Count > 0);
        return arena;
    }
}
