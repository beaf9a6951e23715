/*
 * Shows one creature of a line and lets the player walk through its grades, levels and
 * reinforcements. Init comes first, since it loads the tables that set the limits; SetCreatureData
 * then picks the starting step. ShowStep splits a step into a member and a number of
 * transcendences, and SetCreatureInfo rebuilds the model, texts, skill and summon offer from them.
 * The grade buttons go through ShowStep again, while the level and reinforcement buttons go
 * through TryOut, which clamps the two values and refreshes the stats alone.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The book's page on one creature, where the player tries out its grades, levels and reinforcements, and may summon it.</summary>
public sealed partial class BookDetailCreatureElement : CreatureSkillInfoElement
{
    public static readonly PanelDeclaration<BookDetailCreatureElement> Panel = new(BUNDLELIST.PREFABS_UI_BOOK, "BookDetailCreature");

    private const float ModelScale = 190;

    public static readonly Vector3 ModelPosition = new(-386, -170, 500);

    public TextLabel m_TitleLbl;
    public SceneObject m_CloseButtonObj;
    public SceneObject m_Creature3DBaseObj;
    public SceneObject _ModelParent;
    public SceneObject m_GradeMinusObj;
    public SceneObject m_GradePlusObj;
    public AtlasSprite m_ClassImg;
    public TextLabel m_CreatureNameLbl;
    public AtlasSprite _normalGradeIcon;
    public AtlasSprite _transcendnceGradeIcon;
    public SceneObject _transcendnceWingObj;
    public TextLabel m_LevLbl;
    public SceneObject m_LevMinusObj;
    public SceneObject m_LevPlusObj;
    public TextLabel m_ReinforceLbl;
    public SceneObject m_ReinforceMinusObj;
    public SceneObject m_ReinforcePlusObj;
    public TextLabel m_StatusTitleLbl;
    public TextLabel[] m_StatContents = [];
    public TextLabel[] m_StatValues = [];
    public TextLabel _BattlePoinTitle;
    public TextLabel _BattlePoint;
    public TextLabel _StatsTitleLabel;
    public TextLabel _SkillTitleLabel;

    /// <summary>The creature's line, by slot.</summary>
    private List<DATA_BOOK_MAIN> m_ResultBookDataList = [];

    /// <summary>A member of the line; each step past its end is one more transcendence of the last.</summary>
    private int m_iSelectIndex;

    /// <summary>
    /// Set by ShowStep. Until then it is null, so LevelLimit and the try-out buttons depend on
    /// SetCreatureData having run.
    /// </summary>
    private DATA_CREATURE_NEWVER m_SelectCreatureData = null!;
    private MainMenuCreatureContainer? m_CreatureInfoContainer;
    private BookWindow m_BookWindow = null!;
    private int m_Lev;
    private int m_Reinforce;
    /// <summary>
    /// How many steps the selection lies past the last member; 0 for a member itself.
    /// </summary>
    private int _awake;
    private int _maxAwake;

    /// <summary>The skill on show.</summary>
    private enSkillDetailType m_enSelectSkillType = enSkillDetailType.None;

    /// <summary>
    /// The limit grows with transcendence by position in the grade's list, and steps past its end
    /// use the last entry: with 4 entries, an _awake of 6 reads index 3. A grade without a row
    /// falls back to the general maximum.
    /// </summary>
    private int LevelLimit => CDATA_CREATURE_LIMIT_LEVEL.Get(m_SelectCreatureData.m_enGrade) is { } limits
        ? limits.m_iLimitLV[Math.Min(_awake, limits.m_iLimitLV.Length - 1)]
        : GameRule.MaxLevel;

    /// <param name="evt">Brings the book up to date after a summon.</param>
    public void Init(SendEvent.BaseVoidEventHandler evt)
    {
        // Assigned rather than added, so a repeated Init leaves one handler and not two.
        _RefreshTabEvent = evt;
        SetString();
        m_SkillToolTip.Active = false;
        m_SkillToolTipButton.SetShown(true);
        SetDefiniteSummonButtonState(ButtonState.Off, 0);

        CDATA_CREATURE_LIMIT_LEVEL.LoadIfEmpty();
        CDATA_TRANSCEND_MAIN.LoadIfEmpty();
        // The appended 0 keeps Max from throwing on an empty table; the steps then end at the last
        // member.
        _maxAwake = CDATA_TRANSCEND_MAIN.Rows.Select(step => step.iTranscendGrade).Append(0).Max();
    }

    public void SetBookWindow(BookWindow window) => m_BookWindow = window;

    public void SetString()
    {
        m_TitleLbl.Text = GetData(GeneralText.HeroDetails);
        m_StatusTitleLbl.Text = GetData(GeneralText.Preview);
        _BattlePoinTitle.Text = GetData(GeneralText.HeroPower);
        _StatsTitleLabel.Text = GetData(GeneralText.Stats);
        _SkillTitleLabel.Text = GetData(GeneralText.Skills);
        _DefiniteSummonButton.SetLabel(GetData(GeneralText.Summon));
        CCreatureAbilityUI.SetContents(m_StatContents);
        WriteLegend();
    }

    /// <summary>
    /// The list must hold at least one row, because ShowStep indexes into it. A creature that isn't
    /// in it gives -1, which is raised to 0 and opens the first member.
    /// </summary>
    public void SetCreatureData(List<DATA_BOOK_MAIN> aResultBookDataList, DATA_CREATURE_NEWVER._enIndex enSelectCreature)
    {
        OpenUI();
        m_ResultBookDataList = aResultBookDataList;
        ShowStep(Math.Max(0, aResultBookDataList.FindLastIndex(row => row.CreatureIndex == enSelectCreature)));
    }

    /// <summary>Shows the creature at its best: top level and fully reinforced.</summary>
    public void SetCreatureInfo()
    {
        var row = m_SelectCreatureData;
        // Without a model the method stops here, and the texts, levels and summon offer stay as
        // they were.
        if (!ShowModel(row)) return;

        m_CreatureNameLbl.Text = GetData(row.iCreatureName) is { Length: > 0 } name ? name : "ERROR";
        m_ClassImg.SpriteName = UtilFunc.IconSpriteName(row.m_enCreatureArmy);
        (m_Lev, m_Reinforce) = (LevelLimit, GameRule.MaxReinForce);
        SetStatus();
        // Worked out for the top level and full reinforcement. TryOut doesn't come through here,
        // so the figure stays while the player changes either value.
        _BattlePoint.Text = UtilFunc.CurrencyFormat(ItemCreature.CreatureAttackPoint(row.m_enIndex, row, m_Lev, m_Reinforce));
        CreatureSkillDetailButtonClick(enSkillDetailType.Creature);
        OfferSummon();
    }

    public void SetStatus()
    {
        var row = m_SelectCreatureData;
        var isTranscended = CreatureText.IsTranscended((int)row.m_enGrade, _awake);
        m_LevLbl.Text = $"{CreatureText.LevelPrefix} {m_Lev}";
        m_LevLbl.Color = isTranscended ? GameRule.TranscendenceGageColor : GameRule.NormalGageColor;
        m_ReinforceLbl.Text = $"+ {m_Reinforce}";
        // Passing 0 for a creature that isn't transcended keeps the second icon from counting
        // _awake.
        CreatureText.ShowStars(_normalGradeIcon, row.m_iGrade, _transcendnceGradeIcon, isTranscended ? _awake : 0);
        _transcendnceWingObj.Active = isTranscended;

        var grown = BattleRule.AddCreatureStatAbility(m_Lev, m_Reinforce, row);
        CCreatureAbilityUI.SetValues(BattleRule.CreatureAbilityUI(row, grown, null), m_StatValues);
    }

    public void GradeMinusEvent(SceneObject? go) => Step(go, -1);

    public void GradePlusEvent(SceneObject? go) => Step(go, +1);

    public void LevMinusEvent(SceneObject? go) => TryOut(go, m_Lev - 1, m_Reinforce);

    public void LevPlusEvent(SceneObject? go) => TryOut(go, m_Lev + 1, m_Reinforce);

    public void ReinforceMinusEvent(SceneObject? go) => TryOut(go, m_Lev, m_Reinforce - 1);

    public void ReinforcePlusEvent(SceneObject? go) => TryOut(go, m_Lev, m_Reinforce + 1);

    public void CreatureSkillDetailButtonClick(SceneObject go) => CreatureSkillDetailButtonClick(GetSkillType(go));

    public void CreatureSkillDetailButtonClick(enSkillDetailType type)
    {
        m_enSelectSkillType = type;
        ShowSkillDetail(m_enSelectSkillType, m_SelectCreatureData, _awake);
    }

    public void OnPress_SkillToolTipButton(SceneObject go, bool state) => m_SkillToolTip.Active = state;

    public override void ActiveSkillImg(bool isActive)
    {
        base.ActiveSkillImg(isActive);
        m_SkillToolTipButton.SetShown(isActive);
    }

    public void PlayCretureAnimation(SceneObject? go) => m_CreatureInfoContainer?.SetUIModelAnimationWithTime();

    /// <summary>
    /// Sideways movement alone turns the model, about its vertical axis: a delta.X of 10 adds a
    /// turn of -10 degrees. Without a model nothing happens.
    /// </summary>
    public void CreatureDrag(SceneObject? go, Vector2 delta) =>
        m_CreatureInfoContainer?.baseTransform.LocalRotation *= Rotations.FromEuler(new(0, -delta.X, 0));

    public override void OpenUI()
    {
        base.OpenUI();
        // At the first opening there is no model yet; SetCreatureData opens the page before
        // ShowStep makes one.
        m_CreatureInfoContainer?.baseTransform.Active = true;
    }

    public override void CloseUI()
    {
        base.CloseUI();
        m_CreatureInfoContainer?.baseTransform.Active = false;
    }

    /// <summary>
    /// Needs SetBookWindow to have been called. The model is destroyed as well as hidden, and the
    /// next SetCreatureData makes a new one.
    /// </summary>
    public override bool OnClickBack()
    {
        base.OnClickBack();
        CloseUI();
        m_BookWindow.OpenUI();
        DestroyModel();
        return true;
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(m_CloseButtonObj).Click = OnClickBack;
        PointerEvents.Of(m_GradeMinusObj).Click = GradeMinusEvent;
        PointerEvents.Of(m_GradePlusObj).Click = GradePlusEvent;
        PointerEvents.Of(m_LevMinusObj).Click = LevMinusEvent;
        PointerEvents.Of(m_LevPlusObj).Click = LevPlusEvent;
        PointerEvents.Of(m_ReinforceMinusObj).Click = ReinforceMinusEvent;
        PointerEvents.Of(m_ReinforcePlusObj).Click = ReinforcePlusEvent;
        PointerEvents.Of(m_Creature3DBaseObj).Click = PlayCretureAnimation;
        PointerEvents.Of(m_SkillToolTipButton!).Press = OnPress_SkillToolTipButton;
        PointerEvents.Of(_DefiniteSummonButton.Owner).Click = OnDefiniteSummon;
        AddSkillBtnEvent(CreatureSkillDetailButtonClick);
    }

    protected override void OnActivated()
    {
        // Paired with OnDeactivated, which puts the mask back. Both check the manager, as it may
        // not exist at that moment.
        if (UIControlManager.instance != null) UIControlManager.instance.AddLightCullingMask(enRenderLayer.UI);
    }

    protected override void OnDeactivated()
    {
        if (UIControlManager.instance != null) UIControlManager.instance.OriginLightCullingMask();
    }

    protected override void OnDestroyed()
    {
        // The result screen was created under this page's parent, so it wouldn't go away together
        // with the page.
        if (_DefiniteSummonResult3D != null) _DefiniteSummonResult3D.Owner.Destroy();
    }

    private void Step(SceneObject? go, int by)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        var step = m_iSelectIndex + by;
        // With 3 members and a _maxAwake of 5 the valid steps are 0 to 7. A click beyond either
        // end makes its sound and changes nothing.
        if (step >= 0 && step < m_ResultBookDataList.Count + _maxAwake) ShowStep(step);
    }

    private void ShowStep(int step)
    {
        // With 3 members, step 1 gives member 1 and _awake 0, while step 4 gives member 2 and
        // _awake 2.
        var member = Math.Min(step, m_ResultBookDataList.Count - 1);
        (m_iSelectIndex, _awake) = (step, step - member);
        m_SelectCreatureData = CDATA_CREATURE_NEWVER.Get(m_ResultBookDataList[member].CreatureIndex)!;
        SetCreatureInfo();
    }

    private void TryOut(SceneObject? go, int level, int reinforcement)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // With a limit of 60, level 61 becomes 60 and level 0 becomes 1. The outer Max keeps the
        // level at 1 even if a limit were lower, where Clamp would throw.
        m_Lev = Math.Max(1, Math.Min(level, LevelLimit));
        m_Reinforce = Math.Clamp(reinforcement, 0, GameRule.MaxReinForce);
        SetStatus();
    }

    private bool ShowModel(DATA_CREATURE_NEWVER row)
    {
        // The old model goes first, or two would stand in the same place.
        DestroyModel();
        m_CreatureInfoContainer = MainMenuCreatureContainer.OnPage(row, _awake, _ModelParent, ModelPosition, ModelScale);
        return m_CreatureInfoContainer != null;
    }

    private void DestroyModel()
    {
        m_CreatureInfoContainer?.Destroy();
        // Cleared so that dragging, clicking, opening and closing skip a model that is gone.
        m_CreatureInfoContainer = null;
    }
}
