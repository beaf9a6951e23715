/*
 * Presents a growth result on the menu scene's 3D stage. Each public Set...Result method calls
 * Prepare to clear the stage, stands the old creatures on it and hands over to SetResult. That
 * loads the result unseen, starts the charging effect and schedules three steps:
 * MaterialCreatureOff, ResultAnimation and IeActiveButton. Init must come before all of these,
 * because it creates the stage. DestroyResult leaves the screen and clears what was put on the
 * stage.
 */
using static Thistlecrown.Client.GrowthParts;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>What a result stage is showing. A re-compound is shown as a synthesis.</summary>
public enum enResult3DType { None, Evolution, Synthesis, ReCompound, ReCompoundBack, Transcendence, Awakening }

/// <summary>The screen on which growth is shown: the creatures vanish into a gathering light, and the result steps out of it.</summary>
public sealed partial class Result3DElement : UIWindow
{
    public static readonly PanelDeclaration<Result3DElement> Panel = new(BUNDLELIST.PREFABS_UI_EDIT, nameof(Result3DElement));

    /// <summary>
    /// These times, like ButtonSeconds, count from the start of SetResult, not from one another.
    /// Hiding must come before revealing, and revealing before the buttons: a merge runs at 2.2,
    /// 4.7 and 7 seconds.
    /// </summary>
    public const float EvolutionHideSeconds = 2.6f;
    public const float EvolutionRevealSeconds = 4;
    public const float MergeHideSeconds = 2.2f;
    public const float MergeRevealSeconds = 4.7f;

    private const float ButtonSeconds = 7;
    private const float ModelTurn = 90;

    public SceneObject m_BottomBaseObj;
    public SceneObject m_TopBaseObj;
    public SceneObject m_ButtonCloseObj;
    public TextLabel? _ButtonCloseLabel;
    public TextLabel m_CreatureNameLbl;
    public AtlasSprite m_ClassImg;
    public SceneObject m_StarOddBaseObj;
    public SceneObject m_StarEvenBaseObj;
    public List<SceneObject> m_StarOddBaseObjList = [];
    public List<SceneObject> m_StarEvenBaseObjList = [];

    /// <summary>One row of stars for each number of transcendences.</summary>
    public SceneObject[] _transcendenceStarList = [];

    public TextLabel m_ResultLbl;

    private ResultStage stage = null!;
    /// <summary>
    /// Null when the creature has no model, so each use of these containers allows for null.
    /// Evolution and awakening stand this one on the result slot and load no target.
    /// </summary>
    private MainMenuCreatureContainer? m_CreatureBaseContainer;
    private MainMenuCreatureContainer? m_CreatureTargetContainer;
    private MainMenuCreatureContainer? m_CreatureResultContainer;
    private int m_iResultCreatureID;
    private ulong m_kCreatureKey;
    /// <summary>
    /// Chooses the title, effects, sound and timing. A redraw leaves it at Synthesis, so it plays
    /// as one.
    /// </summary>
    private enResult3DType m_enResultType;

    public SceneObject CloseButton => m_ButtonCloseObj;

    private bool IsMerge => m_enResultType is enResult3DType.Synthesis or enResult3DType.Transcendence;

    private (int Title, string Charge, string Reveal) Look => m_enResultType switch
    {
        enResult3DType.Evolution => (GeneralText.GradeUp, ResultStage.EvolveEffect, ResultStage.ComposedEffect),
        enResult3DType.Awakening => (GeneralText.Awakened, ResultStage.EvolveEffect, ResultStage.AwakenedEffect),
        enResult3DType.Transcendence => (GeneralText.Transcended, ResultStage.TranscendEffect, ResultStage.TranscendedEffect),
        _ => (GeneralText.Synthesised, ResultStage.ComposeEffect, ResultStage.ComposedEffect),
    };

    public override void Init()
    {
        stage = new();
        _ButtonCloseLabel.Write(GetData(GeneralText.OK));
        InitReCompound();
        HideButtons();
        HideStars();
    }

    public override void OpenUI()
    {
        base.OpenUI();
        // CloseUI undoes this call and the next, so the two methods must stay paired.
        UIControlManager.instance.InActiveWindow(enUIType.RESULT3D);
        UIControlManager.instance.Set3DProduction(false);
    }

    public override void CloseUI()
    {
        base.CloseUI();
        UIControlManager.instance.ActiveWindow();
        UIControlManager.instance.Set3DProduction(true);
    }

    /// <summary>Only the close button leaves a result.</summary>
    public override bool OnClickBack() => false;

    /// <summary>To be called while the creature still has its old form.</summary>
    public void SetEvolutionResult(ulong creatureKey, int iResultCreatureID) =>
        ShowNextForm(enResult3DType.Evolution, creatureKey, iResultCreatureID);

    /// <summary>
    /// Like an evolution, to be called before the inventory changes, since the old model is looked
    /// up there.
    /// </summary>
    public void SetAwakeningResult(ulong creatureKey, int iResultCreatureID) =>
        ShowNextForm(enResult3DType.Awakening, creatureKey, iResultCreatureID);

    /// <summary>
    /// The two materials come as creature ids, not keys, so they need not be owned any more. The
    /// key is that of the resulting creature.
    /// </summary>
    public void SetSynthesisResult(int iBaseCreatureID, int iTargetCreatureID, int iResultCreatureID, ulong kCreatureKey)
    {
        Prepare(enResult3DType.Synthesis, kCreatureKey);
        m_iPreResultCreatureID = iResultCreatureID;
        m_CreatureBaseContainer = Set3DCreature(iBaseCreatureID, stage.Base);
        m_CreatureTargetContainer = Set3DCreature(iTargetCreatureID, stage.Target);
        SetResult(iResultCreatureID);
    }

    /// <summary>To be called when the creature has transcended, and its material is still owned.</summary>
    public void SetTranscendenceResult(_stCreatureAwakeAck stAck)
    {
        Prepare(enResult3DType.Transcendence, stAck.kCreatureKey);
        var (creatureId, awake) = (Inventory.GetMyCreatureID(stAck.kCreatureKey), stAck.KUpdateAwake);
        // The acknowledgement carries the new number of transcendences, so the old look is one
        // less: for 3, the base stands with the aura of 2 and the result with that of 3.
        m_CreatureBaseContainer = Set3DCreature(creatureId, stage.Base, awake - 1);
        // Without the material the target slot stays empty, and the presentation still runs.
        if (Inventory.GetMyCreature(stAck.kDelCreatureKey) is { } material)
            m_CreatureTargetContainer = Set3DCreature(material.Index, stage.Target, material.Awake);
        SetResult(creatureId, awake);
    }

    public void DestroyResult()
    {
        if (m_bRecompund) Network.CreatureProxy.AlarmCreatureID(new _stCreatureAlarmReq { kCreatureKey = m_kCreatureKey });
        CloseUI();
        // Also cancels the delayed steps, which would otherwise act on a screen that has been
        // left.
        DestoryResultObj();
        UIControlManager.instance.RemoveWindow(enUIType.RESULT3D);
    }

    private void ShowNextForm(enResult3DType type, ulong creatureKey, int resultId)
    {
        Prepare(type, creatureKey);
        // The old form stands on the result slot, so the new one appears in the same place.
        if (Inventory.GetMyCreature(creatureKey) is { } creature)
            m_CreatureBaseContainer = Set3DCreature(creature.Index, stage.Result, creature.Awake);
        SetResult(resultId);
    }

    private void Prepare(enResult3DType type, ulong creatureKey)
    {
        // Comes first, so that no delayed step of an earlier presentation runs into the new one.
        DestoryResultObj();
        (m_enResultType, m_kCreatureKey, m_bIsRevertComposite) = (type, creatureKey, false);
    }

    private MainMenuCreatureContainer? Set3DCreature(int creatureID, SceneObject parent, int awake = 0) =>
        stage.Stand(creatureID, parent, ModelTurn, awake);

    /// <summary>Starts the presentation, with the result waiting unseen in the middle.</summary>
    private void SetResult(int resultId, int awake = 0)
    {
        m_iResultCreatureID = resultId;
        // An unknown creature gives a null grade, which compares as false, so no redraw is
        // offered.
        m_bIs6Grade = m_enResultType == enResult3DType.Synthesis && UtilFunc.GetCreatureDataByTID(resultId)?.m_iGrade >= GameRule.MaxGrade;
        m_ResultLbl.Text = GetData(Look.Title);
        m_TopBaseObj.Active = m_BottomBaseObj.Active = false;
        HideButtons();

        // MaterialCreatureOff switched two of the slots off in the previous run, and a redraw
        // comes through here again.
        stage.Base.Active = stage.Target.Active = stage.Result.Active = true;
        m_CreatureResultContainer = Set3DCreature(resultId, stage.Result, awake);
        // Stays hidden until ResultAnimation. Otherwise an evolution would show the old and the
        // new form in one slot.
        m_CreatureResultContainer?.SetActive(false);
        stage.Play(Look.Charge, SetTransformType.OriginValue);

        SoundManager.Instance.PlayFX(IsMerge ? enSoundFXUI.CREATURE_COMPOSE : enSoundFXUI.CREATURE_EVOLUTION);
        After(IsMerge ? MergeHideSeconds : EvolutionHideSeconds, MaterialCreatureOff);
        After(IsMerge ? MergeRevealSeconds : EvolutionRevealSeconds, ResultAnimation);
        Run(IeActiveButton(ButtonSeconds));
    }

    private void MaterialCreatureOff()
    {
        stage.Base.Active = stage.Target.Active = false;
        // Switching off the two slots is not enough: in an evolution or awakening this model
        // stands on the result slot, which stays on.
        m_CreatureBaseContainer?.SetActive(false);
    }

    private void ResultAnimation()
    {
        m_CreatureTargetContainer?.SetActive(false);
        stage.Play(Look.Reveal, SetTransformType.IgnoreValue);
        stage.Play(ResultStage.SuccessEffect, SetTransformType.IgnoreValue);
        m_TopBaseObj.Active = m_BottomBaseObj.Active = true;
        Introduce(m_iResultCreatureID, m_CreatureNameLbl, m_ClassImg);
        SetGrade();
        ResultStage.Reveal(m_CreatureResultContainer);
    }

    /// <summary>
    /// Reads the grade from the inventory at the moment of the reveal, so the inventory must hold
    /// the new form by then. If the creature is missing, no stars are lit.
    /// </summary>
    private void SetGrade()
    {
        HideStars();
        if (Inventory.GetMyCreature(m_kCreatureKey) is not { } creature) return;

        if (CreatureText.IsTranscended(creature.Grade, creature.Awake))
        {
            // The first transcendence uses index 0, so the list needs a row for the highest
            // number.
            _transcendenceStarList[creature.Awake - 1].Active = true;
            return;
        }

        // Odd and even numbers of stars have separate layouts. Grade 5 lights five stars of the
        // odd one, grade 4 four of the even one.
        var isOdd = int.IsOddInteger(creature.Grade);
        (m_StarOddBaseObj.Active, m_StarEvenBaseObj.Active) = (isOdd, !isOdd);
        foreach (var star in (isOdd ? m_StarOddBaseObjList : m_StarEvenBaseObjList).Take(creature.Grade)) star.Active = true;
    }

    private IEnumerator<Wait> IeActiveButton(float ResultTime)
    {
        yield return Wait.Seconds(ResultTime);
        // The flags are read after the wait, so they must still describe the result on show.
        m_ReCompoundButton.Active = m_bIs6Grade;
        m_RevertCompositeResultButton.Active = m_bIsRevertComposite;
        m_ButtonCloseObj.Active = true;
    }

    private void HideButtons() => m_ReCompoundButton.Active = m_RevertCompositeResultButton.Active = m_ButtonCloseObj.Active = false;

    private void HideStars()
    {
        foreach (var star in _transcendenceStarList.Concat(m_StarOddBaseObjList).Concat(m_StarEvenBaseObjList)) star.Active = false;
    }

    private void DestoryResultObj()
    {
        // Cancelled before the stage is cleared, since the delayed steps use the models that are
        // destroyed next.
        CancelDelayed();
        stage.Clear();
    }
}
