/*
 * Checks the battle's smaller parts without starting a battle. The first tests feed plain numbers
 * to the dealing of drops, the currency drop, the skill gauge and the level climb, with their edge
 * cases in the inline data. The others run on a bare stage, where Create makes a window through
 * the battle window manager and the test opens it with sample data, some of it built by
 * EnvironmentOf from the weather table.
 */
namespace Thistlecrown.Journeys;

/// <summary>The battle's smaller windows and their arithmetic, without a battle.</summary>
public sealed class BattleScreenTests : Journey
{
    /// <summary>
    /// Any number will do that differs from the other carriers in the data.
    /// </summary>
    private const int Boss = 9;

    /// <summary>
    /// Carriers are dealt in turn and begin again when they run out: three drops between bosses 9
    /// and 8 give 9, 8, 9. Six drops with others 1 to 3 place the boss after their first round,
    /// while seven drops with only two others pass the boss by. With nobody to carry, the result is
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { Boss }, new int[0], new[] { Boss, Boss, Boss })]
    [InlineData(3, new[] { Boss }, new[] { 1, 2, 3, 4 }, new[] { Boss, 1, 2 })]
    [InlineData(6, new[] { Boss }, new[] { 1, 2, 3 }, new[] { 1, 2, 3, Boss, 1, 2 })]
    [InlineData(7, new[] { Boss }, new[] { 1, 2 }, new[] { 1, 2, 1, 2, 1, 2, 1 })]
    [InlineData(3, new int[0], new[] { 1, 2 }, new[] { 1, 2, 1 })]
    [InlineData(3, new[] { Boss, 8 }, new int[0], new[] { Boss, 8, Boss })]
    [InlineData(2, new int[0], new int[0], new int[0])]
    public void Drops_are_dealt_out(int drops, int[] bosses, int[] others, int[] carriers) =>
        Assert.Equal(carriers, BattleRewardDropItem.Deal(drops, bosses, others));

    /// <summary>
    /// The short count keeps only the remainder over 65,536: 70,000 leaves 4,464 and 131,077 leaves
    /// 5. The whole amount must be asked for through AmountOf.
    /// </summary>
    [Theory]
    [InlineData(70_000ul, 4464)]
    [InlineData(65_535ul, 65_535)]
    [InlineData(131_077ul, 5)]
    public void A_currency_drop_keeps_its_whole_amount_beside_a_short_count(ulong amount, int count)
    {
        var drop = new CurrencyDrop(DATA_ITEM_NEW.enIndex.ITEM_GOLD, amount);
        Assert.Equal((count, amount), ((int)drop.m_ItemLot, CurrencyDrop.AmountOf(drop)));
    }

    /// <summary>
    /// With 150 of 300 points and 100 a turn, 1.5 turns are missing and the count reads 1, the
    /// charge 0.5. Points above the cost stop at a full charge, a cost of 0 counts as full, and a
    /// gain of 0 gives a count of 0.
    /// </summary>
    [Theory]
    [InlineData(150, 100, 300, 1, 0.5f)]
    [InlineData(0, 100, 300, 3, 0)]
    [InlineData(300, 100, 300, 0, 1)]
    [InlineData(400, 100, 300, 0, 1)]
    [InlineData(0, 100, 0, 0, 1)]
    [InlineData(0, 0, 300, 0, 0)]
    public void The_skill_gauge_counts_the_turns_left(float points, float gain, float cost, int count, float charge) =>
        Assert.Equal((count, charge), BattleUI.ReadSkillGauge(points, gain, cost));

    [Theory]
    [InlineData(0.2f, 0, 0.7f)]
    [InlineData(0.9f, 1, 0.05f)]
    [InlineData(0.5f, 7, 0)]
    [InlineData(0.4f, 0, 0.4f)]
    public void A_gauge_wraps_once_a_level_and_ends_on_its_target(float from, int levels, float to)
    {
        var climb = new LevelClimb((3, from), (3 + levels, to), gain: 120, share: 0.03f);
        // Step tells when the gauge wraps. Forty steps must finish even the climb of 6.5 levels,
        // so the share cannot be a fixed piece of one level, which would cover only 1.2.
        var wraps = Enumerable.Range(0, 40).Count(_ => climb.Step());
        Assert.Equal((levels, 3 + levels, to, 120f, true), (wraps, climb.Level, climb.Fill, climb.ShownGain, climb.IsFinished));
    }

    [Fact]
    public void The_weather_banner_shows_only_changes() => OnStage(player =>
    {
        var banner = Create<BattleWeatherDirectingUI>(EnumBattleUI.BattleWeatherDirectingUI, TestContent.SpawnScreen());
        var sample = EnvironmentOf(CDATA_ENVIRONMENT_WEATHER.Rows[^1]);
        List<int> shownIn = [];
        // The sample is one object whose skill index changes. The callback runs in rounds 3, 5 and
        // 6, where the index differs from the round before; the opening -1 is no change.
        foreach (var (round, skill) in new[] { -1, -1, 5, 5, 7, -1, -1 }.Index())
        {
            sample.pSkillTableIndex = skill;
            banner.OpenUI(sample, () => shownIn.Add(round + 1));
            // Each banner must be gone before the next round opens it again.
            player.Wait(1.2f).WaitUntil(() => !banner.IsOpen);
        }

        Assert.Equal([3, 5, 6], shownIn);
    });

    [Fact]
    public void Guild_raid_points_are_counted_up_gain_by_gain() => OnStage(player =>
    {
        var gauge = Create<BossGaugeGuildRaidUI>(EnumBattleUI.BossGaugeGuildUI, TestContent.SpawnScreen());
        gauge.updateSpeed = 500;
        gauge.OpenUI();
        // The second gain comes while the first is still counting. The stop at 1,200 shows that it
        // waits its turn instead of being added to the first.
        gauge.SetPoint(1200);
        gauge.SetPoint(3);
        player.Sees(": 500pt").Sees(": 1,000pt").Sees(": 1,200pt").Sees(": 1,203pt");
    });

    [Theory]
    [InlineData(enLanguage.ENGLISH)]
    [InlineData(enLanguage.KOREAN)]
    [InlineData(enLanguage.CHINESE)]
    public void The_smaller_windows_fit_their_texts(enLanguage language) => OnStage(player =>
    {
        UserInfo.Instance.enLanguageType = language;
        // The texts are loaded again after the language is set, and before any window or weather
        // sample reads them.
        StringTableManager.instance.Init();
        GameSceneManager.Instance.InGameData.SetInGameContentType(_enContentsType.AdventureStage, "");
        var screen = TestContent.SpawnScreen();
        var boss = CDATA_CREATURE_NEWVER.Get(Roster.Kraken.Forms[0].Key)!;
        var skill = CDATA_SKILL_NEW.Get(boss.m_Skill_1)!;
        var weather = EnvironmentOf(CDATA_ENVIRONMENT_WEATHER.Rows[^1]);

        void Show<T>(EnumBattleUI kind, Action<T> open) where T : UIWindow
        {
            open(Create<T>(kind, screen));
            player.Picture($"battle-{kind}-{language}", settle: 0.8f);
        }

        Show<BattleLoadingUI>(EnumBattleUI.BattleLoadingUI, loading =>
        {
            loading.OpenUI(_enMapStage.STAGE_100);
            loading.SetGaugeValue(62);
        });
        // Show returns nothing, so the loading window is fetched from the manager. Its depth is
        // set to that of the HUD, and it then serves as the gauge's parent.
        var backdrop = UIBattleWindowManager.instance.GetUIWindow<BattleLoadingUI>(EnumBattleUI.BattleLoadingUI)!;
        backdrop.Owner.Get<WidgetPanel>()!.Depth = Depths.Hud;

        var gauge = Create<BossGaugeGuildRaidUI>(EnumBattleUI.BossGaugeGuildUI, backdrop.Owner);
        gauge.OpenUI();
        gauge.SetHpBar(0.5f);
        gauge.UpdateNextSkill(new(new DATA_SKILLPATTERN { iSkillID_01 = boss.m_Skill_1 }));
        // The table must hold its rows before the tip is looked up below.
        CDATA_GUILDRAID_TOOLTIP.LoadIfEmpty();
        var tip = StringTableManager.GetData(CDATA_GUILDRAID_TOOLTIP.Get(boss.m_Skill_1)!.Tooltip_Skill_Desc);
        player.Sees("50.00%").Hold(gauge._detailButton).Sees(tip).Picture($"battle-guild-gauge-{language}").Release().SeesNo(tip);

        // A skill that no tip tells of.
        gauge.UpdateNextSkill(new(new DATA_SKILLPATTERN { iSkillID_01 = boss.m_Skill_0 }));
        player.Hold(gauge._detailButton).Sees("NO DATA").Release().SeesNo("NO DATA");

        Show<BattleSkillDirectingUI>(EnumBattleUI.BattleSkillDirectingUI, cutIn => cutIn.OpenUI((int)enCreatureType.OPPONENT, boss, skill));
        Show<BattleWeatherDirectingUI>(EnumBattleUI.BattleWeatherDirectingUI, banner => banner.OpenUI(weather, null));
        // Gives the cut-in and the weather banner time to end before the next window is pictured.
        player.Wait(3);
        Show<BattleStartUI>(EnumBattleUI.BattleStartUI, banner => banner.OpenUI());
        Show<BossAppearence>(EnumBattleUI.BossAppearenceUI, banner =>
        {
            banner.OpenUI();
            banner.SetName(boss.iCreatureName);
        });
        Show<BattleWeatherInfoUI>(EnumBattleUI.BattleWeatherUI, popup => popup.OpenUI(weather));
    });

    /// <summary>
    /// The texts are looked up at the time of the call, so a sample keeps the language that was
    /// loaded when it was made.
    /// </summary>
    private static EnvironmentData EnvironmentOf(DATA_ENVIRONMENT_WEATHER row) => new()
    {
        szTitle = StringTableManager.GetData(row.iWeatherTitle),
        szDesc = StringTableManager.GetData(row.iDetailDesc),
        szSimpleDesc = StringTableManager.GetData(row.iSimpleDesc),
        IconSpriteName = row.szWeatherIcon,
        directingSpriteName = row.szWeatherImage,
        pSkillTableIndex = row.iBuffID,
    };

    private static T Create<T>(EnumBattleUI kind, SceneObject parent) where T : Component =>
        UIBattleWindowManager.instance.CreateUIWindow<T>(kind, parent, SetTransformType.OriginValue)!;
}
