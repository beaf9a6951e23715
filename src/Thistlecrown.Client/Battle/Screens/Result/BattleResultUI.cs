/*
 * Presents the outcome of an adventure battle or a sweep and plays its entrance. SetResult is the
 * way in: it opens the window, stores the answer, refreshes captions, team icons and gauge, and
 * then branches to ShowVictory or ShowDefeat. Those two fill the labels and start the tween
 * controllers, whose events were attached once in OnCreated and later open the reward icons and
 * the menu. The stored answer, the clear state and IsLevelLastStageFirstClear are shared with the
 * menu and reward code, so they must be set before either branch runs. In a sweep the same window
 * can receive one result after another, so leftovers of the last one are cleared first.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The result of an adventure battle and, in a template with three more buttons, of a sweep on the world map.</summary>
public sealed partial class BattleResultUI : UIWindow
{
    public SceneObject[] m_WinDefeatGos = [];
    public TextLabel m_UIWinLabel;
    public TextLabel m_UIDefeatLabel;
    public TextLabel m_uiNickNameLabel;
    public TextLabel m_uiLevelLabel;
    public TextLabel m_uiExpLabel;
    public SpriteWidget m_uiGaugeSprite;
    public TextLabel m_uiIncreaseExpLabel;
    public TextLabel m_uiMoneyLabel;
    public TextLabel m_WinNoItemLabel;
    public TextLabel m_LoseWinNoItemLabelUp;
    public TextLabel m_LoseWinNoItemLabelDown;

    /// <summary>The line-ups for teams of one to five, each with a child for every member.</summary>
    public SceneObject[] m_pPlayreCreauteTrans = [];
    public SceneObject[] m_pItemTrans = [];
    public SceneObject detailPopupPanel;
    public SceneObject _WinEffect;

    /// <summary>The sequences for one, two and three stars.</summary>
    public TweenController[] m_StarsTweenControllers = [];
    public TweenController m_WinLabelTweenController;
    public TweenController m_BottomBarTweenController;
    public TweenController m_RewardTweenController;
    public TweenController m_UILoseTweenController;
    public TweenController m_UIIncreaseExpTweenController;

    /// <summary>Where the gifts of a new level rise over the account, when the tutorial keeps the level-up pop-up quiet.</summary>
    public FloatingText m_LevelUpGiftText;

    /// <summary>
    /// In the order of the team, so that CreateTeamIcon can pair icon and member by position.
    /// </summary>
    private readonly List<CreatureResultIcon> m_CreatureResultRewardIcon = [];

    // The members whose icons a sweep's result made ahead of its answer, which its opening then fills; any other opening makes its own.
    private readonly List<ulong> iconsMadeAheadFor = [];
    private _stBattleResultAck? m_BattleResultData;
    private _enClearState m_enClearState;
    /// <summary>
    /// Counts star landings still to come, not time. PlayStars raises it and OnFinishSound lowers
    /// it; the win effect waits for it to run out.
    /// </summary>
    private int showEffectTime;

    /// <summary>Whether this is the first clear of a difficulty's last stage, which the world map then celebrates.</summary>
    private bool IsLevelLastStageFirstClear;

    /// <summary>The groups of <see cref="m_WinDefeatGos"/>, and the places of the menu.</summary>
    public enum WinLoose : byte { WinGo, DefeatGo, Max }

    /// <summary>The sequences of <see cref="m_StarsTweenControllers"/>.</summary>
    public enum RewardStar : byte { OneStar, TwoStar, ThreeStart, Max }

    private static UserInfo User => UserInfo.Instance;

    private static GameSceneManager Game => GameSceneManager.Instance;

    private bool IsCleared => m_enClearState == _enClearState.enClearState_Clear;

    /// <summary>
    /// Told by the template alone: six buttons, up to GoShop, mean a battle, and more than six mean
    /// a sweep.
    /// </summary>
    public bool IsSweep() => m_MenuButtons.Length > (int)MenuButtonType.GoBack;

    public void SetResult<T>(_enClearState enClearState, T result, bool isWin)
    {
        // Opened first, because the first opening resets the template.
        OpenUI();
        // Becomes null when the result is of another type, and the null then stands for a battle
        // without rewards in the code below.
        m_BattleResultData = result as _stBattleResultAck;
        _IsResultApplied = false;
        m_enClearState = enClearState;
        if (m_BattleResultData != null) TakeVictory(m_BattleResultData);
        else EndRepeatingOnDefeat();

        CreateLevelUpPopup();
        // Without an answer the level is 0, which never exceeds the user's level and so cannot
        // pass for a level gained.
        m_AfterUserLev = m_BattleResultData?.kCharLevel ?? 0;
        SetCaptions();
        CreateTeamIcon(isWin);
        ShowAccountGauge(UtilFunc.GetUserExpPercent(User.Exp, User.Exp));

        // The clear state picks the branch, not isWin, which goes no further than the team icons.
        // A state other than None without an answer is shown with an empty result.
        if (enClearState == _enClearState.enClearState_None) ShowDefeat();
        else ShowVictory(m_BattleResultData ?? new());
    }

    public void PlayWinTitleSound()
    {
        // A clear state that is neither Clear nor None plays nothing.
        if (IsCleared) SoundManager.Instance.PlayFX(enSoundFXUI.UI_TITLE);
        else if (m_enClearState == _enClearState.enClearState_None) SoundManager.Instance.PlayFX(enSoundFXUI.UI_BATTLE_LOSE);
    }

    protected override void OnCreated()
    {
        foreach (var stars in m_StarsTweenControllers)
        {
            stars.Initialize();
            stars.Owner.Active = false;
        }

        foreach (var (button, click) in Menu) PointerEvents.Of(Button(button)).Click = click;
        // The bottom bar's event opens the reward icons. The menu hangs on the reward sequence
        // after a victory and on the defeat sequence after a loss, so one of those two must play
        // for the buttons to appear.
        m_BottomBarTweenController.AddEvent(OnShowIconEvent);
        m_RewardTweenController.AddEvent(OnBottomButtonMenuEvent);
        m_UILoseTweenController.AddEvent(OnBottomButtonMenuEvent);
        m_UIIncreaseExpTweenController.AddEvent(OnIncreaseExpLabelEvent);
        m_UIIncreaseExpTweenController.Enabled = false;
        detailPopupPanel.Active = _FirstRewardObj.Active = true;
        _WorldMapButtonNew.Active = _WinEffect.Active = false;
    }

    private static void EndRepeatingOnDefeat()
    {
        if (!Game.IsRepeatBattle) return;

        Game.IsRepeatBattle = false;
        if (Game.CurrentGameScene is not InGameBase battle) return;

        // A set IsStopAutoPlaying is used up here and silences the alert for this defeat. If it is
        // not set, the device vibrates and a pop-up tells why the repeating ended.
        if (battle.IsStopAutoPlaying) battle.IsStopAutoPlaying = false;
        else AlertRepeatingEnded(GeneralText.RepeatLost);
    }

    private static void AlertRepeatingEnded(int reasonText)
    {
        Device.Vibrate();
        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.Ok, GetData(GeneralText.AlertTitle), GetData(reasonText));
    }

    private static void Play(TweenController tweens)
    {
        tweens.Owner.Active = true;
        tweens.StartTweenAll();
    }

    private void TakeVictory(_stBattleResultAck result)
    {
        var stage = result.stBattle.kStage;
        // The last stage of the chain has no next stage to offer. A stage without a table row
        // keeps its button.
        if (CDATA_MAP_STAGE.Get(stage) is { m_enNextStage: _enMapStage.STAGE_NULL }) HideButtons(MenuButtonType.NextStage);
        // Holds when the server reports a first clear and the stage is one of these four; a
        // repeated clear of the same stage gives false.
        IsLevelLastStageFirstClear = result.bFirstClear
            && stage is _enMapStage.STAGE_609 or _enMapStage.STAGE_1209 or _enMapStage.STAGE_1809 or _enMapStage.STAGE_1909;
        if (!IsSweep()) return;

        HideButtons(MenuButtonType.NextStage, MenuButtonType.MainMenu, MenuButtonType.WorldMap, MenuButtonType.Replay);
        DestroyRewardIcons();
        // The message waits for NoRewardDelay, so one still pending from the last sweep would
        // otherwise appear over the new rewards.
        CancelDelayed(InvokeNoItemShow);
        m_WinNoItemLabel.Owner.Active = false;
        _IsCloseUserLevelUp = false;
    }

    private void SetCaptions()
    {
        foreach (var (button, _) in Menu) m_LabalButtons[(int)button].Text = GetData(ButtonTexts[(int)button]);
        m_WinNoItemLabel.Text = GetData(GeneralText.NoReward);
        m_LoseWinNoItemLabelUp.Text = GetData(GeneralText.ComeBackStronger);
        m_LoseWinNoItemLabelDown.Text = GetData(GeneralText.DefeatMoreAdvice);
    }

    private void CreateTeamIcon(bool isWin)
    {
        var (members, places) = TeamMembers();
        // Icons made ahead are used when they fit the team exactly; otherwise the whole line-up is
        // made anew. The list is then cleared, so that a later opening cannot match it again.
        if (!AreIconsMadeAheadFor(members)) MakeTeamIcons(members, places);
        iconsMadeAheadFor.Clear();

        var hasBonus = HasHotTime(_enTempEventType.Stage_Exp, _enTempEventType.GuildAttendence, _enTempEventType.PayExpEvent);
        foreach (var (icon, creature) in m_CreatureResultRewardIcon.Zip(members))
        {
            icon.Init(creature, isWin);
            icon.ActiveExpBuffIcon(hasBonus);
            icon.OpenUI();
        }
    }

    /// <summary>Whether the icons were made ahead for these members, each in its place.</summary>
    private bool AreIconsMadeAheadFor(List<ItemCreature> members)
    {
        // An empty list is no match, so MakeTeamIcons still runs for an empty team and removes the
        // icons of the one before.
        if (iconsMadeAheadFor.Count == 0 || iconsMadeAheadFor.Count != members.Count) return false;

        for (var index = 0; index < members.Count; index++)
        {
            // Order matters as well as membership: icons made for 7 and 9 do not serve a team of 9
            // and 7, whose places are swapped.
            if (iconsMadeAheadFor[index] != members[index].UniqueIndex) return false;
        }

        return true;
    }

    /// <summary>The members of the team in use, in their order, and the line-up of their number.</summary>
    private (List<ItemCreature> Members, SceneObject? Places) TeamMembers()
    {
        var teams = User.CreatureTeam;
        var count = teams.GetMySlotCount(teams.MyTeamIndex);
        // An empty team has no line-up, and an index of count minus one would fall before the
        // array.
        if (count == 0) return ([], null);

        var members = teams.Members(teams.MyTeamIndex).Select(slot => User.InventoryInfo.GetMyCreature(slot.CreatureUniqueID));
        // The line-up follows the number of slots, so three slots take index 2. A slot whose
        // creature is not in the inventory is dropped from the members, which leaves the last
        // place of that line-up without an icon.
        return ([.. members.OfType<ItemCreature>()], m_pPlayreCreauteTrans[count - 1]);
    }

    /// <summary>Makes an icon for each member in its place of the line-up, which alone shows, in place of the icons before.</summary>
    private void MakeTeamIcons(List<ItemCreature> members, SceneObject? places)
    {
        foreach (var lineUp in m_pPlayreCreauteTrans) lineUp.Active = false;
        foreach (var icon in m_CreatureResultRewardIcon) icon.Owner.Destroy();
        m_CreatureResultRewardIcon.Clear();
        if (places == null) return;

        places.Active = true;
        var windows = UIBattleWindowManager.instance;
        // Pairs members with places from the front and stops at the shorter of the two, so places
        // left over stay empty.
        foreach (var (_, place) in members.Zip(places.Children))
            m_CreatureResultRewardIcon.Add(windows.CreateUIWithoutRigister<CreatureResultIcon>(EnumBattleUI.CreatureResultIcon, place)!);
    }

    private bool HasHotTime(params _enTempEventType[] types) =>
        m_BattleResultData != null && m_BattleResultData.vHotTimeEventInfo.Any(running => types.Contains(running.enEventType));

    private void ShowVictory(_stBattleResultAck result)
    {
        HideButtons(MenuButtonType.GoEdit, MenuButtonType.GoShop);
        m_UIWinLabel.Text = GetData(IsSweep() ? GeneralText.Swept : GeneralText.Victory);
        PlaceMenu(WinLoose.WinGo);
        // CountWorldStars runs first, as its record tells ShowFirstClearReward whether the reward
        // was already received.
        var firstClearReward = ShowFirstClearReward(CountWorldStars(result), result.stBattle.kWinGrade);
        foreach (var item in m_pItemTrans) item.Active = false;

        // A sweep can follow before the last one's gauges have filled.
        StopRoutines();
        ResetBottomBar();
        if (IsCleared)
        {
            ShowGroup(WinLoose.WinGo);
            // The icons must be in the list before PlayEntrance starts the bottom bar, whose event
            // opens them.
            FillRewardList(result, firstClearReward);
            PlayStars(result.stBattle.kWinGrade);
            PlayEntrance();
            Run(IEChkUserLvUp(result, Game.InGameData.StageEnum));
        }
        else
        {
            m_uiIncreaseExpLabel.Owner.Active = false;
        }

        // Comes last for a sweep, after the stars, the first-clear state and the level have been
        // read from the user's data. After a cleared battle, Leave makes this call on the way out.
        if (IsSweep()) SetRecvData();
    }

    private void ShowDefeat()
    {
        HideButtons(MenuButtonType.NextStage);
        m_UIDefeatLabel.Text = GetData(GeneralText.Defeat);
        PlaceMenu(WinLoose.DefeatGo);
        ResetBottomBar();
        ShowGroup(WinLoose.DefeatGo);
        Play(m_UILoseTweenController);
        // Lets the event attached in OnCreated fire, which brings up the menu after a defeat.
        m_UILoseTweenController.StartEventAction();
        m_uiIncreaseExpLabel.Owner.Active = false;
    }

    private void ShowGroup(WinLoose shown)
    {
        foreach (var (index, group) in m_WinDefeatGos.Index()) group.Active = index == (int)shown;
    }

    private void ResetBottomBar()
    {
        m_uiNickNameLabel.ShowWritten(User.NickName);
        // Hidden again for each result, until OnBottomButtonMenuEvent shows it.
        m_MenuButtonParentGo.Active = false;
        m_uiMoneyLabel.Text = UtilFunc.CurrencyFormat(0);
        ShowLevel(User.Level);
    }

    private void ShowLevel(int level) => m_uiLevelLabel.Text = $"{GetData(GeneralText.Lv)}{level}";

    private void ShowAccountGauge(float fill)
    {
        m_uiGaugeSprite.Fill = fill;
        // Fill is a share of one, so 0.4567 reads as 45.67%.
        m_uiExpLabel.Text = $"{fill * 100:F2}%";
    }

    private void PlayStars(int grade)
    {
        // Max is 3, the number of sequences. Other grades play no stars, and so start no win
        // effect here.
        if (grade is < 1 or > (int)RewardStar.Max) return;

        var sequence = m_StarsTweenControllers[grade - 1];
        Play(sequence);
        foreach (var landing in sequence.Owner.Children.SelectMany(star => star.All<TweenCompleted>()))
        {
            // One count for each landing, matched by one call of OnFinishSound.
            showEffectTime++;
            landing.AddEvent(OnFinishSound);
            landing.StartAction();
        }
    }

    private void PlayEntrance()
    {
        Play(m_WinLabelTweenController);
        Play(m_BottomBarTweenController);
        Play(m_RewardTweenController);
        // The component is optional; without it the rewards arrive without the box sound.
        if (m_RewardTweenController.Owner.TryGet<TweenCompleted>(out var arrival))
        {
            arrival.AddEvent(PlayGetRewardBoxSound);
            arrival.StartAction();
        }

        m_BottomBarTweenController.StartEventAction();
        m_RewardTweenController.StartEventAction();
    }

    private void OnFinishSound()
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.STAR);
        // With three landings the count runs 2, 1, 0, so the first two just sound a star and the
        // third sets off the effect and the fanfare.
        if (--showEffectTime > 0) return;

        _WinEffect.Active = true;
        SoundManager.Instance.PlayFX(enSoundFXBattle.BATTLE_RESULT);
        SoundManager.Instance.PlayFX(enSoundFXUI.UI_FIREWORK);
    }
}
