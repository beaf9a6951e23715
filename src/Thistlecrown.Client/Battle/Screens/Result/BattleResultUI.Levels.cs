/*
 * Runs the counting part of the result screen as a chain of coroutines. IEChkUserLvUp waits for
 * IEDirectingGaugeIncrease to count gold and experience up, then opens the account's level-up
 * pop-up or passes it over, and at last hands on to IERepeatBattle if repetition is on. While the
 * gauges run, each level reached feeds the pop-up and levelsReached, so the pop-up must have been
 * created before they start. Whichever way the pop-up is passed, OnCloseUserLevup runs and tells
 * of creatures that reached their cap.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// The gauges, and the pop-ups and the repeat battle that wait for them.
public sealed partial class BattleResultUI
{
    private const string RatingShownTag = "RatingPoup";

    /// <summary>The seconds of the presentation that one frame of the gauges stands for.</summary>
    private const float framrate = 0.03f;
    private const float CreatureGainDelay = 1;
    private const float RepeatDelay = 4;
    private const float RepeatDelayAfterLevelUp = 2;

    private const float LevelUpGiftSeconds = 2.5f;

    private static readonly Color LevelUpGiftColor = Color.Hex(0xFFD45E);

    private UserLevelUp? m_UserLevelUp;

    /// <summary>What each level that the account reached in this result gave, as its pop-up lists it.</summary>
    private readonly List<(int Level, List<string> Gifts)> levelsReached = [];
    private ushort m_AfterUserLev;
    /// <summary>
    /// Set by the first closing, so that the player's tap and the timed close of a repeat battle do
    /// not both give the cap notice.
    /// </summary>
    private bool _IsCloseUserLevelUp;

    /// <summary>
    /// Never below one step, which keeps the divisions by it finite and a step's share of the climb
    /// at 1 or less.
    /// </summary>
    private float m_fFinishTime => Math.Max(m_RewardTweenController.TweenFinishTime, framrate);

    /// <summary>A fighter's climb and the icon that shows it.</summary>
    private sealed record CreatureGauge(LevelClimb Climb, CreatureResultIcon Icon);

    public bool IsOpenUserLevelUp() => m_UserLevelUp != null && m_UserLevelUp.Owner.Active;

    /// <summary>
    /// Also called when no pop-up was opened, since the cap notice has to come either way.
    /// </summary>
    public void OnCloseUserLevup()
    {
        if (_IsCloseUserLevelUp) return;

        _IsCloseUserLevelUp = true;
        if (m_UserLevelUp != null) m_UserLevelUp.CloseUI();

        var capped = CountCreaturesNewlyAtCap();
        if (capped == 0) return;

        var notice = string.Format(GetData(GeneralText.LevelCap), capped);
        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.Ok, GetData(GeneralText.KeepItUp), notice);
    }

    /// <summary>
    /// The cap for the creature's grade at its awakening, or null when the grade has no row.
    /// </summary>
    private static int? LevelCapRow(ItemCreature creature)
    {
        CDATA_CREATURE_LIMIT_LEVEL.LoadIfEmpty();
        return CDATA_CREATURE_LIMIT_LEVEL.Get((_enEnchantGradeType)creature.Grade)?.m_iLimitLV.ElementAtOrDefault(creature.Awake);
    }

    /// <summary>
    /// Finds where a fighter's gauge starts and ends, each as a level and the filled part of that
    /// level. A level that starts at 100 accrued points and needs 50 stands at 0.4 with 120 points.
    /// A level without a row, or one that needs no points, shows an empty gauge.
    /// </summary>
    private static LevelClimb ClimbOf(_stBattleCreature creature, float share)
    {
        CDATA_LEVEL_EXP.LoadIfEmpty();
        var grade = (_enEnchantGradeType)(User.InventoryInfo.GetMyCreature(creature.kCreatureKey)?.Grade ?? 0);

        (int, float) At(int level, ulong exp) =>
            (level, CDATA_LEVEL_EXP.Get(grade, level) is { m_iEXP: > 0 } row ? (float)((long)exp - row.m_iAccrueExp) / row.m_iEXP : 0);

        // The answer carries the totals after the battle, so the start is found by taking the
        // gains off again.
        var before = At(creature.kApplyLevel - creature.kIncLevel, creature.kApplyExp - creature.kIncExp);
        return new(before, At(creature.kApplyLevel, creature.kApplyExp), creature.kIncExp, share);
    }

    /// <summary>
    /// The climb of each fighter beside its icon, in their order. Paired in a loop of the game's own, since the framework's pairing
    /// into value tuples is compiled as the game runs, within the frame of the answer.
    /// </summary>
    private List<CreatureGauge> CreatureGauges(_vBattleCreature fighters, float share)
    {
        var gauges = new List<CreatureGauge>();
        for (var index = 0; index < fighters.Count && index < m_CreatureResultRewardIcon.Count; index++)
            gauges.Add(new(ClimbOf(fighters[index], share), m_CreatureResultRewardIcon[index]));
        return gauges;
    }

    /// <summary>
    /// The level and its effect change when Step answers true; the bar, the percentage and the gain
    /// are redrawn on each step.
    /// </summary>
    private static void StepCreature(LevelClimb climb, CreatureResultIcon icon)
    {
        if (climb.Step())
        {
            icon.ActiveLevUpEff();
            icon.SetLev(climb.Level);
        }

        icon.SetExpImg(climb.Fill);
        icon.SetExpPercentageLabel(climb.Fill);
        icon.SetExpIncreaseLabel(climb.ShownGain);
    }

    private static void OnGoRatingURL(enSystemMessageFlag state)
    {
        if (state == enSystemMessageFlag.YES) UtilFunc.DownLoadAppURL();
    }

    /// <summary>
    /// Does nothing if the pop-up exists, as it does when ShowAhead has made it for a sweep.
    /// </summary>
    private void CreateLevelUpPopup()
    {
        if (m_UserLevelUp != null) return;

        m_UserLevelUp = UserLevelUp.Panel.Make(Owner)!;
        m_UserLevelUp.Init(OnCloseUserLevup);
        if (IsSweep()) m_UserLevelUp.ChangeDepth();
    }

    private int CountCreaturesNewlyAtCap()
    {
        var (count, cap) = (0, 0);
        foreach (var fighter in m_BattleResultData?.vBattleCreature ?? [])
        {
            if (User.InventoryInfo.GetMyCreature(fighter.kCreatureKey) is not { } owned) continue;

            cap = LevelCapRow(owned) ?? cap;
            // Counts a fighter that gained a level in this battle and now stands at its cap. One
            // that was there before has gained none and is left out.
            if (fighter.kApplyLevel >= cap && fighter.kIncLevel != 0) count++;
        }

        return count;
    }

    private IEnumerator<Wait> IEChkUserLvUp(_stBattleResultAck result, _enMapStage enMapType)
    {
        // A sweep is applied to the account while the gauges still run.
        var levelBefore = User.Level;
        levelsReached.Clear();
        // The pop-up's rows and levelsReached are filled while this runs, so nothing below may
        // come before it ends.
        yield return Wait.For(Run(IEDirectingGaugeIncrease(result)));

        var confirmTime = 0f;
        // The rating question is asked first and takes the pop-up's place, even if the account
        // rose a level.
        if (ShowRatingPopUP() || levelBefore >= m_AfterUserLev)
        {
            OnCloseUserLevup();
        }
        else
        {
            if (m_UserLevelUp!.OpenUI(enMapType))
            {
                // Stays 0 when no pop-up opened, which IERepeatBattle takes to mean that there is
                // nothing to close.
                confirmTime = m_UserLevelUp.ConfirmTime;
            }
            else
            {
                OnCloseUserLevup();
                SayLevelUpGifts();
            }
            if (IsSweep()) OnBottomButtonMenuEvent();
        }

        if (Game.IsRepeatBattle) yield return Wait.For(Run(IERepeatBattle(confirmTime)));
    }

    private IEnumerator<Wait> IEDirectingGaugeIncrease(_stBattleResultAck result)
    {
        // The part of the whole climb that one frame covers: with a finish time of 1.5 seconds,
        // 0.03 / 1.5 = 0.02, or about 50 frames.
        var share = framrate / m_fFinishTime;
        var (gold, goldGained) = (0ul, result.stCurrency.kInc.kGold);
        // At least 1 a frame, or a small gain would round down to 0 and the loop would not end.
        // Over 1.5 seconds, 1030 gold gives 20 a frame, while 30 gold gives 0.6, raised to 1.
        var goldStep = Math.Max((ulong)(goldGained / m_fFinishTime * framrate), 1);

        // The account's gain is counted in whole points, so a small gain can take longer to count than the gauge to fill.
        var (exp, expGained) = (0ul, Math.Max(result.kCharExp, User.Exp) - User.Exp);
        // The gain above is held at 0 when the account already has as much experience as the
        // result, so the subtraction cannot wrap round.
        var expStep = Math.Max((ulong)(expGained / m_fFinishTime * framrate), 1);
        // The start is read from the account here, so applying a sweep's result later does not
        // move a climb under way. The gain is 0 because the label is written from the point count
        // instead.
        var account = new LevelClimb(
            (User.Level, UtilFunc.GetUserExpPercent(User.Exp, User.Exp)),
            (result.kCharLevel, UtilFunc.GetUserExpPercent(result.kCharExp, result.kCharExp)), gain: 0, share);
        var creatures = CreatureGauges(result.vBattleCreature, share);

        // The body runs at least once, so that the labels and gauges are written even when nothing
        // was gained.
        do
        {
            gold = Math.Min(gold + goldStep, goldGained);
            m_uiMoneyLabel.Text = UtilFunc.CurrencyFormat(gold);
            exp = Math.Min(exp + expStep, expGained);
            StepAccount(account, exp);
            foreach (var creature in creatures) StepCreature(creature.Climb, creature.Icon);
            yield return Wait.Frame;
            // A screen switched off in the meantime ends the count here, without starting the
            // closing animations.
            if (!Enabled) yield break;
        }
        while (gold < goldGained || exp < expGained || !account.IsFinished || creatures.Exists(creature => !creature.Climb.IsFinished));

        IncreaseExpStartTweenAll();
    }

    private void StepAccount(LevelClimb climb, ulong shownGain)
    {
        if (climb.Step())
        {
            ShowLevel(climb.Level);
            AddLevelUpRewards(climb.Level);
        }

        ShowAccountGauge(climb.Fill);
        m_uiIncreaseExpLabel.Text = $"+{shownGain:n0}";
    }

    private void AddLevelUpRewards(int level)
    {
        // A level without a row adds nothing to the pop-up and gets no entry in levelsReached.
        if (CDATA_USERLEVEL_EXP.Get(level) is not { } row) return;

        CDATA_REWARD_NEW.LoadIfEmpty();
        var gifts = new List<string>();
        // Several rows can share one reward index; each of them is a gift of its own.
        foreach (var reward in CDATA_REWARD_NEW.Rows.Where(reward => reward.Index == row.enLevelUpReward))
        {
            m_UserLevelUp!.SetData(level, reward.RewardValue, reward.RewardCount);
            // The pop-up gets each reward, but the text list can name just those found in the item
            // table.
            if (CDATA_ITEM_NEW.Get(reward.RewardValue) is { } item)
                gifts.Add($"{GetData(item.iItemName)} ×{UtilFunc.CurrencyFormat(reward.RewardCount)}");
        }

        m_UserLevelUp!.ResetPosition();
        levelsReached.Add((level, gifts));
    }

    /// <summary>
    /// The tutorial keeps the level-up pop-up quiet on its own stages, while the gifts come all the same; each new level then says
    /// what it gave over the account, in place of the pop-up.
    /// </summary>
    private void SayLevelUpGifts()
    {
        foreach (var (level, gifts) in levelsReached)
        {
            var text = string.Format(GetData(GeneralText.LevelUpGifts), level, string.Join(", ", gifts));
            m_LevelUpGiftText.Add(text, LevelUpGiftColor, LevelUpGiftSeconds);
        }
    }

    private void IncreaseExpStartTweenAll()
    {
        m_UIIncreaseExpTweenController.StartTweenAll();
        Run(IECreatureResultReward());
    }

    private void OnIncreaseExpLabelEvent() => m_uiIncreaseExpLabel.Owner.Active = true;

    /// <summary>
    /// The fighters' gains follow the account's by CreatureGainDelay, so that they do not start
    /// together.
    /// </summary>
    private IEnumerator<Wait> IECreatureResultReward()
    {
        yield return Wait.Seconds(CreatureGainDelay);
        foreach (var icon in m_CreatureResultRewardIcon) icon.StartTweenAll();
    }

    /// <summary>
    /// Asks once, after a cleared STAGE_200, and answers whether it asked. The mark is saved before
    /// the question opens, so that it is not repeated whatever the player answers.
    /// </summary>
    private bool ShowRatingPopUP()
    {
        if (!IsCleared || m_BattleResultData?.stBattle.kStage != _enMapStage.STAGE_200) return false;
        if (FileManager.instance.LoadDataOption(enSaveFileType.UserEtcData, RatingShownTag, false)) return false;

        FileManager.instance.SaveDataOption(enSaveFileType.UserEtcData, RatingShownTag, true);
        var (title, question) = (GetData(GeneralText.AlertTitle), GetData(GeneralText.Rating));
        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.YesNo, title, question, OnGoRatingURL);
        return true;
    }

    private IEnumerator<Wait> IERepeatBattle(float UserLevelUpConfirmTime)
    {
        // A pop-up is left up for its confirm time and then closed; if the player closed it
        // earlier, the call does nothing. A confirm time of 3 makes the whole wait 3 + 2 = 5
        // seconds, against 4 without a pop-up.
        if (UserLevelUpConfirmTime != 0)
        {
            yield return Wait.Seconds(UserLevelUpConfirmTime);
            OnCloseUserLevup();
        }

        yield return Wait.Seconds(UserLevelUpConfirmTime != 0 ? RepeatDelayAfterLevelUp : RepeatDelay);

        // Applying the result also ends the repetition when a creature has reached its cap.
        if (IsCleared) SetRecvData();
        // Checked again because the waits above leave time for the repetition to be switched off,
        // and SetRecvData may just have done so.
        if (Game.IsRepeatBattle) ScreenCoverNextScene(SceneUIOpenType.ReplayMap);
        else AlertRepeatingEnded(GeneralText.RepeatEnded);
    }
}
