/*
 * Fills the rules pop-up once, on creation, by pairing each label with the string id at the same
 * index of a fixed table, and wires the OK button to the inherited back handler.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>How a friend raid is won: three rules, each with a line of explanation.</summary>
public sealed class FriendRaidClearInfoPopup : UIWindowPopup
{
    private static readonly int[] Contents = [GeneralText.RaidRuleShared, GeneralText.RaidRuleTime, GeneralText.RaidRuleRewards];
    private static readonly int[] Descriptions =
        [GeneralText.RaidRuleSharedMore, GeneralText.RaidRuleTimeMore, GeneralText.RaidRuleRewardsMore];

    public TextLabel m_TitleLbl;
    public SceneObject m_OkButton;
    public TextLabel m_OkLbl;
    public TextLabel[] m_ContentLbls = [];
    public TextLabel[] m_DescLbls = [];

    protected override void OnCreated()
    {
        m_TitleLbl.Text = GetData(GeneralText.RaidRules);
        m_OkLbl.Text = GetData(GeneralText.OK);
        // The label's index picks the string, so an array shorter than three works, while a fourth
        // label would read past the table and throw.
        foreach (var (index, label) in m_ContentLbls.Index()) label.Text = GetData(Contents[index]);
        foreach (var (index, label) in m_DescLbls.Index()) label.Text = GetData(Descriptions[index]);
        PointerEvents.Of(m_OkButton).Click = OnClickBack;
    }
}
