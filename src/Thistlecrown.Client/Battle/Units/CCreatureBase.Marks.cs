namespace Thistlecrown.Client;

// The HUD, the selection effect, the target marks and the draw order.
public partial class CCreatureBase
{
    private const int AllyMark = 0;
    private const int EnemyMark = 1;
    private const int OrdersPerColumn = 100;
    private const int OrdersPerRow = 1000;

    private readonly CGameObjectBase[] m_pTargetSelectMark = [new(), new()];
    private SpriteData[] _spriteDatas = [];
    private SceneObject? SelectMark;

    /// <summary>The parts of the selection effect that take the colour of the moment.</summary>
    private ModelView[] selectColorParts = [];

    public bool _IsSelect { get; private set; }

    /// <summary>Hides and shows the HUD around a skill's close-up.</summary>
    public virtual void SetUI(enShowUIType type)
    {
        if (IsDead) return;

        switch (type)
        {
            case enShowUIType.AllDisable:
                CloseHud(enCREATURE_HUD.ALL);
                break;
            case enShowUIType.AllEnable:
                OpenHud(enCREATURE_HUD.ALL);
                break;
            case enShowUIType.OnlyHUD:
                SetSelect(false);
                CloseHud(enCREATURE_HUD.ALL);
                OpenHud(enCREATURE_HUD.HUDNUMTEXT);
                OpenHud(enCREATURE_HUD.HUDMSGTEXT);
                break;
        }
    }

    /// <summary>True takes the unit out of the camera's sight; false brings it back.</summary>
    public virtual void SetCameraDeActive(bool bActive)
    {
        if (IsDead) return;

        SetVisible(!bActive);
        if (!bActive) SetChangeAnimation(enCreatureAnimationType.STAND, false);
    }

    /// <summary>Floats a text up from the unit.</summary>
    public void ShowPropertyText(int textId)
    {
        if (creatureHUD != null) creatureHUD.ShowPropertyText(StringTableManager.GetData(textId));
    }

    public void CreateMark(SceneObject parent)
    {
        foreach (var (index, mark) in m_pTargetSelectMark.Index())
        {
            mark.SetGameObjectLoad(BUNDLELIST.PREFABS_EFFECT_COMMON, $"vfx_skill_sign0{index + 1}");
            if (mark.baseGameObject != null) mark.baseGameObject.Position = parent.Position + Vector3.UnitY;
            mark.SetParent(parent);
        }
        ShowMark(false);
    }

    public void ShowMark(bool IsFlag)
    {
        foreach (var mark in m_pTargetSelectMark) mark.SetVisible(IsFlag);
    }

    public void ShowVfxMark(bool IsActive)
    {
        if (SelectMark != null) SelectMark.Active = IsActive;
    }

    /// <summary>Marks the unit as a target of a skill that is aimed in the given way; <c>NONE</c> takes the mark off.</summary>
    public void TargetMarkFromCreatureSkill(bool bEnable, _enSkillTargetType enSkillType)
    {
        ShowMark(false);
        if (enSkillType == _enSkillTargetType.NONE || IsDead)
        {
            if (!IsCurrentCreature) HideSelection();
        }
        else if (enSkillType is _enSkillTargetType.ACTIVE_OUR_SIDE or _enSkillTargetType.ACTIVE_ALL or _enSkillTargetType.SELF)
        {
            m_pTargetSelectMark[AllyMark].SetVisible(true);
            ShowAsTarget(_enColorType.OUR_INRANGE_VFX_SELECT_COLOR, _enColorType.OUR_SELECT_CREATURE_PANEL_COLOR);
        }
        else if (enSkillType == _enSkillTargetType.ACTIVE_OPPONENT_SIDE)
        {
            m_pTargetSelectMark[EnemyMark].SetVisible(true);
            if (IsHideCreature()) return;

            ShowAsTarget(_enColorType.OPPONENT_INRANGE_VFX_SELECT_COLOR, _enColorType.OPPONENT_SELECT_CREATURE_PANEL_COLOR);
        }
    }

    /// <summary>Shows whether it is this unit's turn.</summary>
    public virtual void SetSelect(bool select)
    {
        _IsSelect = select;
        if (m_SpriteRenderers.Length == 0) return;

        if (!select)
        {
            ShowMark(false);
            SetCreatureActorDone();
            return;
        }

        m_bCreatureActorEnable = true;
        ShowVfxMark(true);
        ShowCreatureGridPanel(true, ColorData.GetColor(_enColorType.CURRENT_SELECT_PANEL_COLOR));
        TintSelectMark(IsPlayer ? _enColorType.OUR_SELECT_COLOR : _enColorType.OPPONENT_SELECT_COLOR);
    }

    /// <summary>Lower rows draw over higher ones, and within a row lower columns do.</summary>
    public void SetSortingOrder(int iGridPosX, int iGridPosY)
    {
        var cellOrder = (GameRule.MapSizeX - iGridPosX) * OrdersPerColumn + (GameRule.MapSizeY - iGridPosY) * OrdersPerRow;
        foreach (var (sprite, sortingOrder) in _spriteDatas) sprite.SortingOrder = cellOrder + sortingOrder;
    }

    /// <summary>The order of the unit's foremost sprite; -1 when it has none.</summary>
    public int GetBiggestOrderNumber() => _spriteDatas.Select(data => data.sprite.SortingOrder).DefaultIfEmpty(-1).Max();

    protected void CreateSelectMark()
    {
        var mark = BattleResourceManager.instance.CreateGameObject("vfx_MySelect", BattlePathType.EffectCommon, baseGameObject, false,
            SetTransformType.Default);
        SelectMark = mark;
        if (mark == null) return;

        selectColorParts = [.. mark.AllBelow<ModelView>(inactiveToo: true)
            .Where(part => part.Owner.Name is "vfx_Glow" or "fx_ui_rangemark01" or "center_ray_sm_long")];
    }

    protected void TintSelectMark(_enColorType colour)
    {
        foreach (var part in selectColorParts) part.Material.SetColor(GameRule.TintColor, ColorData.GetColor(colour));
    }

    private void ShowAsTarget(_enColorType effectColour, _enColorType panelColour)
    {
        ShowVfxMark(true);
        if (IsCurrentCreature) return;

        TintSelectMark(effectColour);
        ShowCreatureGridPanel(true, ColorData.GetColor(panelColour));
    }

    private void HideSelection()
    {
        ShowVfxMark(false);
        ShowCreatureGridPanel(false, Color.White);
    }

    private void OpenHud(enCREATURE_HUD part)
    {
        if (creatureHUD != null) creatureHUD.OpenHUD(part);
    }

    private void CloseHud(enCREATURE_HUD part)
    {
        if (creatureHUD != null) creatureHUD.CloseHUD(part);
    }

    private void RecordSprites() =>
        _spriteDatas = [.. m_MeshRenderParentGO!.AllBelow<SpriteView>().Select(sprite => new SpriteData(sprite, sprite.SortingOrder))];

    /// <summary>A sprite of the model with the order that it has within the figure.</summary>
    private readonly record struct SpriteData(SpriteView sprite, int sortingOrder);
}
