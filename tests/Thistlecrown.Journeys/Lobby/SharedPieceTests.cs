/*
 * Puts shared icons, tips and pop-ups on the lobby's pop-up layer directly, without the windows
 * that normally open them, and checks them by pictures, label texts and positions. Each test runs
 * inside Play, and the game's singletons that Layer, Leader and LeaderRow read are meant to be
 * used within its callback. Show makes a template into a scene object, Create loads a prefab, and
 * Place builds on Create to set an icon at a point of a sheet. The sorting test draws nothing: it
 * uses the game only for its item tables.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Journeys;

/// <summary>The icons, tips, panels and pop-ups that many windows share, shown over the lobby.</summary>
public sealed class SharedPieceTests : Journey
{
    /// <summary>
    /// Read anew at each use, like the two properties below, so that a test gets the objects of the
    /// game that its own Play has started.
    /// </summary>
    private static SceneObject Layer => UIControlManager.instance.m_PopupPanelObj;

    private static ItemCreature Leader => UserInfo.Instance.InventoryInfo.GetMyCreature(UserInfo.Instance.LeaderInfo.m_kCreatureKey)!;

    private static DATA_CREATURE_NEWVER LeaderRow => UtilFunc.GetCreatureDataByTID(Leader.Index)!;

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Icons_show_their_marks_and_their_tips_stay_on_the_screen(Start start) => Play(start, player =>
    {
        var sheet = Show(Window<UIWindowPopup>("Sheet", Depths.Sheet, _ => Backdrop()));
        // One action for each icon, so that each state is pictured by itself. The last three call
        // another SetIcon overload and so replace what the loop has set; the null book entry must
        // be borne without an exception.
        Action<CreatureIcon>[] marks =
        [
            icon => icon.SetActiveSelect(true),
            ShowCornerMarks,
            icon => icon.SetActiveCheck(true),
            icon => icon.SetActiveDispatching(true),
            icon => icon.SetActiveBookLockBg(true),
            icon => icon.SetIcon(40, 9, 3, LeaderRow, enCreatureIcon_Type.TeamEditDisplay),
            icon => icon.SetIcon(LeaderRow.m_enIndex, enCreatureIcon_Type.EnemyNormalBoss),
            icon => icon.SetIcon((BookCreatureInfo?)null, enCreatureIcon_Type.Book),
        ];
        foreach (var (index, mark) in marks.Index())
        {
            // Eight icons stand 130 apart, from x = -520 to -520 + 130 * 7 = 390, in the order of
            // the marks.
            var icon = Place<CreatureIcon>(sheet, -520 + 130 * index, 270);
            Assert.True(icon.SetIcon(Leader.UniqueIndex, enCreatureIcon_Type.TeamEdit));
            icon.SetOrderNumberLabel("2");
            // Runs last, because a mark may replace the leader set just above; before SetIcon it
            // would be the one replaced.
            mark(icon);
        }

        var member = Place<CreatureResultIcon>(sheet, -500, 60);
        member.Init(Leader, isWin: true);
        member.SetExpImg(0.5f);
        member.SetExpPercentageLabel(0.5f);
        // The fraction is there to be cut: the label must read +1,234, where rounding would give
        // +1,235.
        member.SetExpIncreaseLabel(1234.9f);
        member.ActiveLevUpEff();

        // The item with the most enchant options gives the tip the most lines to fit on the
        // screen. The inventory must hold at least one item, since MaxBy gives null for an empty
        // list.
        var item = UserInfo.Instance.InventoryInfo.listInvenItem.MaxBy(each => each.ItemEnchantOptionList.Count)!;
        var (equipment, gold) = (Place<ItemBaseIcon>(sheet, -340, 60), Place<WealthIcon>(sheet, -200, 60));
        var reward = Place<CreatureResultRewardIcon>(sheet, 520, 60);
        equipment.Init(item.ItemInfo, item);
        gold.SetIltemLot(12000);
        gold.Init(CDATA_ITEM_NEW.Get(DATA_ITEM_NEW.enIndex.ITEM_GOLD), OtherTipParent: null);
        reward.Init(LeaderRow);

        player.Sees("50.00%").Sees("+1,234").Sees("12,000").Picture($"icons-{start}");
        HoldForTip<SimpleItemTip>(equipment);
        HoldForTip<SimpleEtcTip>(gold);
        HoldForTip<SimpleCreatureTip>(reward);

        // Holds the icon down until its tip is found by type, measures the tip while it is still
        // held, then lets go and expects it destroyed. The type argument must be the tip that this
        // icon opens, or Finds has nothing to return.
        void HoldForTip<T>(Component icon) where T : UIWindow
        {
            var tip = player.Hold(icon.Owner).Picture($"{typeof(T).Name}-{start}").Finds<T>();
            // Measured in the layer's own coordinates, which have their origin at the middle of
            // the screen, so the right and top edges may reach half the screen's size.
            var area = tip.Owner.Get<Widget>()!.RectIn(Layer);
            Assert.True(area.Max.X <= ScreenSize.X / 2 && area.Max.Y <= ScreenSize.Y / 2);
            // The first stat may exceed the table's value but not fall below it. int.Parse accepts
            // no thousands separator here, so the label has to be plain digits.
            if (tip is SimpleCreatureTip stats) Assert.True(int.Parse(stats.statState[0].Text) >= LeaderRow.m_fHP);

            player.Release();
            // The variable still holds the reference that Finds gave, so this relies on ==
            // counting a destroyed object as null. Assert.Null would look at the bare reference
            // and fail.
            Assert.True(tip == null);
        }
    });

    [Fact]
    public void The_skill_map_leaves_out_what_lies_beyond_its_edges() => Play(Start.Veteran, player =>
    {
        var page = Show(Element<CreatureSkillInfoElement>("Skills", skills => Modal(Dialog(520,
            CreaturePieces.SkillButtons(skills), CreaturePieces.SkillPanel(skills).Height(300))))).Get<CreatureSkillInfoElement>()!;
        // The page is given its click handler here, as the window that hosts it would do; the
        // clicks below get their details through it.
        page.AddSkillBtnEvent(button => page.ShowSkillDetail(page.GetSkillType(button), LeaderRow, 0));
        player.Click("SkillPassive0").Sees("Passive").Click("SkillCreature").Sees("Ready every turn")
            .Click("SkillActive0").Picture("skill-panel");

        page.ResetTile();
        // Two range cells and three coverage cells go in, and one of each may come out as a tile.
        // The rest lie outside the map and must be dropped without an error.
        TileRange range = new([new(3, 0), new(-5, 0)]), coverage = new([new(0, 0), new(0, 5), new(0, -5)]);
        page.SetSkillTileMapData(DATA_SKILL_DIRECTION._enDirectionType.NONE, coverage, range, IsAll: false);
        page.SetCreatureTile(DATA_SKILL_DIRECTION._enDirectionType.NONE, isPassiveSkill: false);

        Assert.Equal("SkillRangeTile55", Assert.Single(page._SkillRangeTileTrs.Children).Name);
        Assert.Equal(new(98, -56, 0), Assert.Single(page._SkillCoverageTile.Children).LocalPosition);
        // The base tile and the coverage tile that is left share one position, as the offset (0,
        // 0) asks.
        Assert.Equal(new(98, -56, 0), Assert.Single(page.m_SkillBaseTileTrs.Children).LocalPosition);
    });

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void A_level_up_lists_its_rewards_and_can_be_used_again(Start start) => Play(start, player =>
    {
        var popup = Create<UserLevelUp>(BUNDLELIST.PREFABS_UI_BATTLEUI, Layer);
        // The pop-up gets its own CloseUI as callback, so OK only hides it and the same object can
        // serve the second level.
        popup.Init(popup.CloseUI);
        foreach (var level in (int[])[41, 42])
        {
            popup.SetData(level, DATA_ITEM_NEW.enIndex.ITEM_DIA, 25);
            popup.SetData(level, DATA_ITEM_NEW.enIndex.ITEM_KEY, 70);
            popup.ResetPosition();
            Assert.True(popup.OpenUI(DATA_MAP_STAGE._enMapStage.STAGE_509));

            player.Picture($"level-up-{start}", settle: 1f);
            // The exact list also guards the reuse: rewards left over from level 41 would make
            // four counts at level 42.
            Assert.Equal(["25", "70"], popup.Owner.AllBelow<WealthIcon>().Select(icon => icon._CountLabel.Text));
            // The limit on recharged keys has to follow the level that the pop-up was given.
            Assert.Equal((ulong)CDATA_USERLEVEL_EXP.Get(level)!.m_iKey_Recharge_Max, TimeManager.Instance.KeyRechargeMax);
            // The next round fills the same pop-up, so it must be hidden before the loop goes on.
            player.Click(popup.m_OkButtonObj).WaitUntil(() => !popup.Owner.Active);
        }
    });

    [Fact]
    public void A_reward_calls_back_only_when_it_is_accepted() => Play(Start.Veteran, player =>
    {
        var accepted = 0;
        foreach (var answer in (string[])["No", "Yes"])
        {
            // Made afresh for each answer, because either answer destroys the pop-up.
            var popup = AbyssRewardConfirmPopup.Create(Layer)!;
            popup.SetUI(CDATA_ITEM_NEW.Get(DATA_ITEM_NEW.enIndex.ITEM_GOLD), 12345, "Go again?", () => accepted++, BigComplete: true);
            popup.OpenUI();
            player.Sees("12,345").Picture("reward-confirm").Click(answer);
            Assert.True(popup == null);
        }

        // One and not two: "No" closes the pop-up without the callback.
        Assert.Equal(1, accepted);
        Create<AbyssRewardInfoPopup>(BUNDLELIST.PREFABS_UI_ABYSSRING, Layer).OpenUI();
        player.Picture("reward-info").Click("OK").SeesNo("Rewards of the ring");

        var reset = Create<AbyssResetConfirmPopup>(BUNDLELIST.PREFABS_UI_ABYSSRING, Layer);
        reset.Init(0, null, isAds: true);
        reset.OpenUI();
        // The confirm button leads to an advert, which needs its time before it can be skipped;
        // the pop-up is still there afterwards for Cancel to close.
        player.Picture("ring-reset").Click(reset._confirmbutton).Wait(2f).Click("SkipAdvert").Wait(1f)
            .Click("Cancel").SeesNo("Start the ring anew");
    });

    [Fact]
    public void Items_sort_as_worn_then_new_then_by_their_keys() => Play(Start.Veteran, _ =>
    {
        // Worn items don't go by level: grade 2 at level 0 stands before grade 1 at level 9. Among
        // the rest the level outweighs the grade, so grade 1 at level 5 stands before grade 3 at
        // level 0, and grade 3 before grade 2.
        ItemSlot[] expected =
            [Item(2, worn: true), Item(1, worn: true, level: 9), Item(1, isNew: true), Item(1, level: 5), Item(3), Item(2)];
        // Sorted from the reversed list, because Order is stable: a comparer that called all items
        // equal would pass on a list already in order.
        Assert.Equal(expected, Enumerable.Reverse(expected).Order(Comparer<ItemSlot>.Create(CustomSort.SortByUpLev_Down)));
        Assert.Equal(Enumerable.Reverse(expected), expected.Order(Comparer<ItemSlot>.Create(CustomSort.SortByUpLev_Up)));

        static ItemSlot Item(int grade, bool worn = false, bool isNew = false, int level = 0)
        {
            var item = new ItemSlot { IsNewItem = isNew, UpgradeLevel = level };
            // Takes the first table row of the grade, so two items of one grade are the same kind
            // and differ only in what is set on them.
            item.SetItem(CDATA_ITEM_NEW.Rows.First(row => row.m_iGrade == grade).m_iItemTID, 1);
            if (worn) item.SetEquip(1);
            return item;
        }
    });

    private static SceneObject Show(Template template) =>
        UIResourceMgr.InstantiateGameObject(template.Make(), Layer, SetTransformType.Default)!;

    private static void ShowCornerMarks(CreatureIcon icon)
    {
        icon.SetActiveTeam(true);
        icon.SetActiveLock(true);
        icon.SetActiveNew(true);
        icon.SetActiveCrown(true);
    }

    /// <summary>
    /// The prefab is looked up by the type's name, so a component can be made here only if its
    /// prefab in the bundle is named like it.
    /// </summary>
    private static T Create<T>(BUNDLELIST bundle, SceneObject parent) where T : Component =>
        UIResourceMgr.CreatePrefab<T>(bundle, parent, typeof(T).Name, SetTransformType.Default)!;

    private static T Place<T>(SceneObject sheet, float x, float y) where T : Component
    {
        var icon = Create<T>(BUNDLELIST.PREFABS_UI_COMMON, sheet);
        icon.Owner.LocalPosition = new(x, y, 0);
        return icon;
    }
}
