/*
 * Presents one owned creature with its model, level, stars, battle points, teams and worn items.
 * Init stores the owner window and binds the buttons, and must come before
 * CreateCreatureContainer, which looks up the creature, builds the model and then fills the rest.
 * CreatureTopInfo records the creature and its table row, and later taps, battle point updates and
 * server requests work from those two fields. The model belongs to this page: it is replaced with
 * each creature shown, hidden while the page is inactive and destroyed along with it.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The page that shows one owned creature: its model, its standing and what it wears.</summary>
public sealed partial class CreatureInfoElement : Component
{
    public static readonly PanelDeclaration<CreatureInfoElement> Panel = new(BUNDLELIST.PREFABS_UI_EDIT, nameof(CreatureInfoElement));

    private const float ModelScale = 180;

    public static readonly Vector3 ModelPosition = new(0, -220, 500);

    public SceneObject m_ButtonItemObj;
    public TextLabel m_ButtonItemLbl;
    public TextLabel? m_CreatureNameLbl;

    /// <summary>The parent of the model, which also takes the taps on it.</summary>
    public SceneObject m_TrsCreatureColl;

    public CreatureEquimentElement m_CreatureEquimentElement;
    public TextLabel m_WeaponLbl;
    public TextLabel m_ArmorLbl;
    public TextLabel m_AccessoryLbl;
    /// <summary>
    /// One marker for each team, in team order, since the membership list is matched to it by
    /// position.
    /// </summary>
    public List<SceneObject> m_TeamObjList = [];
    public List<TextLabel> m_TeamOnLblList = [];
    public List<TextLabel> m_TeamOffLblList = [];

    /// <summary>Level, name and reinforcement.</summary>
    public TextLabel[] _creatureTopInfoLabels = [];

    public AtlasSprite _creatureTopStar;
    public AtlasSprite _creatureTopClass;
    public AtlasSprite _expGaugeBar;
    public SceneObject _uiMaterialButtonObj;
    public TextLabel _EvolutionMaterialsButtonLabel;
    public TextLabel _battlePointTitle;
    public TextLabel _battlePoint;
    public SceneObject _itemNew;
    public SceneObject _evolutionItemNew;
    public SceneObject _transcendenceParent;
    public AtlasSprite _transcendenceStarSprite;

    private EditWindow _Owner = null!;
    /// <summary>
    /// Null until CreatureTopInfo first runs, so its readers check it before use.
    /// </summary>
    private ItemCreature? updateCreature;
    private DATA_CREATURE_NEWVER? _CreatureTableData;
    private MainMenuCreatureContainer? m_CreatureInfoContainer;

    public SceneObject ButtonItemObj => m_ButtonItemObj;

    public void Init(EditWindow owner)
    {
        _Owner = owner;
        WriteCaptions();
        InitLeaderAndLock();
        PointerEvents.Of(m_TrsCreatureColl).Click = OnPlayCretureAnimation;
        PointerEvents.Of(m_ButtonItemObj).Click = OnItemClick;
        PointerEvents.Of(_uiMaterialButtonObj).Click = OnMaterialButtonEvent;
        BindEquipmentSlots();
    }

    public void CreateCreatureContainer(ulong CreatureKey)
    {
        // Key 0 means no creature is chosen, so the name is blanked before the lookup can end the
        // method.
        if (CreatureKey == 0) m_CreatureNameLbl.Write("");
        if (UserInfo.Instance.InventoryInfo.GetMyCreature(CreatureKey) is not { } creature) return;
        // ShowModel does its work inside this condition: the old model is already gone when it is
        // tested. The texts and items below are written only if the creature, its row and its
        // model were all obtained.
        if (UtilFunc.GetCreatureDataByTID(creature.Index) is not { } row || !ShowModel(creature, row)) return;

        m_CreatureNameLbl.Write(GetData(row.iCreatureName));
        m_CreatureEquimentElement.Init(creature);
        // Zip stops at the shorter sequence, so surplus markers keep their state.
        foreach (var (marker, isMember) in m_TeamObjList.Zip(UserInfo.Instance.CreatureTeam.GetTempCreatureOrderPosAllTeam(CreatureKey)))
            marker.Active = isMember;
        CreatureTopInfo(creature, row);
        CheckMainCreature(CreatureKey);
        CheckLock(creature.Lock);
        _Owner.CreatureSkillDetailButtonClick(enSkillDetailType.Creature);
    }

    /// <summary>
    /// Needs at least three top labels. It can refresh the header without rebuilding the model, and
    /// it sets the creature that the leader, lock and material buttons act on.
    /// </summary>
    public void CreatureTopInfo(ItemCreature pCreature, DATA_CREATURE_NEWVER pCretureData)
    {
        (updateCreature, _CreatureTableData) = (pCreature, pCretureData);
        _creatureTopInfoLabels[0].Text = CreatureText.Level(pCreature.Level);
        _creatureTopInfoLabels[1].Text = GetData(pCretureData.iCreatureName);
        _creatureTopInfoLabels[2].Text = $"+ {pCreature.ForceCount}";
        _creatureTopClass.SpriteName = UtilFunc.IconSpriteName(pCretureData.m_enCreatureArmy);
        ShowStars((int)pCretureData.m_enGrade, pCreature.Awake);
        // With no share to show, the gauge keeps its former fill.
        if (ShareOfLevel(pCreature, pCretureData) is { } share) _expGaugeBar.Fill = share;
        UpdateCratureBattlePoint();
    }

    public void UpdateCratureBattlePoint()
    {
        if (updateCreature != null) _battlePoint.Text = UtilFunc.CurrencyFormat(updateCreature.BattlePoint(0));
    }

    /// <summary>
    /// Item matters only when putting on and SubType only when taking off. Battle points are
    /// written again either way, because worn items may change them.
    /// </summary>
    public void UpdateEquipItem(ItemSlot? Item, _enItemStatusSubType SubType, bool Equip)
    {
        if (Equip) m_CreatureEquimentElement.SetEquipItem(Item);
        else m_CreatureEquimentElement.SetUnequipitem(SubType);
        UpdateCratureBattlePoint();
    }

    public void ActiveCreatureContainer(bool isActive) => m_CreatureInfoContainer?.SetActive(isActive);

    public void ClearCreatureContainer()
    {
        m_CreatureInfoContainer?.Destroy();
        // Cleared so that later calls to show, turn or animate the model do nothing until a new
        // one is made.
        m_CreatureInfoContainer = null;
    }

    public void SetItemNew(bool isNew) => _itemNew.Active = isNew;

    public void SetEvolutionItemNew(bool isNew) => _evolutionItemNew.Active = isNew;

    /// <summary>
    /// Only sideways movement turns the model, with the sign reversed: a delta.X of 30 turns it by
    /// -30 about the Y axis.
    /// </summary>
    public void OnCreatureDrag(SceneObject? source, Vector2 delta) =>
        m_CreatureInfoContainer?.baseTransform.LocalRotation *= Rotations.FromEuler(new(0, -delta.X, 0));

    public void OnPlayCretureAnimation(SceneObject? go) => m_CreatureInfoContainer?.SetUIModelAnimationWithTime();

    public void OnItemClick(SceneObject? go) => _Owner.OnItemOfCreatureEvent();

    public void OnMaterialButtonEvent(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (_CreatureTableData != null) UIControlManager.instance.OpenMaterialWindow(_CreatureTableData);
    }

    protected override void OnActivated()
    {
        _uiMaterialButtonObj.Active = true;
        if (!Tutorial.IsCompletedTutorial)
        {
            var tutorial = GameSceneManager.Instance.TutorialManager;
            // The tutorial gets the same handlers as the ordinary clicks, so a guided tap does
            // what a normal one does.
            tutorial.RegisterButtonEvent(enTutorialButtonEvent.CreatureItemBtn, m_ButtonItemObj, OnItemClick);
            tutorial.RegisterButtonEvent(enTutorialButtonEvent.SelectLeaderBtn, m_MainCreatureButtonOff, OnSelectLeaderCreature);
        }

        ActiveCreatureContainer(true);
        // Paired with OriginLightCullingMask in OnDeactivated. The UI layer is lit only while this
        // page is active, and both sides allow for the manager being absent.
        if (UIControlManager.instance != null) UIControlManager.instance.AddLightCullingMask(enRenderLayer.UI);
    }

    protected override void OnDeactivated()
    {
        ActiveCreatureContainer(false);
        if (UIControlManager.instance != null) UIControlManager.instance.OriginLightCullingMask();
    }

    protected override void OnFrame()
    {
        // The badges are read from rewardNew each frame, so they follow a change there without
        // being told.
        SetItemNew(UserInfo.Instance.rewardNew.isItemNew);
        SetEvolutionItemNew(UserInfo.Instance.rewardNew.isEvolutionItemNew);
    }

    protected override void OnDestroyed() => ClearCreatureContainer();

    /// <summary>How far the creature is on its way to the next level; null when the table doesn't say.</summary>
    private static float? ShareOfLevel(ItemCreature creature, DATA_CREATURE_NEWVER row)
    {
        CDATA_TRANSCEND_MAIN.LoadIfEmpty();
        // The level cap grows with transcendence: a step with a needed level of 60 and 5 more
        // levels gives 65. Without a step for this Awake value, MaxLevel is the cap.
        var cap = CDATA_TRANSCEND_MAIN.Get(creature.Awake) is { } step ? step.iTrancendNeedLevel + step.iTrancendLevel : GameRule.MaxLevel;
        // At the cap the gauge is full whatever the experience says, and the experience table
        // isn't consulted.
        if (creature.Level == cap) return 1;

        CDATA_LEVEL_EXP.LoadIfEmpty();
        // Exp is a running total, so what earlier levels took is subtracted first. With Exp 1500,
        // m_iAccrueExp 1000 and m_iEXP 2000 the share is 500 / 2000 = 0.25. A row with m_iEXP of 0
        // yields null, which avoids a division by zero.
        return CDATA_LEVEL_EXP.Get(row.m_enGrade, creature.Level) is { m_iEXP: > 0 } level
            ? (float)((long)creature.Exp - level.m_iAccrueExp) / level.m_iEXP
            : null;
    }

    private void WriteCaptions()
    {
        m_ButtonItemLbl.Text = GetData(GeneralText.Equipment);
        m_WeaponLbl.Text = GetData(GeneralText.Weapon);
        m_ArmorLbl.Text = GetData(GeneralText.Armour);
        m_AccessoryLbl.Text = GetData(GeneralText.Ring);
        _EvolutionMaterialsButtonLabel.Text = GetData(GeneralText.Materials);
        _battlePointTitle.Text = GetData(GeneralText.HeroPower);
        // Each list is numbered from 0 by itself before they are joined, so a team's on and off
        // labels get the same text. Team 0 reads "1", and the team at TeamPVPIndex reads as the
        // arena.
        foreach (var (team, label) in m_TeamOnLblList.Index().Concat(m_TeamOffLblList.Index()))
            label.Text = team == GameRule.TeamPVPIndex ? GetData(GeneralText.Arena) : $"{team + 1}";
    }

    /// <summary>
    /// Destroys the old model before making the new one, so two never stand on the page together.
    /// False means that no model was made, and the page then has none.
    /// </summary>
    private bool ShowModel(ItemCreature creature, DATA_CREATURE_NEWVER row)
    {
        ClearCreatureContainer();
        m_CreatureInfoContainer = MainMenuCreatureContainer.OnPage(row, creature.Awake, m_TrsCreatureColl, ModelPosition, ModelScale);
        return m_CreatureInfoContainer != null;
    }

    /// <summary>
    /// Shows either the transcendence star, named by awake, or the normal star, named by grade, and
    /// hides the other. The gauge and the level label share one colour that tells the same two
    /// states apart.
    /// </summary>
    private void ShowStars(int grade, int awake)
    {
        var isTranscended = CreatureText.IsTranscended(grade, awake);
        _expGaugeBar.Color = _creatureTopInfoLabels[0].Color = isTranscended ? GameRule.TranscendenceGageColor : GameRule.NormalGageColor;
        _transcendenceParent.Active = _transcendenceStarSprite.Owner.Active = isTranscended;
        _creatureTopStar.Owner.Active = !isTranscended;
        if (isTranscended) _transcendenceStarSprite.SpriteName = string.Format(GameRule.TranscendenceStarFormat, awake);
        else _creatureTopStar.SpriteName = string.Format(GameRule.NormalStarFormat, grade);
    }
}
