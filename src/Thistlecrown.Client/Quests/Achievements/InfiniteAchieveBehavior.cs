/*
 * Passes a pooled row's claim press to its list. The click handlers are set on activation and
 * cleared on deactivation, so a row resting in the pool reacts to nothing. The list fills the
 * row's content through AchieveElement.
 */
namespace Thistlecrown.Client;

/// <summary>A pooled row of the achievement list, holding one <see cref="AchieveItemElement"/>.</summary>
public sealed class InfiniteAchieveBehavior : RecyclingRow
{
    public static readonly PanelDeclaration<InfiniteAchieveBehavior> Row = new(BUNDLELIST.PREFABS_UI_ACHIEVEMENT, "infiniteAchieveItem");

    public HitBox m_Coll;
    public AchieveItemElement m_AchieveElement;

    public AchieveItemElement AchieveElement => m_AchieveElement;

    public InfiniteAchieveListPopulator? listPopulator => (InfiniteAchieveListPopulator?)List;

    protected override HitBox Collider => m_Coll;

    protected override void OnActivated()
    {
        PointerEvents.Of(m_Coll.Owner).Click = OnBodyClick;
        PointerEvents.Of(m_AchieveElement.ReceiveButton).Click = OnClaimClick;
    }

    protected override void OnDeactivated()
    {
        PointerEvents.Of(m_Coll.Owner).Click = null;
        PointerEvents.Of(m_AchieveElement.ReceiveButton).Click = null;
    }

    /// <summary>
    /// A press on the row's body does nothing.
    /// </summary>
    private static void OnBodyClick(SceneObject? source)
    {
    }

    private void OnClaimClick(SceneObject? source)
    {
        // Without a source the claim still goes through, only silently.
        if (source != null) SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        // The index is read at the press, as a recycled row changes its achievement.
        if (listPopulator != null) listPopulator.OnButtonClickEvent(source, itemDataIndex);
    }
}
