/*
 * Checks the static helpers of UtilFunc, and a few table classes beside them, against small tables
 * made for each test. A test first puts its rows, assets or account values in place through
 * TestContent, UserInfo or Settings, and then calls the helper, which looks them up in that shared
 * state. Texts need one step more: StringTableManager has to run Init after its asset or the saved
 * language changes. The tests run in Isolated, or in OnStage where a player's game must record the
 * addresses it opens.
 */
using static Thistlecrown.Client.UtilFunc;

namespace Thistlecrown.Journeys;

/// <summary>The helpers that read tables, texts or the account.</summary>
public sealed class LookUpTests : Journey
{
    /// <summary>
    /// With the one transcend row loaded, awake 1 adds its 10 to the damage of 120, while 0 and 2
    /// leave 120. The first condition's ratio of 0.15 shows as 15, the percent sign coming from the
    /// description. The second's absolute -3 loses its sign, but its rate of -0.1 keeps it and
    /// shows as -10. Slots whose condition number is 0 show 0, and so does S_Apply here.
    /// </summary>
    [Theory]
    [InlineData("{S_Dmg} and {S_Dmg}", 0, "120 and 120")]
    [InlineData("{S_Dmg}", 1, "130")]
    [InlineData("{S_Dmg}", 2, "120")]
    [InlineData("{C_Type_01} {C_fValue_01}% for {C_iTurn_01}", 0, "Burn 15% for 2")]
    [InlineData("{C_fValue_02} {C_iRate_02}", 0, "3 -10")]
    [InlineData("{C_Type_03} {C_iTurn_05} {S_Apply}", 0, "0 0 0")]
    [InlineData("{S_Range}", 0, "Near")]
    public void Skill_tokens_are_replaced(string description, int awake, string shown) => Isolated(() =>
    {
        // Text 1 is the skill's description, found by iSkillStringID; 2 names the first condition
        // and 3 the range.
        var texts = new Dictionary<int, string> { [1] = description, [2] = "Burn", [3] = "Near" };
        TestContent.UseAsset(BUNDLELIST.TABLE_STRING, "ENGLISH", new BytesAsset(TextFile.Write(texts)));
        StringTableManager.instance.Init();
        TestContent.UseRows(new DATA_TRANSCEND_MAIN { iTrancendSkillValue = 10 });
        TestContent.UseRows(new DATA_RANGETEXT { enRange = (_enRange)1, RangeText = 3 });
        TestContent.UseRows(
            new DATA_CONDITION { m_iIndex = 7, iConditionString = 2, en_SkillValueType = _enValueType.RAT, m_fValue = 0.15f, m_iTurn = 2 },
            new DATA_CONDITION { m_iIndex = 8, en_SkillValueType = _enValueType.ABS, m_fValue = -3, m_iRate = -0.1f });
        // The range is written with a space on either side, so the lookup has to cope with padding
        // before it can reach text 3, "Near".
        var skill = new DATA_SKILL_NEW
        {
            iSkillStringID = 1,
            m_iSkillDamageValue = 120,
            m_szRange = $" {(_enRange)1} ",
            m_iConditions = [7, 8, 0, 0, 0],
        };

        Assert.Equal(shown, ParseSkillText(skill, awake));
    });

    [Fact]
    public void A_keyword_table_is_chosen_by_its_exact_path_and_keeps_a_keywords_first_number() => Isolated(() =>
    {
        DATA_SKILL_KEY_WORD[] rows =
        [
            new() { m_iIndex = 1, m_szKeyword = "Burn", m_keywordNum = 7 },
            new() { m_iIndex = 2, m_szKeyword = "Burn", m_keywordNum = 8 },
            new() { m_iIndex = 3, m_szKeyword = "Rest" },
        ];
        var file = new BytesAsset(CDATA_SKILL_KEY_WORD.Instance.Write(rows));
        TestContent.UseAsset(BUNDLELIST.TABLE_TEXTDATA, CDATA_SKILL_KEY_WORD.Instance.Name, file);
        var path = CGlobalResourcePathMgr.Instance.SkillKeyWordTablePath;

        var table = new KeywordTable(path);
        // Three rows make two entries, since "Burn" comes twice and keeps its first number, 7.
        // Keywords match by case, and one that is not found gives 0.
        Assert.Equal((2, 7, 0), (table.GetSize(), table.GetKeyword("Burn"), table.GetKeyword("burn")));
        // "Rest" is found, yet its index reads 0 although its row was written with 3: the table
        // does not hand on the file's index. A keyword that is not found gives null.
        Assert.Equal((0, null), (table.GetData("Rest")?.m_iIndex, table.GetData("burn")));
        // A path that differs only in its case loads no rows and leaves the table empty.
        Assert.Equal(0, new KeywordTable(path.ToUpperInvariant()).GetSize());
    });

    [Fact]
    public void Names_are_checked_by_character_and_by_word() => Isolated(() =>
    {
        // Only "*toad" adds a word. The lines that begin with "//" or "{" add none, and a bare "*"
        // must add none either, for an empty word would be found in every name.
        TestContent.UseAsset(BUNDLELIST.TABLE_STRING, "ENGLISHFILTER",
            new StringAsset { Text = "// rude\r\n*toad\r\n\r\n{ newt\r\n*\r\n" });

        // False lets a name through: Latin letters, digits and whole Hangul syllables pass, and so
        // does the empty name.
        Assert.All(["Rowan7", "엉겅퀴1", "rude", "newt", ""], name => Assert.False(IsSpecialAndFiterCharacters(name)));
        // "BigTOAD" is refused because the word is found inside a name whatever its case; the
        // others for a space, an underscore, a lone Hangul letter, a Chinese character and an
        // accented letter.
        Assert.All(["BigTOAD", "a b", "a_b", "ㅇ", "蓟", "é"], name => Assert.True(IsSpecialAndFiterCharacters(name)));
        // Unlike the check of names, this replacement heeds case: "toad" becomes four stars and
        // "Toad" stays.
        Assert.Equal("**** Toad", Filterstring("toad Toad"));
    });

    [Fact]
    public void A_change_of_language_replaces_the_texts() => Isolated(() =>
    {
        Assert.Equal("Gold", GetWealthString(_enItemStatusSubType.ITEMTYPE_MI_GOLD));

        FileManager.instance.SaveLanguageDataOption((byte)enLanguage.KOREAN);
        // Init reads the texts again in the language just saved; once AllClear has emptied the
        // tables, a lookup gives an empty text instead of failing.
        StringTableManager.instance.Init();
        Assert.Equal("골드", GetWealthString(_enItemStatusSubType.ITEMTYPE_MI_GOLD));

        GlobalTableManager.Instance.AllClear();
        Assert.Equal("", GetWealthString(_enItemStatusSubType.ITEMTYPE_MI_GOLD));
    });

    [Fact]
    public void Experience_fills_the_level_that_it_started_in() => Isolated(() =>
    {
        TestContent.UseRows(
            new DATA_USERLEVEL_EXP { iIndex = 1, m_iEXP = 100, m_iAccrueExp = 100 },
            new DATA_USERLEVEL_EXP { iIndex = 2, m_iEXP = 200, m_iAccrueExp = 300 });

        // The first argument picks the level and the second is measured in it. From 150 the level
        // is the second, which begins at 100 and takes 200: 50 / 200 = 0.25. From 50 it is the
        // first, so 150 / 100 = 1.5, not capped at 1. Exactly 100 already starts the second level
        // at 0, and 300, past the last row, gives 0.
        Assert.Equal([0.25f, 1.5f, 0, 0],
            [GetUserExpPercent(150, 150), GetUserExpPercent(50, 150), GetUserExpPercent(100, 100), GetUserExpPercent(300, 300)]);
    });

    [Fact]
    public void Missing_rows_give_harmless_answers() => Isolated(() =>
    {
        var (heart, gold, advert) = (DATA_ITEM_NEW.enIndex.ITEM_HEART, DATA_ITEM_NEW.enIndex.ITEM_GOLD, DATA_ITEM_NEW.enIndex.ITEM_AD);
        var groups = Enum.GetValues<_enRewardEnum>()[^3..];
        TestContent.UseRows(
            new DATA_ITEM_NEW { m_enIndex = heart, m_enItemSubType = _enItemStatusSubType.ITEMTYPE_MI_HEART },
            new DATA_ITEM_NEW { m_enIndex = advert, m_enItemSubType = _enItemStatusSubType.ITEMTYPE_MI_AD });
        // The first group holds gold, which has no item row, and an advert, so it gives false. The
        // second gives true through its heart, though that comes after the advert. The third has
        // no rows at all and gives false.
        TestContent.UseRows<DATA_REWARD_NEW>(
            new() { Index = groups[0], RewardValue = gold }, new() { Index = groups[0], iIndex = 1, RewardValue = advert },
            new() { Index = groups[1], RewardValue = advert }, new() { Index = groups[1], iIndex = 1, RewardValue = heart });

        Assert.Equal([false, true, false], groups.Select(CheckRecvWealth));
        Assert.Equal((-1, -1, ""), (GetItemEnum2TID(gold), CalcCreatureType(99), GetItemOptionInfo((_enItemOption)(-1))));
    });

    [Fact]
    public void Item_stats_and_options_are_named_and_shown() => Isolated(() =>
    {
        var (speed, critical) = ((_enItemOption)1, (_enItemOption)2);
        TestContent.UseRows(
            new DATA_REINFORCE_STATUS_OPTION_VALUE { enOptionKind = speed, enOptionStatus = "ATKSPD", iOptionValue = 5 },
            new DATA_REINFORCE_STATUS_OPTION_VALUE { enOptionKind = critical, enOptionStatus = "CRI", iOptionValue = 5 });

        // The same value of 5 gets a percent sign for "CRI" but none for "ATKSPD": the status text
        // of the row decides it.
        Assert.Equal(("5", "5%"), (GetItemOptionInfo(speed), GetItemOptionInfo(critical)));
        Assert.Equal(StringTableManager.GetData(GeneralText.CriticalStat), GetItemStatTag(critical));
        Assert.Equal(StringTableManager.GetData(GeneralText.Health), GetMainItemStatTag(new() { m_iItemStatusHP = 3 }));
        Assert.Equal("", GetMainItemStatTag(new()));
    });

    [Fact]
    public void Creatures_are_of_one_kind_when_only_their_last_digit_differs() => Isolated(() =>
    {
        foreach (var (key, tid) in new[] { (1ul, 10031), (2ul, 10035) }) UserInfo.Instance.InventoryInfo.AddCreature(key, new(key, tid, 1));

        // CalcCreatureType takes the creature's key in the inventory, not its table number. Keys 1
        // and 2 lead to 10031 and 10035, which both give 1003 without their last digit; key 0 is
        // not held and gives -1.
        Assert.Equal((1003, 1003, -1), (CalcCreatureType(1), CalcCreatureType(2), CalcCreatureType(0)));
        Assert.Null(GetCreatureDataByTID(-5));
        UserInfo.Instance.DispatchInfoAck = null;
        Assert.False(IsDispatching(1));
    });

    [Fact]
    public void Claimable_quests_come_first_and_completed_ones_last() => Isolated(() =>
    {
        static CQuest Quest(int id, _enQuestState state) => new() { kQuestID = (DATA_ACV_MAIN._enAchievementID)id, kQuestState = state };
        UserInfo.Instance.RecvQuestList =
        [
            Quest(1, _enQuestState.QUEST_COMPLETE), Quest(3, _enQuestState.QUEST_STOP),
            Quest(600, _enQuestState.QUEST_REWARD), Quest(2, _enQuestState.QUEST_INPROGRESSING),
        ];

        SortQuestList();

        // State outweighs number: 600 can be claimed and leads despite its high id, 1 is complete
        // and goes last despite its low one, and between them the quest in progress comes before
        // the stopped one.
        Assert.Equal([600, 2, 3, 1], UserInfo.Instance.RecvQuestList.Select(quest => (int)quest.kQuestID));
    });

    [Fact]
    public void The_support_mail_needs_its_setting_and_is_escaped() => OnStage(player =>
    {
        CafeURL();
        Assert.Empty(player.Game.OpenedAddresses);

        Settings.Set(SupportMailKey, "help@thistlecrown.example");
        CafeURL();

        // AbsoluteUri keeps the escapes, so the body's spaces are seen as %20 and its line break
        // as %0A.
        var link = Assert.Single(player.Game.OpenedAddresses);
        Assert.Contains("?subject=Questions&body=Please%20fill%20in%20this%20place.%0A", link.AbsoluteUri);

        // Only Korean players are sent to the community page; any other language gets the English mail.
        Settings.Set(CommunityAddressKey, "https://community.thistlecrown.example/");
        foreach (var language in new[] { enLanguage.NONE, enLanguage.KOREAN })
        {
            UserInfo.Instance.enLanguageType = language;
            CafeURL();
        }

        // The range skips the mail opened before the loop; NONE then gives a mail and KOREAN the
        // web page.
        Assert.Equal(["mailto", "https"], player.Game.OpenedAddresses[1..].Select(address => address.Scheme));
        Assert.Contains("subject=Questions", player.Game.OpenedAddresses[1].AbsoluteUri);
    });

    [Fact]
    public void Panels_take_their_queues_from_their_depth_and_clones_their_place_from_the_mode() => Isolated(() =>
    {
        var panel = SceneObject.Spawn("Panel").Add<WidgetPanel>();
        // Depth 0 leaves the queue at 0, 1000 gives 10000, and one more in depth gives one less in
        // the queue.
        Assert.Equal([0, 10000, 9999], new[] { 0, 1000, 1001 }.Select(depth =>
        {
            SetPanelDepth(panel, depth);
            return panel.StartQueue;
        }));

        var child = SceneObject.Spawn("Parent").AddChild("Child");
        (child.LocalPosition, child.LocalScale) = (new(8, 0, 0), new(4));
        // With no parent given, the child stays under its own, and the Default mode resets its
        // place to zero and its scale to one.
        UtilTransform.AttachTransForm(null, child, SetTransformType.Default);
        Assert.Equal(("Parent", Vector3.Zero, Vector3.One), (child.Parent!.Name, child.LocalPosition, child.LocalScale));
        Assert.Same(panel, GetParentPanel(panel.Owner.AddChild("Inner")));
        // The search starts above the object it is given, so a panel is not its own parent panel.
        Assert.Null(GetParentPanel(panel.Owner));
    });
}
