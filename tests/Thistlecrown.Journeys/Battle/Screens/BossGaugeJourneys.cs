/*
 * Plays a guild raid and a friend raid from the menus up to a turn of the battle, then compares
 * the boss's gauge on screen with the boss unit held by the running battle. Expected names come
 * from that unit's tables through GetData, so the same checks serve each starting language. Both
 * journeys set AutoMode to enAM_NONE before starting the battle, and read the gauge only once
 * loading has ended and a turn has come.
 */
using Thistlecrown.Server;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Journeys;

/// <summary>The gauges of the bosses of raids, as the player sees them in battle.</summary>
public sealed class BossGaugeJourneys : Journey
{
    /// <summary>
    /// Looked for as a part of each text on screen, so it is also found inside a longer sentence.
    /// </summary>
    private const string NoData = "NO DATA";

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void The_guild_raid_gauge_tells_the_bosss_next_skill_from_the_first_round(Start start) =>
        Play(start, account => Guilds.Enlist(account), player =>
        {
            player.Click("guild").Finds<MyGuildMain>();
            player.Click("GuildRaid").WaitUntil(() => MenuWindows.Find<GuildRaidWindow>(enUIType.GUILDRAID) is { IsOpen: true });
            player.Click("GuildRaid1").WaitUntil(() => MenuWindows.Find<GuildRaidReady>(enUIType.GUILDRAIDREADY) is { IsOpen: true });
            GameOption.intance.AutoMode = enAutoMode.enAM_NONE;
            player.Click("GuildRaidStart").WaitUntil(() => InGameBase.Current is { IsLoading: false }, 60).WaitForTurn();

            var gauge = player.Finds<BossGaugeGuildRaidUI>();
            // Single also demands that the opponents hold exactly one boss; none or two would
            // throw here.
            var boss = player.Battle.spawnManager.OpponentCreature.Single(unit => UtilFunc.IsBossType(unit.enMonsterType));
            var skill = boss.GetSkill(enCreatureSkillType.enCSkill_SKILL_1)!.SkillTable;
            Assert.Equal(GetData(skill.iSkillNameStringID), gauge._nextSkillLabel.Text);
            Assert.Equal("100.00%", gauge.HpPercentage.Text);

            // The tip lies over the field, and stays plain to read over the units beneath it.
            player.Hold(gauge._detailButton).Sees(GetData(skill.iSkillNameStringID)).Wait(0.5f).Picture($"battle-guild-raid-{start}");
            // Has to run before Release, while the button is still held and the tip is open.
            Assert.DoesNotContain(Screen.Texts, text => text.Contains(NoData));
            Assert.All(gauge.Owner.AllBelow<PanelYield>(), yielding => Assert.Equal(1, yielding.Owner.Get<Widget>()!.Alpha));
            player.Release();
        });

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void The_friend_raid_gauge_names_the_boss_and_shows_its_stored_health(Start start) => Play(start, player =>
    {
        player.Click(player.Finds<MainMenuWindow>().m_ButtonFriendRaid);
        player.WaitUntil(() => Raids is { IsOpen: true }).Click("CallRaid").Click("Confirm").Click(GetData(GeneralText.Yes));
        // OwnRow gives null until the new raid is listed, so the wait must come before the click
        // that relies on it.
        player.WaitUntil(() => OwnRow() != null).Click(OwnRow()!).WaitUntil(() => Raids!.RaidState == enFriendRaidState.RaidReady);
        GameOption.intance.AutoMode = enAutoMode.enAM_NONE;
        player.Click("Start").WaitUntil(() => InGameBase.Current is { IsLoading: false }, 60).WaitForTurn();

        var gauge = player.Finds<BossGaugeRaidUI>();
        var boss = player.Battle.spawnManager.OpponentCreature.Single(unit => UtilFunc.IsBossType(unit.enMonsterType));
        Assert.Equal(GetData(boss.CreatureTable.iCreatureName), gauge.BossNameLabel.Text);
        // HPPercent is a fraction: 0.5 reads as "50.00%". The friend raid's boss may have lost
        // health already, so no fixed figure is expected.
        Assert.Equal($"{boss.HPPercent * 100:F2}%", gauge.HpPercentage.Text);
        player.Picture($"battle-friend-raid-{start}");
    });

    /// <summary>
    /// Looked up anew at each use, so a wait can begin before the window is registered.
    /// </summary>
    private static FriendRaidWindow? Raids => MenuWindows.Find<FriendRaidWindow>(enUIType.RAID);

    private static FriendRaidItemElement? OwnRow() => Raids!.Owner.AllBelow<FriendRaidItemElement>()
        .FirstOrDefault(row => row.RaidData.kOpenCharNo == UserInfo.Instance.CharNo && row.Owner.Active);
}
