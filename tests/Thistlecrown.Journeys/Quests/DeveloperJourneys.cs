/*
 * Drives the client's handling of cheat and game-master answers, along with the server picker and
 * the cache of excluded defines. The first test runs a whole game through Play and has the test
 * server send each answer over the connection; the rest run under Isolated and call the receivers
 * or objects directly. What an answer changed is read back from the shared UserInfo.Instance, so
 * the isolated tests that store stages or items call its Init before applying one.
 */
namespace Thistlecrown.Journeys;

/// <summary>The developers' cheat and game-master answers, which no screen asks for: a test peer sends them over the game's
/// connection.</summary>
public sealed class DeveloperJourneys : Journey
{
    [Fact]
    public void Cheat_answers_change_the_mirror_and_bad_ones_are_skipped() => Play(Start.Veteran, player =>
    {
        var before = UserInfo.Instance.InventoryInfo.MapInvenCreature.Count;

        // A creature that the server really grants comes in the answer, and one without a row is skipped.
        ulong granted = 0;
        // The key of the granted creature is carried out of the edit through the captured
        // variable, because the wait below looks for that very key in the client's inventory.
        player.Game.Server.Edit(world =>
        {
            var account = world.FindAccount(Player.Nickname)!;
            var creature = account.GrantCreature(CDATA_CREATURE_NEWVER.Rows.First(row => row.m_iCreatureTID > 0).m_enIndex);
            granted = creature.Key;
            account.Notify.Cheat.CheatAddItem(
                new() { enCheatAddItemType = _enCheatAddItem._enCheatAddItem_Creature, kAddCreature = account.ToWire(creature) });
            // The key 999_999 belongs to no creature of the account, so finding it later in the
            // client's inventory would prove that an entry without a row had been stored.
            account.Notify.Cheat.CheatAddAllCreature(
                new() { vCreature = [new CCreatureDetail { kCreatureKey = 999_999, kCreatureID = (CreatureId)12345 }] });
            account.Notify.Cheat.CheatAddItem(new() { enCheatAddItemType = _enCheatAddItem._enCheatAddItem_None });
            account.Notify.Cheat.ErrorCheat(_enCheatError.enCheatError_DBError);
        });
        // The creature's arrival can be waited for, but a skipped answer leaves nothing to watch.
        // The further half second gives the later answers time to come in before the count is
        // taken.
        player.WaitUntil(() => UserInfo.Instance.InventoryInfo.MapInvenCreature.ContainsKey(granted)).Wait(0.5f);
        // Only the granted creature may add to the count; had the unknown one been stored too, it
        // would be before + 2.
        Assert.Equal(before + 1, UserInfo.Instance.InventoryInfo.MapInvenCreature.Count);
        Assert.True(UserInfo.Instance.rewardNew.isCreatureNew);
        Assert.False(UserInfo.Instance.InventoryInfo.MapInvenCreature.ContainsKey(999_999));

        // A scenario answer that is empty, or names a stage that has no row, changes nothing.
        var progress = UserInfo.Instance.UserGameStageInfo;
        player.Game.Server.Edit(world =>
        {
            var account = world.FindAccount(Player.Nickname)!;
            account.Notify.Cheat.CheatScenarioAllClear(new());
            account.Notify.Cheat.CheatScenarioAllClear(new() { vBattle = [new _stBattle { kStage = (StageId)4242, kWinGrade = 3 }] });
            account.Notify.GMTool.GetHotTimeEventList(
                new() { vEventList = [new _stHotTimeEventInfo { enEventType = _enTempEventType.Stage_Gold }] });
        });
        player.Wait(1f);
        // The list named Stage_Gold, yet the gold buff must stay off: receiving the list does not
        // by itself switch a buff on.
        Assert.False(UserInfo.Instance.userBuffInfo.UserBuffKind[UserBuffInfo.HotTimeGold]);
        player.AgreesWithServer();
    });

    [Fact]
    public void A_scenario_answer_stores_its_stages_and_opens_the_next() => Isolated(() =>
    {
        UserInfo.Instance.Init();
        // Two stages go into the answer and the third is left out, to be the one that opens. This
        // relies on the adventure rows standing in the order of play.
        var stages = CDATA_MAP_STAGE.Rows.Where(row => row.enContents == _enContentsType.AdventureStage).Take(3).ToList();
        // The grades 0 and 4 lie at the two ends on purpose: both stages must come out as cleared,
        // whatever grade the answer gives them.
        var answer = new _stCheatScenarioAllClearResult
        {
            vBattle = [new _stBattle { kStage = stages[0].m_enMapStage, kWinGrade = 0 },
                new _stBattle { kStage = stages[1].m_enMapStage, kWinGrade = 4 }],
        };
        new Cheat_Recv().Rmi_CheatScenarioAllClear(answer);

        var progress = UserInfo.Instance.UserGameStageInfo;
        // A stage without stored progress counts as locked, so a missing entry fails the
        // comparison with a clear message instead of a null reference.
        _enClearState StateOf(DATA_MAP_STAGE row) =>
            progress.GetStage(UtilFunc.GetRegionIndex(row.m_iIndex), UtilFunc.GetStageIndex(row.m_iIndex),
            _enContentsType.AdventureStage)?.m_enClearType ?? _enClearState.enClearState_Lock;
        Assert.Equal(_enClearState.enClearState_Clear, StateOf(stages[0]));
        Assert.Equal(_enClearState.enClearState_Clear, StateOf(stages[1]));
        Assert.Equal(_enClearState.enClearState_New, StateOf(stages[2]));
        // The tuple holds one flag for each of three missions. Grade 2 fills the first two, while
        // 4 fills none.
        Assert.Equal((0, 0, 0), Cheat_Recv.MissionsOf(4));
        Assert.Equal((1, 1, 0), Cheat_Recv.MissionsOf(2));
    });

    [Fact]
    public void Cheat_answers_keep_to_the_kind_they_name_and_to_the_stages_they_know() => Isolated(() =>
    {
        UserInfo.Instance.Init();
        var first = CDATA_MAP_STAGE.Rows.First(row => row.enContents == _enContentsType.AdventureStage);
        // The first adventure stage must name a next stage that has a row, or the lookup gives
        // null and the test stops here.
        var second = CDATA_MAP_STAGE.Get(first.m_enNextStage)!;
        // The unknown stage stands last because the stage to open is the one after the end of the
        // list, and 4242 has no row to lead anywhere.
        var answer = new _stCheatScenarioAllClearResult
        {
            vBattle =
                [new _stBattle { kStage = first.m_enMapStage, kWinGrade = 3 }, new _stBattle { kStage = (StageId)4242, kWinGrade = 3 }],
        };
        new Cheat_Recv().Rmi_CheatScenarioAllClear(answer);

        // A list that ends on an unknown stage still stores the stages it knows, and opens nothing after them.
        var progress = UserInfo.Instance.UserGameStageInfo;
        // The state stays nullable here: null means that no progress is stored, which for the
        // second stage is as good as any state but New.
        _enClearState? StateOf(DATA_MAP_STAGE row) => progress.GetStage(UtilFunc.GetRegionIndex(row.m_iIndex),
            UtilFunc.GetStageIndex(row.m_iIndex), _enContentsType.AdventureStage)?.m_enClearType;
        Assert.Equal(_enClearState.enClearState_Clear, StateOf(first));
        Assert.NotEqual(_enClearState.enClearState_New, StateOf(second));

        // An item comes only in an answer of the item kind.
        CDATA_ITEM_NEW.LoadIfEmpty();
        var row = CDATA_ITEM_NEW.Rows.First(each => each.m_enItemType == _enItemStatusType.ITEMTYPE_EQUIPITEM);
        var inventory = UserInfo.Instance.InventoryInfo;
        (_enCheatAddItem Kind, ulong Key)[] answers =
            [((_enCheatAddItem)7, 71), (_enCheatAddItem._enCheatAddItem_None, 72), (_enCheatAddItem._enCheatAddItem_Item, 73)];
        // Each answer has its own key, so an item stored by a wrong kind cannot be taken for
        // another's. Only key 73, sent with the item kind, may be found.
        foreach (var (kind, key) in answers)
        {
            var item = new CItem { m_ItemKey = key, m_ItemID = row.m_enIndex, m_ItemLot = 1 };
            new Cheat_Recv().Rmi_CheatAddItem(new() { enCheatAddItemType = kind, kItem = item });
            Assert.Equal(kind == _enCheatAddItem._enCheatAddItem_Item, inventory.GetItem(key) != null);
        }
    });

    /// <summary>
    /// Spaces around an entry are dropped, and a name that matches no setting, such as "somewhere",
    /// leads to the developers' host while the label still shows the name chosen.
    /// </summary>
    [Theory]
    [InlineData(" KOREA ", "KOREA: korea.test")]
    [InlineData("somewhere", "somewhere: dev.test")]
    [InlineData("DEV", "DEV: dev.test")]
    [InlineData("GLOBAL", "GLOBAL: global.test")]
    [InlineData("LAB ", "LAB: lab.test")]
    public void The_server_picker_trims_its_choice_and_knows_the_developers_server(string entry, string shown) => Isolated(() =>
    {
        // Each server apart, so that a choice that led to the wrong one would show.
        Settings.Set(NetSettings.ServerHostKey, "global.test");
        Settings.Set(NetSettings.KoreaHostKey, "korea.test");
        Settings.Set(SelectNetworkServer.DeveloperHostKey, "dev.test");
        // The name of this entry is itself a setting, so LAB becomes a choice of its own only
        // through this line and the host set below.
        Settings.Set(SelectNetworkServer.SecondDeveloperEntryKey, "LAB");
        Settings.Set(SelectNetworkServer.SecondDeveloperHostKey, "lab.test");

        var picker = SceneObject.Spawn("Picker").Add<SelectNetworkServer>();
        picker.uiLabel = picker.Owner.Add<TextLabel>();
        picker.SetNetworkService(entry);
        Assert.Equal(shown, picker.uiLabel.Text);
        // The host is the part after the colon and its space. In "KOREA: korea.test" the colon is
        // at 5, so the slice starts at 7 and gives "korea.test".
        Assert.Equal(shown[(shown.IndexOf(':') + 2)..], SelectNetworkServer.AddressOf(entry.Trim()));
    });

    [Fact]
    public void The_hot_time_list_reaches_its_callback_once() => Isolated(() =>
    {
        var receiver = new GMTool_Recv();
        var lists = new List<_stGetHotTimeEventListAck>();
        receiver.OnHotTimeEvent = lists.Add;
        var answer = new _stGetHotTimeEventListAck { vEventList = [new _stHotTimeEventInfo { enEventType = _enTempEventType.Stage_Exp }] };

        receiver.Rmi_GetHotTimeEventList(answer);
        // The first answer has cleared the callback, so this one must pass without a listener. Had
        // the callback stayed, the list would hold two entries and Assert.Single would fail.
        receiver.Rmi_GetHotTimeEventList(new());

        Assert.Same(answer, Assert.Single(lists));
        Assert.Null(receiver.OnHotTimeEvent);
    });

    [Fact]
    public void Excluded_defines_are_kept_in_their_cache_file() => Isolated(() =>
    {
        var defines = new TaskDefines { DataPath = Path.Combine(DataFolder.Root, "defines") };
        defines.AddDefine("A", "first");
        // The form with three arguments puts a version first, which is stored with a "v" before
        // it; the other two entries are added without one.
        defines.AddDefine("1.2", "B", "second");
        defines.AddDefine("C", "third");
        Assert.Equal("v1.2", defines.defineList[1].version);
        defines.SaveExcludeDefines();
        // With nothing excluded the file must still be written, only empty; reading it would throw
        // if saving had not created it.
        Assert.Equal("", File.ReadAllText(Path.Combine(defines.DataPath, "Scripts", "Editor", "TaskDefinesCache.txt")));

        // Names end with semicolons and may run over several lines. B and C become excluded, the
        // blank entry and the unknown X do no harm, and A alone remains, giving "A;".
        File.WriteAllText(Path.Combine(defines.DataPath, "Scripts", "Editor", "TaskDefinesCache.txt"), "B;C;\n;X;");
        defines.LoadExcludeDefines();
        Assert.Equal("A;", defines.GetTaskDefines());
    });
}
