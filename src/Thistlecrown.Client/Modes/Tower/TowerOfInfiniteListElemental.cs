/*
 * Shows one tower stage's record as a row: its floor number, its state and its two rewards with
 * their checks. Init fills the row and keeps the record in Floor; a click on the VIP button passes
 * the whole row to OnVipClick, whose handler reads Floor, m_VipLock and m_VipCheck to decide
 * whether to claim.
 */
namespace Thistlecrown.Client;

/// <summary>One floor of a tower track, or the boss stage: whether it is cleared, open or locked, and its two rewards.</summary>
public sealed class TowerOfInfiniteListElemental : Component
{
    public static readonly PanelDeclaration<TowerOfInfiniteListElemental> Panel =
        new(BUNDLELIST.PREFABS_UI_DUNGEON, "TowerOfInfiniteElemental");

    public TextLabel m_ClearFloorLbl;
    public TextLabel m_OpenFloorLbl;
    public SceneObject m_ClearObj;
    public SceneObject m_OpenObj;
    public SceneObject m_LockObj;
    public PictureSprite m_NormalRewardIcon;
    public TextLabel m_NormalRewardLbl;
    public SceneObject m_NormalCheck;
    public PictureSprite m_VipRewardIcon;
    public TextLabel m_VipRewardLbl;
    public SceneObject m_VipCheck;
    public SceneObject m_VipLock;
    public SceneObject m_VipButton;

    /// <summary>Raised by the VIP claim button.</summary>
    [RunTime] public Action<TowerOfInfiniteListElemental, SceneObject?>? OnVipClick;

    public CMyInfiniteTowerJobStageInfo? Floor { get; private set; }

    public void Init(CMyInfiniteTowerJobStageInfo record)
    {
        Floor = record;
        // The end stage has no floor number, so both floor labels go blank for it.
        var floor = record.m_enStage == _enMapStage.STAGE_TOWER_END_01 ? "" : $"{record.m_enStageFloor}";
        m_ClearFloorLbl.Text = m_OpenFloorLbl.Text = floor;
        m_ClearObj.Active = record.m_enClearType == _enClearState.enClearState_Clear;
        m_OpenObj.Active = record.m_enClearType == _enClearState.enClearState_New;
        // Read back from the two objects just set, so it must come after them; a state that is
        // neither Clear nor New shows as locked.
        m_LockObj.Active = !m_ClearObj.Active && !m_OpenObj.Active;
        // Without a stage template the reward icons, texts, checks and VIP lock keep what they
        // showed before.
        if (CDATA_MAP_STAGE.Get(record.m_enStage) is not { } stage) return;

        m_NormalRewardIcon.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_ITEMICON, stage.FirstClearIcon);
        m_NormalRewardLbl.Text = StringTableManager.GetData(stage.FirstClearText);
        m_VipRewardIcon.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_ITEMICON, stage.InfinityTowerClearIcon);
        m_VipRewardLbl.Text = StringTableManager.GetData(stage.InfinityTowerClearText);
        m_NormalCheck.Active = record.m_receive_NormalReward != 0;
        m_VipCheck.Active = record.m_receive_VipReward != 0;
        m_VipLock.Active = !UserInfo.Instance.UserInfiniteTowerStageInfo.VIP;
    }

    /// <summary>
    /// The lambda reads OnVipClick at the click, so a handler may be assigned after the row is
    /// created.
    /// </summary>
    protected override void OnCreated() => PointerEvents.Of(m_VipButton).Click = source => OnVipClick?.Invoke(this, source);
}
