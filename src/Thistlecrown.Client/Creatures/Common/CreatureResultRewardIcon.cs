/*
 * Shows a won creature and opens a tip on it for as long as the icon is pressed. Init comes in two
 * forms: the one with details runs the plain one and then replaces its stars and its tip data.
 * Both end in SetIconEvent, which stores what the tip will show and hooks up the press handler.
 * The tip is made on press and destroyed on release or together with the icon, so there is at most
 * one at a time.
 */
namespace Thistlecrown.Client;

/// <summary>A creature that was won, which shows its tip while it is held.</summary>
public sealed class CreatureResultRewardIcon : UIElement
{
    public PictureSprite m_pCreatureIcon;
    public AtlasSprite m_pClassType;
    public AtlasSprite m_pGradeStar;
    public AtlasSprite _transcendnceGradeIcon;
    public TextLabel? m_pForceCount;
    public TextLabel m_pCreatureName;
    public UITweener? m_Tweener;
    public List<SceneObject> _CreatureBgList = [];

    private DATA_CREATURE_NEWVER? referCreatureData;
    private CCreatureDetail? referCreatureDetailInfo;
    private SimpleCreatureTip? _simpleCreatureTip;
    private SceneObject? _OtherTipParent;

    public void Init(CCreatureDetail creatureinfo, SceneObject? OtherTipParent)
    {
        _OtherTipParent = OtherTipParent;
        // The tip's parent is already stored, but without a row the picture, name and press
        // handler stay as they were.
        if (CDATA_CREATURE_NEWVER.Get(creatureinfo.kCreatureID) is not { } row) return;

        Init(row);
        // These calls must follow the plain Init, which writes the grade stars and stores null as
        // the detail. Here any awake count above 0 replaces the grade stars.
        CreatureText.ShowStars(m_pGradeStar, row.m_iGrade, _transcendnceGradeIcon, creatureinfo.kCreatureAwake);
        CreatureText.ShowQuality(_CreatureBgList, row.m_iQuality);
        SetIconEvent(creatureinfo, row);
    }

    public void Init(DATA_CREATURE_NEWVER pCreatureData)
    {
        m_pCreatureIcon.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, pCreatureData.m_szIcon);
        m_pClassType.SpriteName = UtilFunc.IconSpriteName(pCreatureData.m_enCreatureArmy);
        m_pGradeStar.SpriteName = UtilFunc.CreatureSpriteName(pCreatureData.m_iGrade);
        m_pCreatureName.Text = StringTableManager.GetData(pCreatureData.iCreatureName);
        SetIconEvent(null, pCreatureData);
    }

    public void SetIconEvent(CCreatureDetail? detailInfo, DATA_CREATURE_NEWVER? data)
    {
        (referCreatureDetailInfo, referCreatureData) = (detailInfo, data);
        // The press needs a hit area on the icon, so one is added if it is missing and then set to
        // the shared touch size.
        Owner.GetOrAdd<HitBox>().Size = ItemBaseIcon.TouchSize;
        PointerEvents.Of(Owner).Press = OnItemIconEvent;
    }

    public void OnItemIconEvent(SceneObject go, bool IsState)
    {
        // IsState is true when the press begins and false when it ends. A second press while a tip
        // is open makes no new one, and neither does a press without creature data.
        if (!IsState) DestroyTip();
        if (!IsState || referCreatureData == null || _simpleCreatureTip != null) return;

        // A tip under another parent can lie outside the icon's own bounds and hierarchy, which is
        // why the icon has to keep hold of it and destroy it itself.
        _simpleCreatureTip = SimpleCreatureTip.Panel.Make(_OtherTipParent != null ? _OtherTipParent : Owner);
        if (_simpleCreatureTip != null) _simpleCreatureTip.OpenUI(referCreatureData, referCreatureDetailInfo, Owner);
    }

    public void DestroyTip()
    {
        UtilFunc.DestroyUIObject(_simpleCreatureTip);
        // The field has to be emptied, since the press handler makes a tip only while it is null.
        _simpleCreatureTip = null;
    }

    public override void OpenUI()
    {
        base.OpenUI();
        if (m_Tweener != null) m_Tweener.Enabled = true;
    }

    protected override void OnCreated()
    {
        // The tween waits for OpenUI, unless the icon was already open when it was created.
        if (m_Tweener != null && !IsOpen) m_Tweener.Enabled = false;
    }

    protected override void OnDestroyed()
    {
        // With the data gone, a press that still arrives makes no new tip after the last one is
        // destroyed.
        referCreatureData = null;
        DestroyTip();
    }
}
