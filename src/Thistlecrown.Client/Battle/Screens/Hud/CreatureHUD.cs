/*
 * Shows the health bars, condition icons, stars and floating texts of one unit and keeps them
 * turned to the camera. Create has to run first: it attaches the display to the unit, lists its
 * parts and sets their first state. The battle then drives the bars, texts and icons through the
 * public methods. For a boss it also asks the battle window for a gauge and passes each health
 * change on to it.
 */
namespace Thistlecrown.Client;

/// <summary>The bars, icons and floating texts that go with one unit.</summary>
public sealed class CreatureHUD : Component
{
    private const int NoSlot = -1;
    private static readonly Vector3 WorldScale = new(0.3f, 0.3f, 1);
    private static readonly Color OpponentTint = new(1, 0, 0, 1);

    public SpriteWidget m_ImgHpBar;
    public SpriteWidget m_ImgAddHpBar;
    public SpriteWidget m_BarBG;
    public AtlasSprite m_ImgType;
    public FloatingText m_HudNumText;
    public FloatingText m_HudPropertyText;
    public SceneObject m_BuffIconParent;
    public List<AtlasSprite> m_ImgBuffIcon = [];
    public AtlasSprite m_pBossMark;
    public float m_NumberStayTime = 0.4f;
    public float m_PropertyStayTime = 0.4f;

    /// <summary>The colours of numbers, by <see cref="enHUDColorType"/>.</summary>
    public List<Color> m_pColor = [];
    public SceneObject _transcendenceParent;
    public List<SceneObject> _transcendenceIcon = [];

    private SceneObject? m_cameraTrans;
    /// <summary>
    /// Remembers for which camera placement the display was last turned, so that a camera at rest
    /// causes no new write.
    /// </summary>
    private KeptTurn<int> facingCamera;
    /// <summary>
    /// The position of a part here must equal its number in enCREATURE_HUD, because Show compares
    /// the two. Adding or moving an entry means changing both.
    /// </summary>
    private SceneObject[] m_UIGos = [];
    private MonsterType m_MonsterType = MonsterType.Default;
    private BossGauge? bossGauge;
    private WidgetPanel? m_uiPanel;
    private string delayText = "";

    public void Create(
        SceneObject cameraTrans, SceneObject? characterParent, enCreatureType type, int uiPanelDepth, ItemCreature? creatureInfo,
        DATA_CREATURE_NEWVER pCreatureTable, MonsterSpawnData? monsterSpawnData = null)
    {
        m_cameraTrans = cameraTrans;
        UtilTransform.AttachTransForm(characterParent, Owner, SetTransformType.Default);
        Owner.LocalScale = WorldScale;
        m_ImgHpBar.Color = type == enCreatureType.PLAYER ? Color.White : OpponentTint;
        m_UIGos =
        [
            m_ImgHpBar.Owner, m_ImgAddHpBar.Owner, m_BarBG.Owner, m_ImgType.Owner, m_HudNumText.Owner, m_HudPropertyText.Owner,
            m_BuffIconParent, _transcendenceParent,
        ];
        OpenHUD(enCREATURE_HUD.ALL);
        // ALL leaves the bonus health bar alone, so it has to be closed by name.
        CloseHUD(enCREATURE_HUD.ADDHPBAR);
        // Hiding the icons also frees their slots, since ShowIconStatus takes a hidden icon for a
        // free one.
        HideIconStatus();
        SetTranscendenceIcons(creatureInfo);
        m_ImgType.SpriteName = $"UI_{pCreatureTable.m_enCreatureArmy}";
        m_pBossMark.Owner.Active = false;
        // Must come before SetPanelDepth, which does nothing without a panel.
        m_uiPanel = Owner.Get<WidgetPanel>();
        SetPanelDepth(uiPanelDepth);
        Owner.Active = true;

        if (monsterSpawnData != null && UtilFunc.IsBossType(monsterSpawnData.bosstype))
            SetUpBoss(monsterSpawnData.bosstype, pCreatureTable);
    }

    public void OpenHUD(enCREATURE_HUD type) => Show(type, true);

    public void CloseHUD(enCREATURE_HUD type) => Show(type, false);

    /// <summary>Sorts by grid row, so that nearer units' displays cover farther ones.</summary>
    public void SetPanelDepth(int PanelDepth)
    {
        // A higher row number gives a lower depth: row 0 gets MapSizeY itself and row 2 gets two
        // less.
        if (m_uiPanel != null) m_uiPanel.Depth = GameRule.MapSizeY - PanelDepth;
    }

    public void SetHpBar(float curHP, float maxHP)
    {
        var ratio = Ratio(curHP, maxHP);
        m_ImgHpBar.Fill = ratio;
        // The monster type turns into a boss type only in SetUpBoss. The gauge can still be null
        // there, when an earlier boss already has it.
        if (UtilFunc.IsBossType(m_MonsterType) && bossGauge != null) bossGauge.SetHpBar(ratio);
    }

    public void SetBonusHPBar(int curHP, int maxHP) => m_ImgAddHpBar.Fill = Ratio(curHP, maxHP);

    /// <summary>
    /// The colour type is used as an index, so the colour list needs an entry for each type in use.
    /// </summary>
    public void ShowDamageText(int value, enHUDColorType enColorType) =>
        m_HudNumText.Add(value, m_pColor[(int)enColorType], m_NumberStayTime);

    public void ShowPropertyText(string? text)
    {
        if (!string.IsNullOrEmpty(text)) m_HudPropertyText.Add(text, UtilFunc.GetTextColor(text), m_PropertyStayTime);
    }

    public void ShowPropertyTextDelay(string? text, float time)
    {
        if (string.IsNullOrEmpty(text)) return;

        delayText = text;
        After(time, () => ShowPropertyText(delayText));
    }

    /// <summary>Gives a condition an icon unless it has one, and returns its slot; -1 when it gets none.</summary>
    public int ShowIconStatus(DATA_CONDITION? pCondition, int iConIdex)
    {
        if (pCondition == null) return NoSlot;
        // A condition that already has a slot keeps it, so a caller can pass the returned number
        // back without taking a second icon.
        if (iConIdex != NoSlot) return iConIdex;

        // Takes the first hidden icon. FindIndex returns -1 when all are showing, which equals
        // NoSlot, so a condition beyond the last icon goes without one.
        var slot = m_ImgBuffIcon.FindIndex(icon => !icon.Owner.Active);
        if (slot == NoSlot || pCondition.m_enIcon.Length == 0) return NoSlot;

        m_ImgBuffIcon[slot].SpriteName = pCondition.m_enIcon;
        m_ImgBuffIcon[slot].Owner.Active = true;
        return slot;
    }

    public void HideIconStatus() => SetBuffIcons(false, NoSlot);

    public void SetBuffIcons(bool IsShow, int index)
    {
        // Shows at most one icon and hides the others: slot 2 leaves only the third on. NoSlot
        // matches none, which is how HideIconStatus clears them.
        foreach (var (slot, icon) in m_ImgBuffIcon.Index()) icon.Owner.Active = IsShow && slot == index;
    }

    public void SetTranscendenceIcons(ItemCreature? creatureInfo)
    {
        // An awake value of 3 lights the stars 0, 1 and 2. A unit without item data lights none.
        foreach (var (step, star) in _transcendenceIcon.Index()) star.Active = step < (creatureInfo?.Awake ?? 0);
    }

    // After the frame, when the unit has turned and the camera has moved.
    protected override void OnAfterFrame()
    {
        // Before Create there is no camera to face, so nothing is turned.
        if (m_cameraTrans == null || facingCamera.Holds(Owner, m_cameraTrans.PlacementVersion)) return;

        Owner.Rotation = m_cameraTrans.Rotation;
        facingCamera = new(Owner, m_cameraTrans.PlacementVersion);
    }

    /// <summary>
    /// A maximum of zero or less gives an empty bar instead of a division by zero. 30 of 120 gives
    /// 0.25, and 150 of 100 is held at 1.
    /// </summary>
    private static float Ratio(float value, float most) => most > 0 ? Maths.ClampToUnit(value / most) : 0;

    private void SetUpBoss(MonsterType type, DATA_CREATURE_NEWVER creature)
    {
        m_pBossMark.Owner.Active = true;
        // Mark and type are set before the battle is looked up, so a boss outside a battle scene
        // still shows its mark.
        m_MonsterType = type;
        if (GameSceneManager.Instance.CurrentGameScene is not InGameBase battle || battle.BattleUI == null) return;

        bossGauge = battle.BattleUI.CreateBossGaugeUI();
        if (bossGauge != null) bossGauge.Init(creature);
    }

    private void Show(enCREATURE_HUD type, bool isShown)
    {
        foreach (var (index, part) in m_UIGos.Index())
        {
            // For ALL, each part but the bonus bar changes; for a single type, only the part at
            // that position does.
            if (type == enCREATURE_HUD.ALL ? index != (int)enCREATURE_HUD.ADDHPBAR : index == (int)type) part.Active = isShown;
        }
    }
}
