/*
 * Runs the special-skill button and the cut-in of a skill. A press starts a timer that OnFrame
 * advances; once it reaches the long-press time the skill tooltip opens, and the release closes it
 * and resets the hold. A click goes to OnSkillButtonEvent, which pushes the skill or takes it back
 * and moves the button between On and None. UpdateSkillGauge draws the charge from the numbers of
 * ReadSkillGauge. For a cut-in the game speed is stopped, and a routine restores it and then calls
 * the waiting callback.
 */
namespace Thistlecrown.Client;

// The special-skill button with its gauge and tooltip, and the cut-in.
public sealed partial class BattleUI
{
    private const int NoSkill = -1;
    private const int NoButton = -1;
    private const int FullGaugeEffect = 1;
    private const int PointsPerCount = 100;
    private const float LongPressSeconds = 0.3f;
    private const float CutInSeconds = 1;
    private const float LessonRangeSeconds = 1.7f;

    public CustomButtonUI m_pSkillButton;

    /// <summary>Covers the part of the button that is not charged yet.</summary>
    public SpriteWidget m_pSkillButtonGaugeSprite;
    public List<SceneObject> pSkillGaugeFullEffectGo = [];
    public TextLabel pSkillCountLabel;
    public AtlasSprite? m_chainLock;

    private float m_fLongButtonTime;
    private bool m_bDisableClick;
    private bool m_bOnceOpenSkillUI;
    private int m_iLongButtonSkillIndex = NoButton;
    private DelegateOnceEventDoneWithFloat? OnReActionEvent;

    public void SetUseSkillButton(EnumSkillIndex skillType, CCreatureSkill? pskill, DATA_CREATURE_NEWVER? pCreatureTable)
    {
        // A missing skill or creature row turns the button Off whichever skill was asked for,
        // because this test comes before the one on the skill type.
        if (pskill == null || pCreatureTable == null)
        {
            m_pSkillButton.state = ButtonState.Off;
            return;
        }

        if (skillType != EnumSkillIndex.Skill_1) return;

        var hasSkill = pCreatureTable.m_Skill_1 != NoSkill;
        var isReady = hasSkill && pskill.IsEnableSkill;
        m_pSkillButton.state = isReady ? ButtonState.On : ButtonState.None;
        if (m_chainLock != null) m_chainLock.Owner.Active = isReady && m_pInGameScene.CurrentCreatureIsSilence();
        m_pSkillButton.SetLabel("NONE_ENABLE");
        // Without a skill or its table row, the icon set earlier stays on the button.
        if (!hasSkill || CDATA_SKILL_NEW.Get(pCreatureTable.m_Skill_1) is not { } row) return;

        m_pSkillButton.SetSpriteImgae(UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_SKILL, row.m_szIConIndex), ButtonState.ALL);
    }

    /// <summary>
    /// With 150 points of 400 the label reads 2, the cover fills 0.625 of the button and the full
    /// effect stays off. The effect is looked up by index, so the list needs at least two entries.
    /// </summary>
    public void UpdateSkillGauge(float currentGauge, float gaugeStep, float maxGauge)
    {
        var (count, charge) = ReadSkillGauge(currentGauge, gaugeStep, maxGauge);
        pSkillCountLabel.Text = count == 0 ? "" : $"{count}";
        m_pSkillButtonGaugeSprite.Fill = 1 - charge;
        pSkillGaugeFullEffectGo[FullGaugeEffect].Active = 1 - charge <= 0;
    }

    /// <summary>The number on the gauge, and how far it is charged, from 0 to 1.</summary>
    public static (int Count, float Charge) ReadSkillGauge(float points, float gainPerTurn, float cost)
    {
        // A free skill counts as fully charged, and leaving here also avoids dividing by zero
        // below.
        if (cost == 0) return (0, 1);
        // With no points yet the number is the cost divided by the gain: cost 400 and gain 50 give
        // 8. A gain of zero gives 0 instead of a division by zero.
        if (points <= 0) return (gainPerTurn != 0 ? (int)(cost / gainPerTurn) : 0, 0);

        // A charging buff can carry the points past the cost.
        var missing = Math.Max((int)(cost - points), 0);
        // Integer division rounds down: 250 missing points give 2, and 99 give 0, which the label
        // shows as blank. The charge is clamped, so points beyond the cost still give 1.
        return (missing / PointsPerCount, Maths.ClampToUnit(points / cost));
    }

    public void OnPressSkillFirst(SceneObject source, bool state) => PressButtonEvent((int)EnumSkillIndex.Skill_1, state);

    public void OnPressSkillSec(SceneObject source, bool state) => PressButtonEvent((int)EnumSkillIndex.Skill_2, state);

    public void PressButtonEvent(int skillIndex, bool state)
    {
        // Clicks are refused while this is set. The release sets it too, but CloseSkillDetailUI
        // clears it again in the same call.
        m_bDisableClick = true;
        m_fLongButtonTime = 0;
        if (state) m_iLongButtonSkillIndex = skillIndex;
        else CloseSkillDetailUI();
    }

    public void CloseSkillDetailUI()
    {
        m_bDisableClick = false;
        m_bOnceOpenSkillUI = false;
        m_iLongButtonSkillIndex = NoButton;
        m_ToolTipSkillUI.CloseUI();
    }

    /// <summary>Shows the cut-in of a skill that has one.</summary>
    public void DirectingSkillEvent(int enCreaureType, CCreatureBase pCreature, CCreatureSkill pSkill)
    {
        // A skill without a table row or a cut-in text is passed over, as is a battle whose cut-in
        // window could not be made.
        if (pSkill.SkillTable is not { iSkillCutinStringID: not Global.InvaildValue } row || BattleSkillDirectingUI == null) return;

        BattleSkillDirectingUI.OpenUI(enCreaureType, pCreature.CreatureTable, row);
    }

    /// <summary>Holds the battle still while the cut-in is read.</summary>
    public void DirectingSkillEvent(DelegateOnceEventDoneWithFloat? onEndEvent, float currentElpsedTime, CCreatureSkill? pSkill)
    {
        OnReActionEvent = onEndEvent;
        GameRule.intance.GameSpeed = GameRule.GameStopSpeed;
        Run(ResumeAfterCutIn(currentElpsedTime));
    }

    protected override void OnFrame()
    {
        if (!m_bDisableClick || m_bOnceOpenSkillUI) return;

        m_fLongButtonTime += Clock.Delta;
        if (m_fLongButtonTime >= LongPressSeconds) OpenSkillDetailUI();
    }

    private IEnumerator<Wait> ResumeAfterCutIn(float elapsed)
    {
        // Waits in real time because the game speed has just been set to its stop value.
        yield return Wait.RealSeconds(CutInSeconds);

        // Real time runs on while the connection is lost, and must not set the frozen battle going.
        while (GameSceneManager.Instance.IsReconnecting) yield return Wait.Frame;

        OnRestoreCameraSpeed();
        // The speed is restored first, so the callback runs in a moving battle. It receives the
        // elapsed time that the caller handed in, not the time spent waiting.
        OnReActionEvent?.Invoke(elapsed);
    }

    private void OpenSkillDetailUI()
    {
        // Set before the unit is looked up, so that a hold with no current unit is not tried again
        // on each frame.
        m_bOnceOpenSkillUI = true;
        if (CurrentCreature is not { } unit) return;

        var skill = m_iLongButtonSkillIndex == (int)EnumSkillIndex.Skill_1 ? unit.GetSkill(enCreatureSkillType.enCSkill_SKILL_1) : null;
        m_ToolTipSkillUI.OpenUI(skill?.SkillTable, unit.awake);
    }

    private void OnSkillButtonEvent(SceneObject source)
    {
        PlayClick();
        // The state None is let through, because it also marks a pushed skill that a second click
        // can take back.
        if (GameRule.intance.IsAutoPlay || m_bDisableClick || IsCreatureDoNotAction || m_pSkillButton.state == ButtonState.Off) return;

        if (IsInLesson)
        {
            PushSkillButtonInLesson();
        }
        else if (m_pSkillButton.state == ButtonState.On)
        {
            // The button changes only when the battle accepts the push; a refused one leaves it
            // On.
            if (m_pInGameScene.PushSkillButton(enCreatureSkillType.enCSkill_SKILL_1)) m_pSkillButton.state = ButtonState.None;
        }
        else if (m_pInGameScene.CancelSkillButton())
        {
            m_pSkillButton.state = ButtonState.On;
        }
    }

    private void PushSkillButtonInLesson()
    {
        // In the lesson a push counts only at the step that asks for it. An accepted push moves
        // the script on, and touch handling is reset after a delay.
        if (m_pTutorialManager.enBattleStep != enBattleTutorialStep.StartPushSkillButton) return;
        if (!m_pInGameScene.PushTutorialSkillButton(enCreatureSkillType.enCSkill_SKILL_1)) return;

        m_pSkillButton.state = ButtonState.None;
        m_pTutorialManager.SetBattleTutorialState(enBattleTutorialStep.EndPushSkillButton);
        After(LessonRangeSeconds, m_pInGameScene.ResetTouchAction);
    }
}
