/*
 * Fills one ranking row from a member's rank info: Init makes sure the creature and VIP tables are
 * loaded, takes the pictures from them and writes the rest from the info itself. GuildRaidReady
 * makes the row, names it by rank and then calls Init.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>One guild member's row in a raid's ranking: rank, leader, VIP grade, level, name, battles and score.</summary>
public sealed class GuildRaidMemberRankingItem : Component
{
    public static readonly PanelDeclaration<GuildRaidMemberRankingItem> Panel =
        new(BUNDLELIST.PREFABS_UI_GUILDRAID, nameof(GuildRaidMemberRankingItem));

    public TextLabel _RankLabel;
    public PictureSprite _LeaderCreatureSprite;
    public AtlasSprite _VipRankSprite;
    public TextLabel _VipRankLabel;
    public TextLabel _LevelLabel;
    public TextLabel _NameLabel;
    public TextLabel _EnterCountLabel;
    public TextLabel _guildRaidScore;
    public SceneObject _MeSprite;

    public void Init(CGuildRaidUserRankInfo info)
    {
        CDATA_CREATURE_NEWVER.LoadIfEmpty();
        CDATA_VIP.LoadIfEmpty();
        _RankLabel.Text = string.Format(GetData(GeneralText.RankNumber), info.kUserRank);
        // A creature missing from the table leaves the picture as the panel has it, and the labels
        // are filled all the same.
        if (CDATA_CREATURE_NEWVER.Get(info.kCreatureID) is { } leader)
            _LeaderCreatureSprite.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, leader.m_szIcon);
        if (CDATA_VIP.Get(info.kCharVIPLevel) is { } vip) _VipRankSprite.SpriteName = vip.szGradeImg;
        _VipRankLabel.Text = string.Format(GetData(GeneralText.VipLevel), (int)info.kCharVIPLevel);
        _LevelLabel.Text = string.Format("{0}{1}", GetData(GeneralText.Lv), info.kCharLevel);
        _NameLabel.ShowWritten(info.kCharName);
        _EnterCountLabel.Text = $"{info.kGuildRaidPlayCount}";
        _guildRaidScore.Text = $"{info.kGuildRaidScore}";
        // The member's own row is told by name, which has to equal the account's nickname exactly,
        // including upper and lower case.
        _MeSprite.Active = info.kCharName == UserInfo.Instance.NickName;
    }
}
