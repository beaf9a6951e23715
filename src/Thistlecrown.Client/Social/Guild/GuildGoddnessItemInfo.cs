/*
 * Lists the rewards attached to a tribute, one element for each entry. Init writes the fixed
 * texts, and SetData can be called repeatedly: it destroys the old elements, looks up the
 * tribute's reward group, creates new elements and lays out the grid. The list of created elements
 * is what ties SetData to the cleanup.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The reward items that a tribute brings besides its buff.</summary>
public sealed class GuildGoddnessItemInfo : UIWindowPopup
{
    public SceneObject m_CloseButton;
    public TextLabel m_CloseButtonLabel;
    public TextLabel m_TitleLabel;
    public TextLabel m_ContentLabel;
    public ScrollView m_ScrollView;
    public SceneObject m_Grid;

    private readonly List<GuildTributeRewardItem> _TributeRewardItems = [];

    public override void Init()
    {
        m_CloseButtonLabel.Text = GetData(GeneralText.OK);
        m_TitleLabel.Text = GetData(GeneralText.TributeRewardsTitle);
        m_ContentLabel.Text = GetData(GeneralText.TributeRewardsText);
    }

    public void SetData(DATA_GUILD_TRIBUTE._enTributeEnum TributeEnum)
    {
        // Clears before the lookup, so a tribute without a row or rewards leaves an empty list and
        // not the previous tribute's items.
        DestroyTributeRewardItem();
        CDATA_GUILD_TRIBUTE.LoadIfEmpty();
        if (CDATA_GUILD_TRIBUTE.Get(TributeEnum) is not { } row || CDATA_REWARD_NEW.Get(row.enTributeReward) is not { } rewards) return;

        // The group's values are filtered by type, so entries that are null or of another type are
        // passed over.
        foreach (var reward in rewards.Values.OfType<DATA_REWARD_NEW>())
        {
            var item = GuildTributeRewardItem.Panel.Make(m_Grid);
            if (item == null) continue;

            item.Init(reward);
            _TributeRewardItems.Add(item);
        }

        ResetPosition();
    }

    public void DestroyTributeRewardItem()
    {
        // Entries that are already gone are skipped, and the list is emptied afterwards, so a
        // second call finds nothing to destroy.
        foreach (var item in _TributeRewardItems.Where(item => item != null)) item.Owner.DestroyNow();
        _TributeRewardItems.Clear();
    }

    public void ResetPosition() => GuildLook.Lay(m_Grid, m_ScrollView);

    protected override void OnCreated() => PointerEvents.Of(m_CloseButton).Click = OnClickBack;

    protected override void OnDestroyed()
    {
        PointerEvents.Of(m_CloseButton).Click = null;
        DestroyTributeRewardItem();
    }

    /// <summary>A tribute and its kind of reward.</summary>
    public sealed class GoddnessItemInfo
    {
        public DATA_GUILD_TRIBUTE._enTributeEnum _TributeEnum;
        public int _RewardType;
    }
}
