/*
 * Checks how server messages change the client's copy of the account: inventory, teams, stages,
 * tower, tickets, books, mail and pending requests. A test usually calls a stub's Rmi method
 * directly, as if the message had arrived, and then reads the mirror, a callback count or the
 * popup. Rows and helpers come from the base class, and the expected numbers follow from them.
 * Several tests send entries that have no table row, which must be skipped without losing the rest
 * of the message.
 */
using static Thistlecrown.Protocol._enClearState;
using static Thistlecrown.Tables.DATA_MAP_STAGE._enMapStage;

namespace Thistlecrown.Journeys;

/// <summary>What the server's notices and answers make of the account mirror.</summary>
public sealed class MirrorTests : AccountTest
{
    private static InventoryInfo Inventory => Mirror.InventoryInfo;
    private static CUserInfiniteTowerStageInfo Tower => Mirror.UserInfiniteTowerStageInfo;
    /// <summary>
    /// The stage to play next is kept by the scene manager, not by the mirror, so battle data has
    /// to reach both.
    /// </summary>
    private static StageId NextStage => GameSceneManager.Instance.InGameData.StageEnum;

    [Fact]
    public void The_logon_links_worn_items_both_ways_and_marks_nothing_new() => WithAccount(() =>
    {
        // Item 3 and creature 11 have no table row, and key 99 belongs to no item. All three must
        // drop out without harming the others.
        Own([Item(1, Ring), Item(2, Sword), Item(3, default)], Creature(10, Hero, 1, 2, 99), Creature(11, default));

        // Places go by slot: the sword, key 2, is in the weapon place and the ring, key 1, in the
        // accessory place, although the creature listed the ring first.
        Assert.Equal([2, 0, 1, 0, 0, 0], Assert.Single(Inventory.MapInvenCreature.Values).EquipItemID);
        Assert.Equal([10, 10], Inventory.listInvenItem.Select(item => item.EquipCreatureIndex));
        Assert.False(Mirror.rewardNew.isItemNew || Mirror.rewardNew.isCreatureNew || Inventory.GetItem(1)!.IsNewItem);

        // Taking items off must clear both ends of the link: the creature's places and the items'
        // own mark.
        Inventory.UnEquipItem_TargetCreature(10);
        Assert.False(Inventory.GetMyCreature(10)!.HaveEquipItem() || Inventory.listInvenItem.Any(item => item.IsEquip));
    });

    [Fact]
    public void A_creature_without_a_key_does_not_wear_the_players_spare_items() => WithAccount(() =>
    {
        Own([Item(1, Sword)]);

        // The key is 0 here, and the sword is worn by nobody. If the creature looked for items
        // whose wearer is 0, it would appear to wear the sword.
        Assert.False(new ItemCreature(0, 10011, 1).HaveEquipItem());
    });

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void Any_lock_flag_but_zero_locks_the_creature(byte flag, bool isLocked) => WithAccount(() =>
    {
        var locked = Creature(10, Hero);
        // The server sends a byte. Testing it against 1 alone would leave the creature open at 2.
        locked.kCreatureLock = flag;
        Own([], locked);

        Assert.Equal(isLocked, Inventory.GetMyCreature(10)!.IsLocked);
    });

    [Fact]
    public void Teams_go_by_list_position_and_what_does_not_fit_is_skipped() => WithAccount(() =>
    {
        // A key tells team and order: 52 is the second member of team 5. Teams carry no number of
        // their own, so team 5 is the sixth in the list.
        _stCreatureTeamMember Member(int team, int order) => new() { kCreatureKey = (ulong)(10 * team + order), kOrder = (byte)order };
        CCreatureTeam Team(int team) => new() { vMembers = [.. Enumerable.Range(1, 7).Select(order => Member(team, order))] };
        Handlers.CharStub.Rmi_CharCreatureTeamData(new() { vCreatureTeam = [.. Enumerable.Range(0, 8).Select(Team)] });
        var teams = Mirror.CreatureTeam;
        // Seven members were sent but five fit, so 56 and 57 are gone already. Removing 52 leaves
        // an empty place with order -1, and the orders of the rest run on without a gap: 1, 2, 3,
        // 4.
        teams.RemoveCreatureAllTeam(52);

        Assert.Equal([51, 0, 53, 54, 55], teams.Members(5).Select(slot => slot.CreatureUniqueID));
        Assert.Equal([1, -1, 2, 3, 4], teams.Members(5).Select(slot => slot.OrderIndex));
        // The temporary line-up still gives creature 52 its order 2, so the removal does not reach
        // it.
        Assert.Equal(2, teams.GetTempCreatureOrder(5, 52));
    });

    [Fact]
    public void Forms_of_one_creature_count_as_the_same_team_member() => WithAccount(() =>
    {
        Own([], Creature(10, Hero), Creature(11, EvolvedHero));
        var teams = Mirror.CreatureTeam;
        // Only key 10 is placed, in the third place of team 0. Asking for key 11 must still find
        // that place, since the two are forms of one creature.
        teams.TempTeamEntry[0, 2].CreatureUniqueID = 10;

        Assert.Same(teams.TempTeamEntry[0, 2], teams.HasTempSameCreature(11));
        Assert.Equal((2, -1), (teams.GetTempCreatureInfo(11, 0).RemoveOrderIndex, teams.GetTempCreatureInfo(11, 1).RemoveOrderIndex));
        // A key that nobody owns yields an empty entry and not null, so callers can read it
        // without a check.
        Assert.True(teams.HasTempSameCreature(99).IsEmpty);
    });

    /// <summary>
    /// 608 leads to 609 in the same area. 609 ends the sixth area, so 700 opens and the difficulty
    /// becomes Normal. 709 has no next stage and stays. A tower stage does not count and 1809 has
    /// no row, so both leave the account at the first stage.
    /// </summary>
    [Theory]
    [InlineData(STAGE_608, STAGE_609, StageType.Easy)]
    [InlineData(STAGE_609, STAGE_700, StageType.Normal)]
    [InlineData(STAGE_709, STAGE_709, StageType.Normal)]
    [InlineData(STAGE_TOWER_NORMAL_01, STAGE_100, StageType.Easy)]
    [InlineData(STAGE_1809, STAGE_100, StageType.Easy)]
    public void The_logon_opens_the_stage_after_the_furthest_one(StageId cleared, StageId next, StageType difficulty) => WithAccount(() =>
    {
        Handlers.CharStub.Rmi_CharBattleData(new() { vBattle = [new() { kStage = cleared, kWinGrade = 3 }] });

        Assert.Equal((next, difficulty), (NextStage, Mirror.EnDiffiCultyWorldMapEnable));
    });

    [Fact]
    public void Each_stage_keeps_its_own_stars() => WithAccount(() =>
    {
        // The later stage comes first, so stars must be stored by stage and not by place in the
        // message.
        _vBattle cleared = [new() { kStage = STAGE_101, kWinGrade = 3 }, new() { kStage = STAGE_100, kWinGrade = 1 }];
        Handlers.CharStub.Rmi_CharBattleData(new() { vBattle = cleared });
        var area = Mirror.UserGameStageInfo.m_mapMyStageInfo[1];

        // Grade 1 gives one star and grade 3 gives three. 102, which the clears opened, has three
        // empty stars, and 103 beyond it has no list of stars yet.
        Assert.Equal([[1, 0, 0], [1, 1, 1], [0, 0, 0], []], area.Take(4).Select(stage => stage.m_isMissionClearList));
        Assert.Equal([true, false, false], new[] { STAGE_101, STAGE_102, STAGE_PvP }.Select(Mirror.IsClearStage));
    });

    [Theory]
    [InlineData(5, STAGE_509, true)]
    [InlineData(6, STAGE_609, false)]
    public void An_areas_first_clear_is_reported_once_unless_it_ends_a_difficulty(int area, StageId last, bool reported) =>
        WithAccount(() =>
    {
        bool Clear() => Mirror.UserGameStageInfo.RecvStageInfo(area, 9, last, 1, enClearState_Clear, 1, 0, 0);
        // The stage has to be open but not cleared, so that the first call below is a change from
        // new to cleared.
        Mirror.UserGameStageInfo.SetLockClear(area, 9, enClearState_New);

        // Clear runs twice, left to right. Only the first call can report, and for 609, which ends
        // the easy difficulty, not even that one does.
        Assert.Equal((reported, false), (Clear(), Clear()));
    });

    [Fact]
    public void The_tower_is_climbed_floor_by_floor_and_its_boss_closes_for_the_next_account() => WithAccount(() =>
    {
        Tower.SetAllStageInfo(new() { vTowerStage = [new() { kStage = STAGE_TOWER_NORMAL_01 }] });
        // Clearing floor 1 moves the account to floor 2, which leaves the normal tab unfinished.
        Assert.Equal((2, false), (Tower.LastNormalStageIdx, Tower.JobClearCheck(enJobTab.Normal)));

        Tower.CurrentStageIdx = 2;
        // Floor 2 has no next floor. The win keeps the index at 2 and completes the tab instead of
        // moving past the last row.
        Tower.UpdateStageInfoWin();
        Assert.Equal((2, true), (Tower.CurrentStageIdx, Tower.JobClearCheck(enJobTab.Normal)));

        // The flag alone opens the boss: from here the current stage is the boss's, no longer the
        // normal floor at index 2.
        Tower.SetEnterTowerOfInfiniteInfo(new() { bLastRewardFlag = true });
        Assert.Equal(STAGE_TOWER_END_01, Tower.GetCurrentStageInfo()!.m_enStage);

        // BossStageOpen has to be reset as well, or the next account would start at the boss of
        // the one before.
        Mirror.AllClear();
        Mirror.Init();
        Assert.Equal((false, 1), (Tower.BossStageOpen, Tower.LastNormalStageIdx));
    });

    [Fact]
    public void Wiping_the_account_leaves_nothing_of_it() => WithAccount(() =>
    {
        // The values are chosen so that each mark below is set before the wipe; otherwise its
        // absence afterwards would prove nothing.
        var character = new CChar { m_CharName = "Wren", m_CharLevel = 1, m_Gold = 7, m_DualTicket = 5, m_GuildRaidTicket = 3 };
        Handlers.CharStub.Rmi_CharData(character, true);
        Own([Item(1, Sword)], Creature(10, Hero));
        Assert.True(Mirror is { Gold: 7, otherNew: { isPvpKeyFull: true, isGuildRaidTicketFull: true }, rewardNew.isPvpRewardNew: true });
        SetServerTime(Noon);

        Mirror.AllClear();
        Assert.True(Mirror is { Gold: 0, NickName: "", otherNew.isGuildRaidTicketFull: false, rewardNew.isPvpRewardNew: false });
        Assert.Equal((0, 0), (Inventory.InvenCreatureCount, Inventory.listInvenItem.Count));
        // The clock is wiped along with the account, so the server time is unset until the next
        // time message.
        Assert.Equal(DateTime.MinValue, TimeManager.Instance.GetServerTime());
    });

    [Fact]
    public void Buying_more_of_an_item_grows_its_stack() => WithAccount(() =>
    {
        Own([Item(1, Sword)]);
        var calls = 0;
        Handlers.ShopStub.OnSpeacialGoodsBuy = _ => calls++;
        for (var purchase = 0; purchase < 2; purchase++) Handlers.ShopStub.Rmi_ShopBuy(new() { vAddItems = [Item(1, Sword)] });
        // One item owned and two bought make a single stack of 3.
        Assert.Equal((3, 0), (Assert.Single(Inventory.listInvenItem).ItemCount, calls));

        // The subscriptions' callback waits for a subscription, and fires once.
        var subscription = new CShopGood { kGoodsID = _enShopGoodsName.GOLD_SUBSCRIBE };
        for (var purchase = 0; purchase < 2; purchase++) Handlers.ShopStub.Rmi_ShopBuy(new() { cShopBuyGood = subscription });
        Assert.Equal(1, calls);
    });

    [Fact]
    public void A_subscription_or_clock_answer_ends_only_its_own_request() => WithAccount(() =>
    {
        // The request counts as sent because the function returns true, and it now waits for an
        // answer of this type.
        Handlers.SendPacket(() => true, typeof(_stMonthlyGoldEventAck));
        // None of these answers is the one awaited, though some come from the same stub or concern
        // the same subscription. Ending the wait on any of them would release the request too
        // early.
        Handlers.EventStub.Rmi_MonthlyExpEvent(new());
        Handlers.EventStub.Rmi_MonthlyExpEvent(new() { kResult = _enEventErr.eEventERR_Finished });
        Handlers.EventStub.Rmi_MonthlyGoldEventAble(new());
        Handlers.FriendStub.Rmi_ServerDateTime(new() { kServerDateTime = Stamp(Noon) });
        Handlers.QuestStub.Rmi_Quest_InitSetting(new());
        Assert.NotNull(Handlers.PendingAnswerType);

        Handlers.EventStub.Rmi_MonthlyGoldEvent(new());
        Assert.Null(Handlers.PendingAnswerType);
    });

    [Fact]
    public void A_refusal_leaves_the_battles_callbacks_armed_and_a_failure_fires_the_error_one() => WithAccount(() =>
    {
        var (battle, failures) = (Handlers.BattleStub, 0);
        battle.OnRecvBattleResultEvent = () => Assert.Fail("No result came.");
        battle.OnRecvBattleResultErrorEvent = _ => failures++;

        // This code is a refusal: neither callback runs and both stay set, so a result can still
        // arrive for the battle.
        battle.Rmi_ErrorBattle(new() { enError = _enBattleError.ERR_NoDissipation });
        Assert.True(failures == 0 && battle.OnRecvBattleResultEvent != null);

        // Any callback left set after a failure could fire for a later battle, so both are cleared
        // along with the one call.
        battle.Rmi_ErrorBattle(new() { enError = _enBattleError.ERR_KeyLack });
        Assert.True(failures == 1 && battle is { OnRecvBattleResultEvent: null, OnRecvBattleResultErrorEvent: null });
    });

    [Theory]
    [InlineData(_enFriendRaidErr.Err_OverTimeFriendRaid, 1, 0)]
    [InlineData(_enFriendRaidErr.Err_NotFoundFriendRaid, 0, 1)]
    public void A_friend_raid_that_ran_out_of_time_ends_as_a_result_and_any_other_failure_disarms_it(
        _enFriendRaidErr error, int results, int failures) => WithAccount(() =>
    {
        var raid = Handlers.FriendRaidStub;
        var (resultCalls, failureCalls) = (0, 0);
        raid.OnRecvBattleResultEvent = () => resultCalls++;
        raid.OnRecvBattleResultErrorEvent = _ => failureCalls++;
        raid.OnRecvFriendRaidRaidCreate = _ => Assert.Fail("No raid was made.");

        // Running out of time goes to the result callback and the other code to the error
        // callback. In both cases all three are cleared, and the one for creating a raid is
        // cleared without being called.
        raid.Rmi_ErrorFriendRaid(new() { enError = error });
        Assert.Equal((results, failures), (resultCalls, failureCalls));
        Assert.True(raid is { OnRecvBattleResultEvent: null, OnRecvBattleResultErrorEvent: null, OnRecvFriendRaidRaidCreate: null });

        // A later result, of a battle that set no callbacks, reaches none of the old ones.
        raid.Rmi_FriendRaid_Result(new());
        Assert.Equal((results, failures), (resultCalls, failureCalls));
    });

    [Fact]
    public void A_story_waits_from_its_last_creature_until_its_reward_is_received() => WithAccount(() =>
    {
        var book = Mirror.BookInfo;
        // The story needs both forms, so owning the first marks it in the book but earns no reward
        // yet.
        book.ModifyBookInfo(Hero, true);
        Assert.Equal((true, false), (book.GetBookData()[Hero].m_isHave, book.ChkGetStoryReward()));

        book.ModifyBookInfo(EvolvedHero, true);
        Assert.True(book.ChkGetStoryReward());

        book.RecvStoryReward(DATA_BOOK_STORY._enBookStory.BookStory_FirstStep);
        // The creatures are still owned after the reward, so marking one again must not offer the
        // same reward twice.
        book.ModifyBookInfo(Hero, true);
        Assert.False(book.ChkGetStoryReward());
    });

    [Fact]
    public void An_answer_that_names_a_creature_or_story_without_a_row_skips_it() => WithAccount(player =>
    {
        const ulong Known = 7, Unknown = 8;
        // The popup window is needed for the last check, and the wait gives it time to come up.
        SceneObject.Spawn("Popups").Add<UICreateDefaultPopup>();
        player.Wait(0.1f);

        // The second creature's id has no row. It is skipped, yet the balance of 40 in the same
        // message must still be applied.
        Handlers.CreatureStub.Rmi_CreatureDecompound(new()
        {
            vNewCreature = [Creature(Known, Hero), Creature(Unknown, (CreatureId)999_999)],
            kUpdateDia = 40,
        });
        var owned = Mirror.InventoryInfo;
        Assert.Equal((true, false, 40UL), (owned.GetMyCreature(Known) != null, owned.GetMyCreature(Unknown) != null, Mirror.iDiaCount));

        // Here the story has no row, but the gold it came with counts, and no popup opens.
        Handlers.BookStub.Rmi_BookReward(
            new() { kRewardID = 999_999, kWealthType = _enWealthType.eWEALTHTYPE_GOLD, kWealthCurrCount = 500 });
        Assert.Equal((500UL, false), (Mirror.Gold, SystemPopupWindow.Instance.IsOpen));
    });

    [Fact]
    public void Collected_mail_tells_what_each_currency_gained_also_one_without_a_name_in_grouped_digits() => WithAccount(player =>
    {
        SceneObject.Spawn("Popups").Add<UICreateDefaultPopup>();
        player.Wait(0.1f);
        // Starting balances matter, because a gift carries the new balance and not the amount
        // gained.
        Mirror.SetWealth(_enWealthType.eWEALTHTYPE_GOLD, 1_000);
        Mirror.SetWealth(_enWealthType.eWEALTHTYPE_FRIENDRAIDTICKET, 10);
        _stMailGiven Gift(_enWealthType kind, ulong balance) =>
            new() { kGiveType = _enGiveType.eMAIL_GIVETYPE_WEALTH, kWealthType = kind, kWealthCount = balance };

        // Gold goes from 1,000 over 1,200 to 6,000, so two gifts make one line of 5,000. Tickets
        // go from 10 to 12 and give 2.
        Handlers.MailStub.Rmi_MailPageRead(new()
        {
            vMailGiven = [Gift(_enWealthType.eWEALTHTYPE_GOLD, 1_200), Gift(_enWealthType.eWEALTHTYPE_GOLD, 6_000),
                Gift(_enWealthType.eWEALTHTYPE_FRIENDRAIDTICKET, 12)],
        });

        // The message is the first label with an amount. Its lines are parted by a backslash and
        // an n as two characters, not by a line break, and the first line holds no currency.
        // Cutting at " x " keeps the check independent of the currency's name, which may be empty.
        var lines =
            SystemPopupWindow.Instance.Owner.AllBelow<TextLabel>(true).Select(label => label.Text).First(text => text.Contains(" x "));
        Assert.Equal(["x 5,000", "x 2"], lines.Split("\\n").Skip(1).Select(line => line[(line.IndexOf(" x ") + 1)..]));
        Assert.Equal((6_000UL, 12UL), (Mirror.Gold, Mirror.FriendRaidTicket));
    });

    [Fact]
    public void Each_module_words_its_failures_in_its_own_way() => OnStage(player =>
    {
        SceneObject.Spawn("Popups").Add<UICreateDefaultPopup>();
        // The code 999999 used at the end is declared here as an expected complaint.
        player.Wait(0.1f).Expects("999999");
        bool Says(string text) => SystemPopupWindow.Instance.Owner.AllBelow<TextLabel>(true).Any(label => label.Text.Contains(text));

        // This code must stay silent, so it comes first, while no earlier popup can be open.
        Handlers.ChargeStub.Rmi_ErrorCharge(new() { enError = _enChargeError.ERR_KeyGapLastTime });
        Assert.False(SystemPopupWindow.Instance.IsOpen);
        // The modules differ: the item module shows the code's own name, the equipment module a
        // worded sentence, and a code unknown to it a general server message.
        Handlers.ItemStub.Rmi_ErrorItem(new() { enError = _enItemError.enItemError_InventoryFull });
        Assert.True(Says("enItemError_InventoryFull"));
        Handlers.EquipItemStub.Rmi_ErrorItemEquip(new() { enError = _enItemEquipErr.eErr_GoldNotFit });
        Assert.True(Says("enough gold"));
        Handlers.EquipItemStub.Rmi_ErrorItemEquip(new() { enError = (_enItemEquipErr)999999 });
        Assert.True(Says("ERROR_SERVER_MESSAGE"));
    });

    [Fact]
    public void Every_failure_code_has_a_text() => Isolated(() =>
    {
        Type[] modules =
        [
            typeof(_enBattleError), typeof(_enBookErr), typeof(_enChargeError), typeof(_enCharCreateResult), typeof(_enCharInvExpandErr),
            typeof(_enCouponErr), typeof(_enCreatureError), typeof(_enEventErr), typeof(_enItemEquipErr), typeof(_enItemError),
        ];
        // The names are parsed back to numbers, since a code's number is also the id of its text.
        // _MAX_ only ends a list and is left out.
        var ids = modules.SelectMany(codes => Enum.GetNames(codes).Except(["_MAX_"]).Select(name => (int)Enum.Parse(codes, name)));

        // Codes of zero or below are not looked up, so a new code needs a text only if its number
        // is positive.
        Assert.All(ids.Where(id => id > 0), id => Assert.NotEmpty(StringTableManager.GetData(id)));
    });
}
