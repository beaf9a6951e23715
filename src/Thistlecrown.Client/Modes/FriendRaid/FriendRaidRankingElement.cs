/*
 * Writes one participant into a ranking row, looking up the leader's icon and the VIP grade in the
 * data tables. SetRaidRanking shows the rank already stored in the participant, so the list must
 * be ranked before its rows are filled.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>One participant of a raid: rank, leader, level, name, battles fought, points and VIP grade.</summary>
public sealed class FriendRaidRankingElement : Component
{
    public static readonly PanelDeclaration<FriendRaidRankingElement> Panel =
        new(BUNDLELIST.PREFABS_UI_FRIENDRAID, "FriendRankingItem") { Mode = SetTransformType.Default };

    public TextLabel m_RankLbl;
    public PictureSprite m_HeadSpr;
    public TextLabel m_LevelLbl;
    public TextLabel m_NickNameLbl;
    public TextLabel m_EntryCountLbl;
    public TextLabel m_PointLbl;
    public SceneObject m_MyRowObj;
    public AtlasSprite m_VipSpr;
    public TextLabel m_VipLbl;

    public void SetRaidRanking(CFriendRaidJoinUser user)
    {
        m_RankLbl.Text = string.Format(GetData(GeneralText.RankNumber), user.kRaidRank);
        m_HeadSpr.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD,
            CDATA_CREATURE_NEWVER.Get(user.kReaderCreatureID)?.m_szIcon ?? "");
        m_NickNameLbl.ShowWritten(user.kCharName);
        m_EntryCountLbl.Text = $"{user.kJoinCount}";
        m_PointLbl.Text = string.Format(GetData(GeneralText.Pts), UtilFunc.CurrencyFormat(user.kScore));
        // Marks the account's own row; the assignment runs for both outcomes, so a refilled row
        // loses an old mark.
        m_MyRowObj.Active = user.kCharNo == UserInfo.Instance.CharNo;
        // A grade without a table row leaves the sprite as it was, while the label below still
        // shows the number.
        if (CDATA_VIP.Get(user.kVIPLevel) is { } vip) m_VipSpr.SpriteName = vip.szGradeImg;
        m_VipLbl.Text = string.Format(GetData(GeneralText.VipLevel), (int)user.kVIPLevel);
        m_LevelLbl.Text = $"{GetData(GeneralText.Lv)} {user.kCharLevel}";
        // Turned on after the texts are set, so that a row copied from a hidden template becomes
        // visible.
        Owner.Active = true;
    }
}
