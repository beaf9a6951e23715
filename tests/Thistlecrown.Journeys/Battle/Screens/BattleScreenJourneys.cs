/*
 * Drives real battles through the HUD as a player would, by clicks, holds and taps, and checks
 * both what the screen shows and what the game state holds. Most tests start a stage, wait for the
 * hero's turn, act and then wait for a visible change, taking pictures on the way. The private
 * account helpers prepare the server's account before play, such as one point short of a level.
 * Holdings turns the user's state into text, so that what the client applied can be compared with
 * what comes back after a restart.
 */
using Thistlecrown.Server;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Journeys;

/// <summary>Battles as the player sees them through the HUD, the pause window and the result.</summary>
public sealed class BattleScreenJourneys : Journey
{
    private const StageId NextStage = StageId.STAGE_800;

    /// <summary>
    /// Each theory fed from here runs once for each of these three starts, and the start's name
    /// keeps their pictures apart.
    /// </summary>
    public static TheoryData<Start> Veterans => [Start.Veteran, Start.KoreanVeteran, Start.ChineseVeteran];

    [Theory]
    [MemberData(nameof(Veterans))]
    public void A_skill_charges_poisons_and_knocks_back(Start start) => Play(start, FieldNettleAlone, player =>
    {
        var hero = player.StartBattle(StageId.STAGE_203).WaitForTurn().Actor;
        var (hud, foes) = (player.Battle.BattleUI, player.Battle.spawnManager.OpponentCreature);
        var skill = hero.GetSkill(enCreatureSkillType.enCSkill_SKILL_1)!;
        // This check also refills the hero's health whenever it is polled, so that he outlives the
        // many foe turns the test waits through.
        bool IsTurnOf(CCreatureBase unit)
        {
            hero.SetHP(hero.CreatureAbilityData().m_fHP);
            return player.Battle.SelectCreature.CurrentCreature == unit;
        }

        // Distance is counted in steps along rows and columns: a foe at (3, 4) is next to (3, 3),
        // one at (4, 4) is two steps off and does not count.
        CCreatureBase? Neighbour() => foes.Find(foe => Math.Abs(foe.GridX - hero.GridX) + Math.Abs(foe.GridY - hero.GridY) == 1);

        Assert.NotEqual(ButtonState.On, hud.m_pSkillButton.state);
        player.Hold("Skill").Sees(GetData(skill.SkillTable!.iSkillNameStringID)).Picture($"battle-skill-tip-{start}").Release();
        // The hero only ends his turns, so the points gather and the foes come to him. Both
        // conditions must hold at once before the skill can be used.
        while (!skill.IsEnableSkill || Neighbour() == null)
        {
            // The label on the button is empty exactly when the skill is ready.
            Assert.Equal(skill.IsEnableSkill, hud.pSkillCountLabel.Text == "");
            // The turn must first be seen to leave the hero; otherwise the wait for its return
            // would be met at once.
            player.Click("EndTurn").WaitUntil(() => !IsTurnOf(hero)).WaitUntil(() => IsTurnOf(hero), 120).WaitForTurn();
        }

        var victim = Neighbour()!;
        // The cell is noted before the blow, since the knock-back shows only as a change from it.
        var cell = (victim.GridX, victim.GridY);
        player.Picture($"battle-skill-ready-{start}").Click("Skill").Wait(0.5f).Tap(victim)
            .WaitUntil(() => victim.HasStatusEffectCondtion(DATA_CONDITION_ENUM._enConditionEnum.POISON))
            .Picture($"battle-skill-hit-{start}", settle: 0.15f)
            .WaitUntil(() => (victim.GridX, victim.GridY) != cell)
            .WaitUntil(() => victim.creatureHUD!.m_ImgBuffIcon.Exists(icon => icon.Owner.Active && icon.SpriteName == "status_poison"));

        // Taken after the blow has landed, so that a further drop during the victim's own turn is
        // the poison's work.
        var health = victim.HP;
        player.WaitUntil(() => IsTurnOf(victim) && victim.HP < health).WaitUntil(() => IsTurnOf(hero), 120).WaitForTurn();

        // Puts the victim in the small icon, whose held tip must then list one status.
        hud.ChangeCreatureIcon(hero, victim, null);
        player.Hold(hud.m_SmallCreatureIcon.Owner).Picture($"battle-unit-tip-{start}");
        Assert.Contains("1", player.Finds<ToolTipCreatureUI>().m_pStatusCount[0].Text);
        player.Release().WaitUntil(() => !hud.m_ToolTipCreatureUI.IsOpend);
    });

    [Theory]
    [MemberData(nameof(Veterans))]
    public void Holding_a_unit_shows_its_details_and_a_foe_out_of_reach_says_so(Start start) => Play(start, FieldNettleAlone, player =>
    {
        var hero = player.StartBattle(StageId.STAGE_203).WaitForTurn().Actor;
        var (hud, cell) = (player.Battle.BattleUI, (hero.GridX, hero.GridY));
        // The foe with the most steps between it and the hero is the surest to lie out of reach.
        var farthest =
            player.Battle.spawnManager.OpponentCreature.MaxBy(foe => Math.Abs(foe.GridX - hero.GridX) + Math.Abs(foe.GridY - hero.GridY))!;

        player.PressAt(player.PointOfCell(farthest.GridX, farthest.GridY)).Wait(1)
            .WaitUntil(() => hud.m_ToolTipCreatureUI.IsOpend).Picture($"battle-unit-held-{start}");
        // The details show whole points with the fraction cut off, so 1234.7 would read 1234.
        Assert.Contains(player.Finds<ToolTipCreatureUI>().values, value => value.Text == $"{(int)farthest.HP}");

        // Letting go closes the details, and is no tap: nothing walks, and nothing says that the foe is out of reach.
        player.Release().WaitUntil(() => !hud.m_ToolTipCreatureUI.IsOpend).Wait(0.5f);
        Assert.False(Screen.Shows(GetData(GeneralText.FoeOutOfReach)));

        // The same foe, tapped instead of held, does bring the message, and the hero neither walks
        // nor loses his turn.
        player.Tap(farthest).Sees(GetData(GeneralText.FoeOutOfReach)).Picture($"battle-out-of-reach-{start}");
        Assert.Equal(cell, (hero.GridX, hero.GridY));
        Assert.Same(hero, player.Actor);
    });

    [Fact]
    public void Condition_words_laid_on_a_unit_at_once_follow_each_other() => Play(Start.Veteran, player =>
    {
        var hud = player.StartBattle(StageId.STAGE_203).WaitForTurn().Actor.creatureHUD!;
        // Only enabled labels count, as a label that is not in use may still hold an old word.
        string[] Shown() =>
            [.. hud.m_HudPropertyText.Owner.AllBelow<TextLabel>().Where(label => label.Enabled).Select(label => label.Text)];

        // The weather's own words go first.
        player.Wait(2).WaitUntil(() => Shown().Length == 0);
        // All three words arrive in the same instant, yet come up half a second apart: one at
        // once, two after 0.5 seconds, and after a full second the third is there and the first is
        // gone.
        foreach (var word in (string[])["Attack up", "Defence up", "Speed up"]) hud.ShowPropertyText(word);
        Assert.Equal(["Attack up"], Shown());
        player.Wait(0.5f);
        // Sorted, because the order of the labels in the tree says nothing of the order in which
        // they appeared.
        Assert.Equal(["Attack up", "Defence up"], Shown().Order());
        player.Wait(0.5f);
        Assert.Contains("Speed up", Shown());
        Assert.DoesNotContain("Attack up", Shown());
    });

    [Theory]
    [MemberData(nameof(Veterans))]
    public void Speeds_pause_cut_ins_and_giving_up(Start start) => Play(start, player =>
    {
        player.StartBattle(StageId.STAGE_709).WaitForTurn().Picture($"battle-hud-{start}");
        player.Click("Weather").Picture($"battle-weather-{start}").Press(Key.Escape).Click("Auto");
        Assert.Equal(enAutoMode.enAM_AUTO, GameOption.intance.AutoMode);
        // The order is that of the button itself: from normal speed one click gives double, the
        // next triple, and the third returns to normal.
        foreach (var speed in (float[])[GameRule.GameNormal2XSpeed, GameRule.GameNormal3XSpeed, GameRule.GameNormal1XSpeed])
        {
            // Auto is on, so a skill's camera may be running; each click waits until it is done.
            player.WaitUntil(() => !player.Battle.Main3DCamera.IsPlaySkillCamera).Click("Speed");
            Assert.Equal(speed, Clock.Scale);
        }

        // Cut-ins are switched on here because the test later waits for one.
        player.Click("pause").Click("CutInOn").Click(GetData(GeneralText.QualityHigh)).Picture($"battle-pause-{start}");
        Assert.Equal((0, false, enGraphicQuality.Good),
            (Clock.Scale, GameOption.intance.IsStopSkillDirectingAction, GameOption.intance.QualityOption));
        player.Click("Close");
        // Closing the window gives back the speed chosen before the pause.
        Assert.Equal(GameRule.GameNormal1XSpeed, Clock.Scale);

        // A pause during a cut-in outlasts it, and time goes on only when the window closes.
        player.WaitUntil(() => Clock.Scale == 0, 300).Picture($"battle-cut-in-{start}", settle: 0.4f).Press(Key.Escape).Wait(2);
        Assert.Equal(0, Clock.Scale);
        player.Press(Key.Escape).WaitUntil(() => Clock.Scale > 0);

        player.Click("pause").Click(GetData(GeneralText.Retreat)).WaitForResult().Sees(GetData(GeneralText.Defeat))
            .Picture($"battle-defeat-{start}", settle: 2);
        player.Click(GetData(GeneralText.Lobby)).WaitUntil(() => InGameBase.Current == null);
    });

    [Theory]
    [MemberData(nameof(Veterans))]
    public void A_win_is_shown_applied_and_kept(Start start) => Play(start, NearTheNextLevel, player =>
    {
        var (level, gold) = (UserInfo.Instance.Level, UserInfo.Instance.Gold);
        // The world index is one less than the region's, so region 3 would be world 2.
        UserInfo.Instance.CurrentWorldIdx = UtilFunc.GetRegionIndex(CDATA_MAP_STAGE.Get(NextStage)!.m_iIndex) - 1;
        player.StartBattle(NextStage, automatic: true).WaitForResult().Sees(GetData(GeneralText.Victory));

        var levelUp = player.Finds<UserLevelUp>();
        // The level-up pop-up lies over the result and must be closed before the result can be
        // pictured and clicked.
        player.Picture($"battle-level-up-{start}", settle: 2).Click(levelUp.m_OkButtonObj);
        // A further pop-up may or may not follow, so it is closed only when it is there.
        if (SystemPopupWindow.Instance.IsOpen) player.Click(GetData(GeneralText.OK));
        player.Picture($"battle-victory-{start}", settle: 1.5f);
        // Only the end is compared, since the text before the number is not this test's concern.
        Assert.EndsWith($"{level + 1}", player.Finds<BattleResultUI>().m_uiLevelLabel.Text);

        player.Click(GetData(GeneralText.Lobby)).WaitUntil(() => InGameBase.Current == null).Wait(2);
        Assert.True(UserInfo.Instance.Gold > gold && UserInfo.Instance.IsClearStage(NextStage));
        // Taken from what the client applied after the win. The restart then reads the account
        // anew, so any difference means that client and server disagree.
        var applied = Holdings();
        player.Restart();
        Assert.Equal(applied, Holdings());
    });

    /// <summary>
    /// A stage whose lesson is still to come keeps the level-up pop-up away, as its lesson wants; the new level says over the account
    /// what it gave.
    /// </summary>
    [Theory]
    [MemberData(nameof(Veterans))]
    public void A_level_reached_before_the_stages_lesson_says_its_gifts_without_the_pop_up(Start start) => Play(start, account =>
    {
        NearTheNextLevel(account);
        // Without these entries the account has not had the stage's lesson yet, which is the case
        // under test.
        account.Tutorials.ExceptWith([_enTutorialLevel.Tutorial_23, _enTutorialLevel.Tutorial_24, _enTutorialLevel.Tutorial_END]);
    }, player =>
    {
        // The account stands one point below its next level, so the level expected after the win
        // is already one higher.
        var (level, gold) = (UserInfo.Instance.Level + 1, UserInfo.Instance.Gold);
        player.StartBattle(StageId.STAGE_709, automatic: true).WaitForResult();
        var result = player.Finds<BattleResultUI>();
        // An empty text takes the place of the gifts, which leaves only the opening of the line
        // with the new level in it.
        player.Sees(string.Format(GetData(GeneralText.LevelUpGifts), level, "").TrimEnd()).Picture($"battle-level-gifts-{start}");
        Assert.False(result.IsOpenUserLevelUp());
        Assert.EndsWith($"{level}", result.m_uiLevelLabel.Text);

        // The gifts came all the same.
        var gifts = CDATA_REWARD_NEW.Rows.Where(reward => reward.Index == CDATA_USERLEVEL_EXP.Get(level)!.enLevelUpReward);
        // Single demands exactly one gift besides the keys and throws if the table gives none or
        // several.
        var gift = gifts.Single(reward => reward.RewardValue != ItemId.ITEM_KEY);
        player.Sees($"×{gift.RewardCount:N0}");
        // The battle pays gold of its own too, so the gift is only a lower bound.
        if (gift.RewardValue == ItemId.ITEM_GOLD) Assert.True(UserInfo.Instance.Gold >= gold + (ulong)gift.RewardCount);
    });

    [Theory]
    [MemberData(nameof(Veterans))]
    public void Loot_is_counted_in_full_and_listed_up_to_eight(Start start) => Play(start, player =>
    {
        var hud = player.StartBattle(StageId.STAGE_105).WaitForTurn().Battle.BattleUI;
        // Up to ten items join the gold, more than the eight that the tip may list.
        var items = CDATA_ITEM_NEW.Rows.Where(row => row.m_iGrade == 4).Take(10).Select(row => new CItem { m_ItemID = row.m_enIndex });
        // 70,000 is more than a 16-bit count can hold; read from such a count the gold would show
        // as 4,464.
        player.Battle.DirectingGetItem([new CurrencyDrop(DATA_ITEM_NEW.enIndex.ITEM_GOLD, 70_000), .. items]);
        player.Picture($"battle-loot-{start}", settle: 0.3f).Sees("70,000").WaitUntil(() => hud.m_GoldBoxLbl.Text == "8");

        player.Hold("Loot").Picture($"battle-loot-tip-{start}");
        var tip = player.Finds<BattleRewardTip>();
        Assert.Equal(8, tip.Owner.AllBelow<BattleRewardIcon>().Length);

        // The tip ends short of the chat button beside it, and stays whole over the units beneath it.
        var face = tip.Owner.AllBelow<AtlasSprite>().First(sprite => sprite.SpriteName == "tip");
        // Full opacity is what keeps the units from showing through the tip.
        Assert.Equal(1, face.ShownAlpha, 0.01f);
        var frame = ScreenQuery.VisibleRect(face)!.Value;
        // The button's hit box is measured, so the tip must not cover any part that takes clicks.
        var chat = ScreenQuery.VisibleRect(hud.chatButton.Owner.Get<HitBox>()!)!.Value;
        Assert.True(frame.Intersect(chat).IsEmpty, $"the loot tip {frame} meets the chat button {chat}");
    });

    [Fact]
    public void Health_bars_lie_at_the_feet_of_large_and_small_in_every_view() => Play(Start.Veteran, player =>
    {
        var camera = player.StartBattle(StageId.STAGE_209).WaitForTurn().Battle.Main3DCamera.pCamera;
        // Three clicks go through three views, and in each one every unit is checked, whatever its
        // size.
        for (var view = 0; view < 3; view++)
        {
            Assert.All(player.Click("camera").Wait(0.3f).Battle.spawnManager.AllListAllCreature, unit =>
            {
                var bar = camera.WorldToScreen(unit.creatureHUD!.m_BarBG.Owner.Position).AsVector2();
                // The bar's place in the world is projected to the screen and may lie at most 10
                // units from the point of the unit's cell.
                Assert.InRange(Vector2.Distance(bar, player.PointOfCell(unit.GridX, unit.GridY)), 0, 10);
            });
        }
    });

    [Fact]
    public void The_ticker_shows_a_notice_until_it_is_clicked() => Play(Start.Veteran, player =>
    {
        var hud = player.StartBattle(StageId.STAGE_105).WaitForTurn().Battle.BattleUI;
        GameSceneManager.Instance.RecvChatMessage(enChatEnum.System, "", "The fair opens at noon.");
        hud.ShowFriendRaidMark(true);
        player.Sees("The fair opens at noon.").Picture("battle-ticker").Click(hud.chatOneLineParentObj);
        Assert.False(hud.chatOneLineParentObj.Active);
    });

    [Fact]
    public void The_ticker_shows_an_item_line_and_no_old_line_for_a_message_that_does_not_split_in_three() => Play(Start.Veteran, player =>
    {
        var hud = player.StartBattle(StageId.STAGE_105).WaitForTurn().Battle.BattleUI;
        // The message splits at its commas into three parts, which fill the line together with the
        // sender's name.
        GameSceneManager.Instance.RecvChatMessage(enChatEnum.Item, "Rowan", "Shop,5,Sword");
        player.WaitUntil(() => hud.chatOneLineParentObj.Active);
        Assert.Equal(string.Format(GetData(GeneralText.GotItemLine), "Rowan", "Shop", "5", "Sword"), hud.cahtOneLineLabel.Text);
        // Rowan's line is put away first; left open, it would make the checks below fail for the
        // wrong reason.
        player.Click(hud.chatOneLineParentObj);

        // These split into four parts, two, and a single empty one.
        foreach (var message in new[] { "Shop,5,Sword,Shield", "Shop,5", "" })
        {
            GameSceneManager.Instance.RecvChatMessage(enChatEnum.Item, "Hazel", message);
            player.Wait(0.3f);
            Assert.False(hud.chatOneLineParentObj.Active, message);
        }
    });

    [Fact]
    public void A_repeat_battle_refuses_the_buttons_and_leaves_by_itself() => Play(Start.Veteran, player =>
    {
        // Set before the battle starts, so that the whole battle runs as a repeat.
        GameSceneManager.Instance.IsRepeatBattle = true;
        // Clicking Auto asks first, and No leaves automatic play on.
        player.StartBattle(StageId.STAGE_105, automatic: true).Click("Auto").Click(GetData(GeneralText.No)).Picture("battle-repeating");
        Assert.True(GameRule.intance.IsAutoPlay);

        var (battle, gold) = (player.Battle, UserInfo.Instance.Gold);
        // One second after the click the same battle must still be current, so the Lobby button
        // did nothing; only afterwards does the battle go by itself.
        player.WaitForResult().Click(GetData(GeneralText.Lobby)).Wait(1);
        Assert.Same(battle, InGameBase.Current);
        player.WaitUntil(() => InGameBase.Current != battle);
        Assert.True(UserInfo.Instance.Gold > gold);
    });

    [Fact]
    public void A_sweep_is_applied_at_once_and_still_shows_the_level_up() => Play(Start.Veteran, NearTheNextLevel, player =>
    {
        var (user, anchor) = (UserInfo.Instance, UIControlManager.instance.m_pAnchorTrans);
        var level = user.Level;
        var template = Kit.Window<BattleResultUI>("Sweep", Depths.Sheet, result => ResultTemplates.Layers(result, isSweep: true)).Make();
        // The template goes through an encoded bundle and is loaded back, so the window is made
        // from stored data and not from the object just built.
        var window = Bundle.Open(BundleEntry.Join("Sweep", [BundleEntry.Encode("Sweep", template)])).Load<SceneObject>("Sweep");
        var result = UIResourceMgr.InstantiateGameObject(window, anchor, SetTransformType.Default)!.Get<BattleResultUI>()!;
        var gained = new _stCurrency { kDia = 5, kEventAsset = 7 };
        GameSceneManager.Instance.InGameData.SetGameStartWorldMapStage(StageId.STAGE_105);

        // The reply raises the user two levels at once: from level 10 it would say 12, with one
        // point more than the total that level 11 asks for.
        result.SetResult(_enClearState.enClearState_Clear, new _stBattleResultAck
        {
            stBattle = new() { kStage = StageId.STAGE_105, kWinGrade = 3 },
            kCharLevel = (ushort)(level + 2),
            kCharExp = (ulong)CDATA_USERLEVEL_EXP.Get(level + 1)!.m_iAccrueExp + 1,
            stCurrency = new() { kInc = gained, kApply = gained },
        }, isWin: true);

        // Level and diamonds are checked before any click, which shows that they do not wait for
        // the pop-up to be closed.
        Assert.Equal((level + 2, 5ul), ((int)user.Level, user.iDiaCount));
        player.Click(player.Finds<UserLevelUp>().m_OkButtonObj).Picture("battle-sweep", settle: 1.5f);
        Assert.EndsWith($"{level + 2}", result.m_uiLevelLabel.Text);
        // The event currency comes before the diamonds, whatever their order in the reply.
        Assert.Equal(["7", "5"], result._Grid.Owner.AllBelow<WealthIcon>().Select(icon => icon._CountLabel.Text));
        player.Click("Menu/back").WaitUntil(() => !result.IsOpen);
    });

    private static void FieldNettleAlone(Account account) => account.FieldAlone(Roster.Nettle.AtGrade(3));

    private static void NearTheNextLevel(Account account)
    {
        // One point short of the level's total, so the next experience gained lifts the account a
        // level.
        account.Experience = CDATA_USERLEVEL_EXP.Get(account.Level)!.m_iAccrueExp - 1;
        // The last member of the first team is put back two levels, from 30 to 28 for instance;
        // the team must not be empty.
        var pupil = account.MembersOf(TeamId.TEAM1)[^1];
        pupil.SetLevel(pupil.Level - 2);
    }

    /// <summary>All that a result can change, as text that compares.</summary>
    private static List<string> Holdings()
    {
        var user = UserInfo.Instance;
        // Locked stages are left out, so only those the player has opened or cleared are compared.
        var stages = user.UserGameStageInfo.m_mapMyStageInfo.Values.SelectMany(area => area)
            .Where(stage => stage.m_enClearType != _enClearState.enClearState_Lock);
        // The stage, hero and item lines are sorted within their groups, because the maps may list
        // them in another order after a restart and the lists are compared line by line.
        return
        [
            $"level {user.Level}, {user.Exp} experience, {user.Gold} gold, {user.iDiaCount} diamonds",
            $"{user.KeyCount} keys, {user.FriendPoint} hearts, {user.AbyssStone} stones, {user.ShardPoint} shards, {user.HeroCoin} coins",
            .. stages.Select(stage => $"{stage.m_enStage} {stage.m_enClearType} {stage.m_iClearGrade}").Order(),
            .. user.InventoryInfo.MapInvenCreature.Values
            .Select(hero => $"{hero.UniqueIndex} {hero.Index} {hero.Level} {hero.Exp}").Order(),
            .. user.InventoryInfo.MapInvenItem.Values.Select(item => $"{item.UniqueIndex} {item.Index} {item.ItemCount}").Order(),
        ];
    }
}
