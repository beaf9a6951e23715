/*
 * Plays whole battles through the screen: a test prepares an account, starts a stage, clicks and
 * holds controls by name, and waits for a state of the battle before it takes a picture or
 * asserts. Clock.Scale is the shared sign of speed, pause and cut-in, and an empty
 * InGameBase.Current means that the battle has been left. The helpers at the end shape the account
 * before play and put what it owns into a form that can be compared.
 */
using Thistlecrown.Content;
using Thistlecrown.Server;
using static Thistlecrown.Client.StringTableManager;
using StageId = Thistlecrown.Tables.DATA_MAP_STAGE._enMapStage;
using TeamId = Thistlecrown.Tables.DATA_CREATURE_TEAM_TYPE._enCreatureTeamType;

namespace Thistlecrown.Journeys;

/// <summary>Battles as the player sees them through the HUD, the pause window and the result.</summary>
public sealed class BattleScreenJourneys : Journey
{
    private const int VictoryText = 131;
    private const int DefeatText = 132;
    private const int LobbyText = 133;
    private const int RetreatText = 2692;
    private const int HighQualityText = 2718;
    private const StageId NextStage = StageId.STAGE_800;

    /// <summary>
    /// Each test below runs once for each of these accounts, whose name goes into the picture names
    /// to keep them apart.
    /// </summary>
    public static TheoryData<Start> Veterans => [Start.Veteran, Start.KoreanVeteran, Start.ChineseVeteran];

    [Theory]
    [MemberData(nameof(Veterans))]
    public void A_skill_charges_poisons_and_knocks_back(Start start) => Play(start, FieldNettleAlone, player =>
    {
        var hero = player.StartBattle(StageId.STAGE_203).WaitForTurn().Actor;
        var (hud, foes) = (player.Battle.BattleUI, player.Battle.spawnManager.OpponentCreature);
        var skill = hero.GetSkill(enCreatureSkillType.enCSkill_SKILL_1)!;
        // Asking has a side effect: it refills the hero's health. As the waits ask again and
        // again, the hero lives through the many turns that charging takes.
        bool IsTurnOf(CCreatureBase unit)
        {
            hero.SetHP(hero.CreatureAbilityData().m_fHP);
            return player.Battle.SelectCreature.CurrentCreature == unit;
        }

        // Counts steps along rows and columns, so a foe at (3,3) is next to a hero at (2,3), but
        // one at (3,4) is two steps away.
        CCreatureBase? Neighbour() => foes.Find(foe => Math.Abs(foe.GridX - hero.GridX) + Math.Abs(foe.GridY - hero.GridY) == 1);

        Assert.NotEqual(ButtonState.On, hud.m_pSkillButton.state);
        player.Hold("Skill").Sees(GetData(skill.SkillTable!.iSkillNameStringID)).Picture($"battle-skill-tip-{start}").Release();
        // Turns are passed until the skill is charged and a foe has come close. The wait for the
        // hero's turn to end must come first, or the wait for its return would be met at once.
        while (!skill.IsEnableSkill || Neighbour() == null)
            player.Click("EndTurn").WaitUntil(() => !IsTurnOf(hero)).WaitUntil(() => IsTurnOf(hero), 120).WaitForTurn();

        var victim = Neighbour()!;
        // Kept from before the hit, because the knock-back is recognised by a change of cell.
        var cell = (victim.GridX, victim.GridY);
        player.Picture($"battle-skill-ready-{start}").Click("Skill").Wait(0.5f).Tap(victim)
            .WaitUntil(() => victim.HasStatusEffectCondtion(DATA_CONDITION_ENUM._enConditionEnum.POISON))
            .Picture($"battle-skill-hit-{start}", settle: 0.15f)
            .WaitUntil(() => (victim.GridX, victim.GridY) != cell)
            .WaitUntil(() => victim.creatureHUD!.m_ImgBuffIcon[0].Owner.Active);

        // Read after the hit has landed, so that only a later loss, during the victim's own turn,
        // passes as poison.
        var health = victim.HP;
        player.WaitUntil(() => IsTurnOf(victim) && victim.HP < health).WaitUntil(() => IsTurnOf(hero), 120).WaitForTurn();

        // Hands both units to the HUD directly, so the icon held next does not depend on whom the
        // battle last showed.
        hud.ChangeCreatureIcon(hero, victim, null);
        player.Hold(hud.m_SmallCreatureIcon.Owner).Picture($"battle-unit-tip-{start}");
        Assert.Contains("1", player.Finds<ToolTipCreatureUI>().m_pStatusCount[0].Text);
        player.Release().WaitUntil(() => !hud.m_ToolTipCreatureUI.IsOpend);
    });

    [Theory]
    [MemberData(nameof(Veterans))]
    public void Speeds_pause_cut_ins_and_giving_up(Start start) => Play(start, player =>
    {
        player.StartBattle(StageId.STAGE_709).WaitForTurn().Picture($"battle-hud-{start}");
        player.Click("Weather").Picture($"battle-weather-{start}").Press(Key.Escape).Click("Auto");
        Assert.Equal(enAutoMode.enAM_AUTO, GameOption.intance.AutoMode);
        foreach (var speed in (float[])[GameRule.GameNormal2XSpeed, GameRule.GameNormal3XSpeed, GameRule.GameNormal1XSpeed])
        {
            // A skill camera can hold the clock at 0, which would hide the speed that the button
            // has just set.
            player.WaitUntil(() => !player.Battle.Main3DCamera.IsPlaySkillCamera).Click("Speed");
            Assert.Equal(speed, Clock.Scale);
        }

        // Cut-ins are switched on here, and the wait for a clock at 0 further down needs one to
        // play.
        player.Click("pause").Click("CutInOn").Click(GetData(HighQualityText)).Picture($"battle-pause-{start}");
        Assert.Equal((0, false, enGraphicQuality.Good), (Clock.Scale, GameOption.intance.IsStopSkillDirectingAction, GameOption.intance.QualityOption));
        player.Click("Close");
        Assert.Equal(GameRule.GameNormal1XSpeed, Clock.Scale);

        // A pause during a cut-in outlasts it, and time goes on only when the window closes.
        player.WaitUntil(() => Clock.Scale == 0, 300).Picture($"battle-cut-in-{start}", settle: 0.4f).Press(Key.Escape).Wait(2);
        Assert.Equal(0, Clock.Scale);
        // The first Escape opened the pause window, and this one closes it.
        player.Press(Key.Escape).WaitUntil(() => Clock.Scale > 0);

        player.Click("pause").Click(GetData(RetreatText)).WaitForResult().Sees(GetData(DefeatText)).Picture($"battle-defeat-{start}", settle: 2);
        // Leaving through the result's menu must also end the battle itself, not just close the
        // window.
        player.Click("Menu/Button", index: 2).WaitUntil(() => InGameBase.Current == null);
    });

    [Theory]
    [MemberData(nameof(Veterans))]
    public void A_win_is_shown_applied_and_kept(Start start) => Play(start, NearTheNextLevel, player =>
    {
        // Taken before the battle, as the values that the win has to exceed.
        var (level, gold) = (UserInfo.Instance.Level, UserInfo.Instance.Gold);
        UserInfo.Instance.CurrentWorldIdx = 7;
        player.StartBattle(NextStage, automatic: true).WaitUntil(() => player.Battle.IsGameEnd, 600).Wait(1.6f).Picture("tmp", 0).WaitForResult().Sees(GetData(VictoryText));

        var levelUp = player.Finds<UserLevelUp>();
        // The level-up window comes before the result and has to be dismissed to reach it.
        player.Picture($"battle-level-up-{start}", settle: 2).Click(levelUp.m_OkButtonObj);
        // This window does not have to appear, so it is closed only when it is open.
        if (SystemPopupWindow.Instance.IsOpen) player.Click(GetData(2));
        player.Picture($"battle-victory-{start}", settle: 1.5f);
        Assert.EndsWith($"{level + 1}", player.Finds<BattleResultUI>().m_uiLevelLabel.Text);

        player.Click(GetData(LobbyText)).WaitUntil(() => InGameBase.Current == null).Wait(2);
        Assert.True(UserInfo.Instance.Gold > gold && UserInfo.Instance.IsClearStage(NextStage));
        // What the client applied after the win must equal what it holds after a restart, so a
        // reward that was only shown, or only stored, fails here.
        var applied = Holdings();
        player.Restart();
        Assert.Equal(applied, Holdings());
    });

    [Theory]
    [MemberData(nameof(Veterans))]
    public void Loot_is_counted_in_full_and_listed_up_to_eight(Start start) => Play(start, player =>
    {
        var hud = player.StartBattle(StageId.STAGE_105).WaitForTurn().Battle.BattleUI;
        var items = CDATA_ITEM_NEW.Rows.Where(row => row.m_iGrade == 4).Take(10).Select(row => new CItem { m_ItemID = row.m_enIndex });
        // Drops are handed to the battle directly, one of gold and ten items, so the test does not
        // hang on what a foe leaves behind.
        player.Battle.DirectingGetItem([new CurrencyDrop(DATA_ITEM_NEW.enIndex.ITEM_GOLD, 70_000), .. items]);
        player.Picture($"battle-loot-{start}", settle: 0.3f).Sees("70,000").WaitUntil(() => hud.m_GoldBoxLbl.Text == "8");

        player.Hold("Loot").Picture($"battle-loot-tip-{start}");
        // Ten items went in, and the tip stops at eight icons.
        Assert.Equal(8, player.Finds<BattleRewardTip>().Owner.AllBelow<BattleRewardIcon>().Count());
    });

    /// <summary>
    /// With a single unit in the team, the turn that comes back to the player is that unit's again,
    /// which the skill test's waits rely on.
    /// </summary>
    private static void FieldNettleAlone(Account account)
    {
        // Leaving just this team would not be enough for LeaveAllTeams, which takes the member out
        // of its other teams as well.
        foreach (var member in account.MembersOf(TeamId.TEAM1)) account.LeaveAllTeams(member);
        account.Join(TeamId.TEAM1, account.GrantCreature(Roster.Nettle.AtGrade(3).Key), position: 2);
    }

    private static void NearTheNextLevel(Account account)
    {
        // One point short of the level's total, so any experience from the win raises the account
        // by a level.
        account.Experience = CDATA_USERLEVEL_EXP.Get(account.Level)!.m_iAccrueExp - 1;
        // The last team member is set back two levels, which gives it room to rise as well.
        var pupil = account.MembersOf(TeamId.TEAM1)[^1];
        pupil.SetLevel(pupil.Level - 2);
    }

    /// <summary>All that a result can change, as text that compares.</summary>
    private static List<string> Holdings()
    {
        var user = UserInfo.Instance;
        // Locked stages are left out, so only stages that the player can enter are compared.
        var stages = user.UserGameStageInfo.m_mapMyStageInfo.Values.SelectMany(area => area)
            .Where(stage => stage.m_enClearType != _enClearState.enClearState_Lock);
        // Each group is sorted as text, because the order of the entries in the maps may differ
        // after a restart. Unique indexes keep two heroes or items of the same kind apart.
        return
        [
            $"level {user.Level}, {user.Exp} experience, {user.Gold} gold, {user.iDiaCount} diamonds",
            .. stages.Select(stage => $"{stage.m_enStage} {stage.m_enClearType} {stage.m_iClearGrade}").Order(),
            .. user.InventoryInfo.MapInvenCreature.Values.Select(hero => $"{hero.UniqueIndex} {hero.Index} {hero.Level} {hero.Exp}").Order(),
            .. user.InventoryInfo.MapInvenItem.Values.Select(item => $"{item.UniqueIndex} {item.Index} {item.ItemCount}").Order(),
        ];
    }
}
