using System.Globalization;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>One guild's row in the raid ranking: rank, emblem, level, name and score; the own guild's is marked.</summary>
public sealed class GuildRaidRankingItem : Component
{
    public static readonly PanelDeclaration<GuildRaidRankingItem> Panel =
        new(BUNDLELIST.PREFABS_UI_GUILDRAID, nameof(GuildRaidRankingItem));

    /// <summary>The own guild's rank is shown only within this; below it, a dash.</summary>
    public const uint RanksShown = 100;

    public TextLabel _RankLabel;
    public PictureSprite _EmblemSprite;
    public TextLabel _GuildLevelLabel;
    public TextLabel _GuildNameLabel;
    public TextLabel _guildRaidScore;
    public SceneObject _MeSprite;

    /// <summary>The emblem's picture of a mark number, in two digits.</summary>
    public static string EmblemOf(byte mark) => $"GuildEmblem{mark.ToString("D2", CultureInfo.InvariantCulture)}";

    public static string RankText(uint rank, bool isOwn) => isOwn && rank > RanksShown ? "-" : $"{rank}";

    public void Init(CGuildRaidRankInfo rankInfo)
    {
        var isOwn = rankInfo.kGuildName == UserInfo.Instance.GuildName;
        _RankLabel.Text = RankText(rankInfo.kGuildRaidRank, isOwn);
        _GuildNameLabel.ShowWritten(rankInfo.kGuildName);
        CDATA_GUILD_MAIN.LoadIfEmpty();
        _GuildLevelLabel.Text = string.Format("{0}{1}", GetData(GeneralText.Lv), CDATA_GUILD_MAIN.Get(rankInfo.kGuildLevel)?.iGuildLv ?? 0);
        _guildRaidScore.Text = string.Format(GetData(GeneralText.Pts), UtilFunc.CurrencyFormat(rankInfo.kGuildRaidScore));
        _MeSprite.Active = isOwn;
        _EmblemSprite.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_GUILDEMBLEM, EmblemOf(rankInfo.kGuildMark));
    }
}
