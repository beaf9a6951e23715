using static Thistlecrown.Client.enBattleTutorialStep;

namespace Thistlecrown.Client;

// The scripted first battle. The battle filters the touches and moves the lesson on; this shows each step's hint and target.
public sealed partial class Tutorial
{
    public const string TargetMarkName = "Fx_Tutorial_select";

    /// <summary>
    /// The target mark's arrows: one that dips into an empty cell's ring, one that stands over a unit on the cell, and two that point
    /// at the unit from a side, for a unit whose head the one behind it would hide the arrow in.
    /// </summary>
    public const string TargetArrow = "Arrow", TargetArrowOverUnit = "ArrowOverUnit", TargetArrowLeftOfUnit = "ArrowLeftOfUnit",
        TargetArrowRightOfUnit = "ArrowRightOfUnit";

    private static readonly string[] TargetArrows = [TargetArrow, TargetArrowOverUnit, TargetArrowLeftOfUnit, TargetArrowRightOfUnit];

    private const string PlayerNamePrefix = "PLAYER_";
    private const string ScriptedOpponent = "OPPONENT_3";

    /// <summary>Lets the player see the skill's range before the next hint covers it.</summary>
    private const float SkillHintDelay = 1.5f;

    private static readonly Dictionary<enBattleTutorialStep, int> HintTexts = new()
    {
        [StartMove] = GeneralText.GuideBattleStartMove,
        [EndMove] = GeneralText.GuideBattleEndMove,
        [IntroAttack_1] = GeneralText.GuideBattleIntroAttack1,
        [IntroAttack_2] = GeneralText.GuideBattleIntroAttack2,
        [IntroAttack_3] = GeneralText.GuideBattleIntroAttack3,
        [EndPushSkillButton] = GeneralText.GuideBattleEndPushSkillButton,
        [AttackSkillTarget] = GeneralText.GuideBattleAttackSkillTarget,
        [MoveAttack_0] = GeneralText.GuideBattleMoveAttack0,
        [MoveAttack_0_1] = GeneralText.GuideBattleMoveAttack01,
        [MoveAttack_0_2] = GeneralText.GuideBattleMoveAttack02,
        [EndBattleTutorial] = GeneralText.GuideBattleEndBattleTutorial,
        [TextAutoButton] = GeneralText.GuideBattleAutoButton,
    };

    /// <summary>The cells that the lesson has the player touch, as column and row.</summary>
    private static readonly int[,] TargetPos = { { 5, 2 }, { 6, 2 }, { 6, 1 }, { 4, 1 }, { 3, 2 } };

    // These go with the battle scene; each scripted battle sets them anew.
    private SceneObject? m_pTargetMark;
    private BattleTutorialUI? m_pBattleTutorialUI;
    private GridManager? m_pGridManager;
    private BattleUI? m_pBattleUI;

    private BattleTutorialTileInfo m_pTileInfo;
    private enBattleTutorialStep m_enBattleStep;
    private int targetPosIndex;

    public enBattleTutorialStep enBattleStep => m_enBattleStep;

    /// <summary>How the name of the cell last marked begins.</summary>
    public string TargetPosStr => $"{TargetPos[targetPosIndex, 0]}_{TargetPos[targetPosIndex, 1]}_";

    public void InitBattleTutorial(GridManager gridmgr, BattleUI battleUI)
    {
        (m_pGridManager, m_pBattleUI) = (gridmgr, battleUI);
        m_pTargetMark = BattleResourceManager.instance.CreateGameObject(TargetMarkName, BattlePathType.EffectCommon);
        OffTargetMark();

        var anchor = battleUI.Owner.Parent;
        m_pBattleTutorialUI = UIBattleWindowManager.instance.CreateUIWindow<BattleTutorialUI>(EnumBattleUI.BattleTutorialUI, anchor);
        if (m_pBattleTutorialUI != null) m_pBattleTutorialUI.Init(OnBattleTutorialButtonClick, null);
    }

    public void SetBattleTutorialState(enBattleTutorialStep step)
    {
        m_enBattleStep = step;
        if (step == StartPushSkillButton) PointAt(enUIButton.SkillButton);
        else if (step == ClickAutoButton) PointAt(enUIButton.AutoButton);
        else if (HintTexts.TryGetValue(step, out var text)) ShowHint(text, isDelayed: step == EndPushSkillButton);
    }

    /// <summary>Whether the lesson lets the player pick the creature of this name.</summary>
    public bool IsTargetTouch(string name) => name.Contains(PlayerNamePrefix) || name == ScriptedOpponent;

    /// <summary>The cell of the current step, or the previous cell for a step that has none.</summary>
    public BattleTutorialTileInfo GetTileInfo()
    {
        int? row = m_enBattleStep switch
        {
            StartMove or IntroAttack_2 => 0,
            IntroAttack_1 or AttackSkillTarget => 1,
            EndPushSkillButton => 2,
            MoveAttack_0_1 => 3,
            MoveAttack_0_2 => 4,
            _ => null,
        };
        if (row is not { } index) return m_pTileInfo = m_pTileInfo with { markObj = m_pTargetMark };

        targetPosIndex = index;
        return m_pTileInfo = new(TargetPos[index, 0], TargetPos[index, 1], m_pTargetMark);
    }

    public void OffTargetMark()
    {
        if (m_pTargetMark != null) m_pTargetMark.Active = false;
    }

    public void OffUIMark()
    {
        Hide(enBattleTutorialUI.Pointer);
        Hide(enBattleTutorialUI.Text);
    }

    /// <summary>The player has tapped the hint away.</summary>
    public void OnBattleTutorialButtonClick(SceneObject? source)
    {
        switch (m_enBattleStep)
        {
            case StartMove or EndMove or IntroAttack_1 or IntroAttack_2 or EndPushSkillButton or AttackSkillTarget or MoveAttack_0_1
                or MoveAttack_0_2:
                Hide(enBattleTutorialUI.Text);
                MarkTarget();
                break;
            case IntroAttack_3:
                MoveOnTo(StartPushSkillButton);
                break;
            case MoveAttack_0:
                MoveOnTo(MoveAttack_0_1);
                break;
            case EndBattleTutorial:
                Hide(enBattleTutorialUI.Text);
                break;
        }
    }

    public void OnTextTouchEvent(SceneObject? source)
    {
        if (m_enBattleStep == TextAutoButton) MoveOnTo(ClickAutoButton);
    }

    private void MarkTarget()
    {
        var (x, y, mark) = GetTileInfo();
        if (mark == null) return;

        m_pGridManager!.ShowLandGridTutoMark(new Position2(x, y), mark);
        var shown = ArrowFor(x, y, mark);
        foreach (var name in TargetArrows)
        {
            var arrow = mark.Child(name);
            if (arrow != null) arrow.Active = name == shown;
        }
    }

    /// <summary>The arrow that points at a cell without standing on another unit.</summary>
    private string ArrowFor(int x, int y, SceneObject mark)
    {
        if (m_pGridManager!.UnitOn(x, y) == null) return TargetArrow;

        var camera = SceneCamera.Main;
        if (camera == null) return TargetArrowOverUnit;

        var (ahead, right) = (Flat(camera.Owner.Forward), Flat(camera.Owner.Right));
        var (isBehindTaken, isLeftTaken, isRightTaken) = (false, false, false);
        foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(1, 0), (-1, 0), (0, 1), (0, -1)])
        {
            var unit = m_pGridManager.UnitOn(x + dx, y + dy);
            if (unit == null) continue;

            var away = Flat(unit.baseTransform.Position - mark.Position);
            var (along, across) = (Vector3.Dot(away, ahead), Vector3.Dot(away, right));
            if (along > Math.Abs(across)) isBehindTaken = true;
            else if (across < -Math.Abs(along)) isLeftTaken = true;
            else if (across > Math.Abs(along)) isRightTaken = true;
        }

        if (!isBehindTaken) return TargetArrowOverUnit;
        if (!isLeftTaken) return TargetArrowLeftOfUnit;
        return !isRightTaken ? TargetArrowRightOfUnit : TargetArrowOverUnit;

        static Vector3 Flat(Vector3 direction) => Vector3.Normalize(direction with { Y = 0 });
    }

    private void MoveOnTo(enBattleTutorialStep step)
    {
        Hide(enBattleTutorialUI.Text);
        SetBattleTutorialState(step);
    }

    private void ShowHint(int textId, bool isDelayed)
    {
        if (m_pBattleTutorialUI == null) return;

        var text = StringTableManager.GetData(textId);
        if (isDelayed) m_pBattleTutorialUI.ShowUI(enBattleTutorialUI.Text, text, null, SkillHintDelay);
        else m_pBattleTutorialUI.ShowUI(enBattleTutorialUI.Text, text, null);
    }

    private void PointAt(enUIButton button)
    {
        if (m_pBattleTutorialUI != null && m_pBattleUI != null)
            m_pBattleTutorialUI.ShowUI(enBattleTutorialUI.Pointer, "", m_pBattleUI.GetButtonTrans(button));
    }

    private void Hide(enBattleTutorialUI part)
    {
        if (m_pBattleTutorialUI != null) m_pBattleTutorialUI.OffUI(part);
    }
}
