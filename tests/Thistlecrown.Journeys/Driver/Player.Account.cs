namespace Thistlecrown.Journeys;

public sealed partial class Player
{
    /// <summary>Restarts, and checks that a fresh log-on brings what the client believed before. It ends in the lobby.</summary>
    public Player AgreesWithServer()
    {
        WaitUntil(() => CNetManager.Instance.PendingAnswerType == null);
        var believed = DescribeAccount();

        // A log-on on a new day may bring the day's gifts by mail, so the mark is held against the mail box as it stands now.
        var waiting = game.Server.Edit(world => world.FindAccount(UserInfo.Instance.CharNo)!.Mailbox.Letters.Count > 0);
        if (UserInfo.Instance.rewardNew.isMailNew != waiting) throw game.Failure(
            $"The mail mark is {!waiting}, though mail waiting is {waiting}.");
        Restart();
        var stored = DescribeAccount();
        return believed.SetEquals(stored) ? this : throw game.Failure(
            $"Only the client had: {string.Join(" | ", believed.Except(stored))}\n"
            + $"Only the server has: {string.Join(" | ", stored.Except(believed))}");
    }

    /// <summary>Scrolls the edit window's list to a creature, first to its end and then to its start, and gives the icon.</summary>
    public CreatureIcon ScrollTo(ulong creatureKey)
    {
        var list = Finds<CreatureInfiniteScrollView>();
        var turns = UserInfo.Instance.InventoryInfo.InvenCreatureCount / 2;
        Wait(0.1f);
        for (var turn = -turns; turn < turns; turn++)
        {
            var icon = list.GetCreatureIcon(creatureKey);
            if (icon != null && ScreenQuery.VisibleRect(icon.m_Creature2DSprite!) is { Size.Y: > 60 }) return icon;

            TurnWheel(Screen.PointOf(list.Owner) ?? default, turn < 0 ? -2 : 2).Wait(0.3f);
        }

        throw game.Failure($"The list has no creature {creatureKey}.");
    }

    /// <summary>Scrolls the equipment list to an item, first to its end and then to its start, and gives its element.</summary>
    public IteminfoElement ScrollToItem(ulong itemKey)
    {
        var list = Finds<ItemInfiniteScrollView>();
        var turns = UserInfo.Instance.InventoryInfo.listInvenItem.Count / ItemInfiniteScrollView.Columns + 1;
        Wait(0.1f);
        for (var turn = -turns; turn < turns; turn++)
        {
            // The list glides on after the wheel, so an element counts only once it has stayed in view.
            if (IsInView(list.GetItemInfo(itemKey)))
            {
                Wait(0.5f);
                var element = list.GetItemInfo(itemKey);
                if (IsInView(element)) return element!;
            }

            TurnWheel(Screen.PointOf(list.Owner) ?? default, turn < 0 ? -2 : 2).Wait(0.3f);
        }

        throw game.Failure($"The equipment list has no item {itemKey}.");
    }

    private static bool IsInView(IteminfoElement? element) =>
        element != null && element.Owner.ActiveInTree && ScreenQuery.VisibleRect(element.m_ItemImg) is { Size.Y: > 40 };

    /// <summary>Clicks an item in the equipment list.</summary>
    public Player TapItem(ulong itemKey) => Click(ScrollToItem(itemKey));

    /// <summary>Clicks a creature in the edit window's list, which opens it or, on a growth page, picks it.</summary>
    public Player OpenCreature(ulong creatureKey) => Click(ScrollTo(creatureKey));

    /// <summary>One line for each fact. Keys and tickets are left out, since they come back with time.</summary>
    private static HashSet<string> DescribeAccount()
    {
        var account = UserInfo.Instance;
        return
        [
            $"leader {account.LeaderInfo.m_kCreatureKey}, room for {account.MaxCreatureInvenSize} and {account.MaxItemInvenSize}",
            $"{account.Gold} gold, {account.iDiaCount} diamonds, {account.HeroCoin} hero coins, {account.AbyssStone} abyss stones",
            $"{account.FriendPoint} hearts, {account.MedalCount} medals, {account.ItemUnequipWealthCount} unequip tickets",
            $"{account.guildRaidToken} guild tokens, {account.EventAsset} event coins, {account.ShardPoint} raid shards",
            $"{account.NickName} at level {account.Level} ({account.Exp})",
            $"feats to claim {account.rewardNew.isAchieveNew}, quests {account.rewardNew.isQuestNew}, "
                + $"event quests {account.rewardNew.isQuestEventNew}",
            $"guild {account.GuildKey} {account.GuildName} as {account.CharGuildState}, "
                + $"{account.GuildBuffKind} until {account.GuildBuffEndTime:u}, tribute on {Day(account.GuildAttendanceTime)}",
            .. from area in account.UserGameStageInfo.m_mapMyStageInfo.Values
               from stage in area
               where stage.m_enClearType == _enClearState.enClearState_Clear
               select $"stage {stage.m_enStage}: {stage.m_iClearGrade} stars",

            // A resident who has logged on since a request answers it at the player's log-on, so an asked friend is a tie either way.
            .. account.FriendInfo.vFriends.Concat(account.AddFriendInfo.vSendFriends).Select(friend => $"tie with {friend.kFriendCharNo}"),
            .. account.RecvFriendInfo.vRecvFriends.Select(friend => $"asked by {friend.kFriendCharNo}"),
            .. account.InventoryInfo.MapInvenCreature.Select(owned => $"creature {owned.Key}: {Describe(owned.Value)}"),
            .. account.InventoryInfo.MapInvenItem.Values.Select(item =>
                $"item {item.UniqueIndex}: {item.ItemCount} of {item.Index} +{item.UpgradeLevel} ({item.ItemExp}) "
                + $"on {item.EquipCreatureIndex}"),
            .. from team in Enumerable.Range(0, GameRule.MaxTeam)
               from member in account.CreatureTeam.Members(team)
               where !member.IsEmpty
               select $"team {team}: {member.CreatureUniqueID} at {member.PositionIndex}, turn {member.OrderIndex}",
            .. account.BookInfo.GetBookData().Where(entry => entry.Value.m_isHave).Select(entry => $"book has {entry.Key}"),
            .. account.BookInfo.GetStoryData().Where(story => story.Value.m_isRecv).Select(story => $"reward of {story.Key} taken"),
            .. TowerFloorsWon(account.UserInfiniteTowerStageInfo).Select(floor =>
                $"tower {floor.m_enStage} won, first reward taken {floor.m_receive_NormalReward}, "
                + $"VIP reward taken {floor.m_receive_VipReward}"),
        ];
    }

    /// <summary>A moment, or "never" for any before the server's epoch, which the client and the server write differently.</summary>
    private static string Day(DateTime moment) => moment <= DateTime.UnixEpoch ? "never" : $"{moment:u}";

    /// <summary>The boss waits only once the tower has been asked about since the log-on, so only won floors are compared.</summary>
    private static IEnumerable<CMyInfiniteTowerJobStageInfo> TowerFloorsWon(CUserInfiniteTowerStageInfo tower) =>
        Enum.GetValues<enJobTab>().SelectMany(job => tower.GetJobStageInfo(job)?.Values.AsEnumerable() ?? [])
            .Append(tower.BossStageInfo).Where(floor => floor.m_enClearType == _enClearState.enClearState_Clear);

    private static string Describe(ItemCreature creature) =>
        $"{creature.UniqueIndex} is {creature.Index}, level {creature.Level} ({creature.Exp}), "
        + $"+{creature.ForceCount} ({creature.ForceFailRate}), awake {creature.Awake}, lock {creature.Lock}, "
        + $"wears {string.Join(' ', creature.EquipItemID)}";
}
