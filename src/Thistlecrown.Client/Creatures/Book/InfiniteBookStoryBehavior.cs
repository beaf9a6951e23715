/*
 * Fills one recyclable row of the story list from a BookStoryInfo. SetStory writes the title,
 * switches the row's widgets by the story's two flags and ends by showing the reward. The captions
 * that do not depend on the story are written by SetString on the first frame. A click on the
 * reward button runs through RecvButtonClick to the BookInfiniteScrollView beside the populator,
 * which receives the row's data index.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>A row of the book's story list: the story's title, its reward and how far it is. The list adds the creatures.</summary>
public sealed class InfiniteBookStoryBehavior : InfiniteItemBehavior
{
    public static new readonly PanelDeclaration<InfiniteBookStoryBehavior> Row =
        new(BUNDLELIST.PREFABS_UI_BOOK, nameof(InfiniteBookStoryBehavior));

    public SceneObject m_StoryChkObj;
    public TextLabel m_StoryTitleLbl;
    public SceneObject m_RewardDiaObj;
    public SceneObject m_RewardGoldObj;
    public TextLabel m_RewardCountLbl;
    public SceneObject m_StroyButtonObj;
    public TextLabel m_StroyButtonLbl;
    public SceneObject m_RewardButtonObj;

    /// <summary>The parent of each caption is that look of the reward button.</summary>
    public TextLabel m_RewardButtonOnLbl;
    public TextLabel m_RewardButtonOffLbl;

    public SceneObject m_NewObj;
    public TextLabel _CompleteLabel;

    /// <summary>
    /// The collected flag wins over the ready flag. A ready, uncollected story shows the reward
    /// button in its on look with the new mark; once collected, the button and mark go and the
    /// check and story button appear, even if the ready flag is still set.
    /// </summary>
    public void SetStory(BookStoryInfo storyInfo)
    {
        var (isReady, isCollected) = (storyInfo.m_isActiveRecv, storyInfo.m_isRecv);
        m_StoryTitleLbl.Text = GetData(storyInfo._BookStoryTitleNumber);
        m_StoryChkObj.Active = m_StroyButtonObj.Active = isCollected;
        m_RewardButtonOnLbl.Owner.Parent!.Active = isReady;
        m_RewardButtonOffLbl.Owner.Parent!.Active = !isReady;
        m_RewardButtonObj.Active = !isCollected;
        m_NewObj.Active = isReady && !isCollected;
        ShowReward(storyInfo.m_enStoryReward);
    }

    public void SetString()
    {
        m_StroyButtonLbl.Text = GetData(GeneralText.TheEnd);
        m_RewardButtonOnLbl.Text = m_RewardButtonOffLbl.Text = GetData(GeneralText.Claim);
        _CompleteLabel.Text = GetData(GeneralText.Complete);
    }

    public void RecvButtonClick(SceneObject? go)
    {
        // A row without a populator, or whose populator's owner has no BookInfiniteScrollView,
        // ignores the click.
        if (ListPopulator != null && ListPopulator.Owner.TryGet<BookInfiniteScrollView>(out var list))
            list.RecvitemClicked(go, itemDataIndex);
    }

    protected override void OnCreated() => PointerEvents.Of(m_RewardButtonObj).Click = RecvButtonClick;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SetString();
    }

    private void ShowReward(_enRewardEnum reward)
    {
        // A recycled row must not keep the reward of its last story.
        m_RewardGoldObj.Active = m_RewardDiaObj.Active = false;
        m_RewardCountLbl.Text = "";
        CDATA_REWARD_NEW.LoadIfEmpty();
        if (CDATA_REWARD_NEW.Get(reward) is not { } rows) return;

        foreach (var row in rows.Values)
        {
            var isGold = row.RewardValue == DATA_ITEM_NEW.enIndex.ITEM_GOLD;
            var isDiamonds = row.RewardValue == DATA_ITEM_NEW.enIndex.ITEM_DIA;
            // A reward that is neither gold nor diamonds leaves both icons alone but still writes
            // its count below. With several reward rows the last count stays, beside the icon of
            // the last gold or diamond row.
            if (isGold || isDiamonds) (m_RewardGoldObj.Active, m_RewardDiaObj.Active) = (isGold, isDiamonds);
            m_RewardCountLbl.Text = UtilFunc.CurrencyFormat(row.RewardCount);
        }
    }
}
