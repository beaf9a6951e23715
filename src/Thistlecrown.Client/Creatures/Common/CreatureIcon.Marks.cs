/*
 * Switches and writes the marks of the icon, most of them through one setter for each widget that
 * does nothing when the template lacks it. The fills in the other half of the class end by calling
 * SetActiveAll(false) and then turn on the few marks that the icon's type needs. A window must
 * therefore set its own marks after SetIcon, or the fill wipes them. Number texts and their
 * visibility are set by separate methods.
 */
namespace Thistlecrown.Client;

// The marks that windows lay over the icon.
public partial class CreatureIcon
{
    public AtlasSprite? m_SelectSprite;
    public AtlasSprite? m_RingFrameSprite;
    public AtlasSprite? m_TeamSprite;
    public AtlasSprite? m_LockSprite;
    public AtlasSprite? m_NewSprite;
    public AtlasSprite? m_CheckSprite;
    public AtlasSprite? m_CrownSprite;
    public AtlasSprite? m_NoClickSprite;
    /// <summary>
    /// SetActiveAll does not touch this one; SetDefaultIcon shows it on each fill, and the single
    /// dispatch marks are switched on their own.
    /// </summary>
    public SceneObject? m_DispatchParentObj;
    public SceneObject? m_DispatchingObj;
    public TextLabel? m_DispatchingObjLabel;
    public SceneObject? m_DispatchImpossibleObj;
    public SceneObject? m_DispatchSelectObj;
    public TextLabel? m_DispatchSelectNumberLabel;
    public SceneObject? m_DispatchImpossibleTeamObj;
    public SceneObject? m_CardBg;
    public SceneObject? m_CardEmptyImg;
    public TextLabel? m_OrderNumberLabel;
    public AtlasSprite? m_OrderNumberSprite;
    public SceneObject? m_EjectButton;
    public TextLabel? m_OrderNumberRealTimePvPLabel;
    public AtlasSprite? m_OrderNumberRealTimePvPSprite;
    /// <summary>
    /// Shown by the fill for the collection book. SetActiveAll leaves it alone and switches only
    /// the three book backgrounds declared after it.
    /// </summary>
    public SceneObject? _BookBgParentObj;
    public SceneObject? _BookBg;
    public SceneObject? _BookLockBg;
    public SceneObject? _BookHeroCoinBg;
    public SceneObject? _EnemyBoss;

    public SceneObject? EjectButton => m_EjectButton;

    /// <summary>
    /// Holds the last value given to SetActiveDispatchSelect, not whether the mark can be seen:
    /// SetActiveDispatching hides the mark and leaves this value as it is.
    /// </summary>
    public bool IsDispatchSelect { get; private set; }

    /// <summary>
    /// Read from the widget itself, so an icon without a select mark counts as not selected.
    /// </summary>
    public bool GetActiveSelect() => m_SelectSprite != null && m_SelectSprite.Owner.Active;

    public bool GetActiveCheck() => m_CheckSprite != null && m_CheckSprite.Owner.Active;

    public void SetActiveSelect(bool bIsActive)
    {
        m_SelectSprite.SetShown(bIsActive);
        if (m_SelectSprite == null || !m_SelectSprite.Owner.TryGet<AlphaTween>(out var blink)) return;

        // The blink is rewound on each call, so a mark shown again starts its fade from the
        // beginning and fades down to 0. A mark without a tween is only shown or hidden.
        blink.ResetToBeginning();
        blink.To = 0;
    }

    public void SetActiveRing(bool bIsActive) => m_RingFrameSprite.SetShown(bIsActive);

    public void SetActiveTeam(bool bIsActive) => m_TeamSprite.SetShown(bIsActive);

    public void SetActiveLock(bool bIsActive) => m_LockSprite.SetShown(bIsActive);

    public void SetActiveNew(bool bIsActive) => m_NewSprite.SetShown(bIsActive);

    public void SetActiveCheck(bool bIsActive) => m_CheckSprite.SetShown(bIsActive);

    public void SetActiveCrown(bool bIsActive) => m_CrownSprite.SetShown(bIsActive);

    public void SetActiveNoClick(bool bIsActive) => m_NoClickSprite.SetShown(bIsActive);

    public void SetActiveCardBg(bool bIsActive) => m_CardBg.SetShown(bIsActive);

    public void SetActiveCardEmpty(bool bIsActive) => m_CardEmptyImg.SetShown(bIsActive);

    /// <summary>Shows or hides the level's band and the reinforcement; a creature known only by its table row has neither.</summary>
    public void SetActiveGrowth(bool bIsActive) => ShowGrowth(bIsActive);

    public void SetActiveOrderNumber(bool bIsActive) => m_OrderNumberLabel.SetShown(bIsActive);

    public void SetActiveOrderNumberRealTimePvP(bool bIsActive) => m_OrderNumberRealTimePvPLabel.SetShown(bIsActive);

    public void SetActiveEjectButton(bool bIsActive) => m_EjectButton.SetShown(bIsActive);

    public void SetActiveBookBg(bool bIsActive) => _BookBg.SetShown(bIsActive);

    public void SetActiveBookLockBg(bool bIsActive) => _BookLockBg.SetShown(bIsActive);

    public void SetActiveBookHeroCoinBg(bool bIsActive) => _BookHeroCoinBg.SetShown(bIsActive);

    public void SetActiveBoss(bool bIsActive) => _EnemyBoss.SetShown(bIsActive);

    /// <summary>Also hides the other marks of the dispatch lists.</summary>
    public void SetActiveDispatching(bool bIsActive)
    {
        // True leaves only this mark of the four visible and false leaves none, so a window that
        // wants one of the other three must show it after this call.
        m_DispatchingObj.SetShown(bIsActive);
        m_DispatchImpossibleObj.SetShown(false);
        m_DispatchSelectObj.SetShown(false);
        m_DispatchImpossibleTeamObj.SetShown(false);
    }

    /// <summary>
    /// The choice is recorded even when the template has no widget for it.
    /// </summary>
    public void SetActiveDispatchSelect(bool bIsActive) => m_DispatchSelectObj.SetShown(IsDispatchSelect = bIsActive);

    /// <summary>
    /// False hides every mark listed here. True does not show them all, because
    /// SetActiveDispatching keeps the other three dispatch marks hidden. The name, head, stars and
    /// growth labels are not touched; SetActiveDefaultInfo switches those.
    /// </summary>
    public void SetActiveAll(bool bIsActive)
    {
        SetActiveSelect(bIsActive);
        SetActiveRing(bIsActive);
        SetActiveTeam(bIsActive);
        SetActiveLock(bIsActive);
        SetActiveNew(bIsActive);
        SetActiveCheck(bIsActive);
        SetActiveCrown(bIsActive);
        SetActiveNoClick(bIsActive);
        SetActiveDispatching(bIsActive);
        SetActiveCardBg(bIsActive);
        SetActiveCardEmpty(bIsActive);
        SetActiveOrderNumber(bIsActive);
        SetActiveOrderNumberRealTimePvP(bIsActive);
        SetActiveEjectButton(bIsActive);
        SetActiveBookBg(bIsActive);
        SetActiveBookLockBg(bIsActive);
        SetActiveBoss(bIsActive);
        SetActiveBookHeroCoinBg(bIsActive);
    }

    /// <summary>Shows or hides everything that tells of the creature itself.</summary>
    public void SetActiveDefaultInfo(bool bIsActive)
    {
        // The ring frame belongs both here and to the marks of SetActiveAll, so when both methods
        // are used the later call decides whether it shows.
        ShowAll(bIsActive, m_CreatureNameLabel, m_Creature2DSprite, m_ClassSprite, m_RingFrameSprite);
        ShowAll(bIsActive, m_StartSprite, _transcendnceStarSprite);
        ShowGrowth(bIsActive);
    }

    /// <summary>
    /// A fill of type TeamEditDisplay makes this label visible but writes no number, so the window
    /// has to supply it here.
    /// </summary>
    public void SetOrderNumberLabel(string text) => m_OrderNumberLabel.Write(text);

    public void SetOrderNumberSprite(string spriteName) => m_OrderNumberSprite.UseSprite(spriteName);

    /// <summary>
    /// The types RealTimePVP and RealtimePvPSelectMemberUI show this label during a fill; its
    /// number comes from here.
    /// </summary>
    public void SetOrderNumberRealTimePvPLabel(string text) => m_OrderNumberRealTimePvPLabel.Write(text);

    public void SetOrderNumberRealPvPSprite(string spriteName) => m_OrderNumberRealTimePvPSprite.UseSprite(spriteName);

    public void SetDispatchSelectNumberLabel(string text) => m_DispatchSelectNumberLabel.Write(text);

    /// <summary>
    /// An icon without the label answers with an empty text, never with null.
    /// </summary>
    public string GetDispatchSelectNumberLabel() => m_DispatchSelectNumberLabel != null ? m_DispatchSelectNumberLabel.Text : "";
}
