using Thistlecrown.Server;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Journeys;

/// <summary>The longest names and the largest balances that a player can have still fit wherever the game shows them.</summary>
public sealed class LongTextJourneys : Journey
{
    private const int LongestName = 12;
    private const long Largest = 999_999_999;

    /// <summary>Keys recharge to a few dozen; rewards and purchases heap up more, but not without end.</summary>
    private const long MostKeys = 99_999;

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void The_longest_names_and_the_largest_balances_fit_their_boxes(Start start) => Play(start, Rich, player =>
    {
        var (name, guild) = (Widest(start), new string('W', LongestName));
        Assert.Equal((int)FixedConstants.Of(_enConstant.Nickname_Length_Max), name.Length);
        Assert.Equal((int)FixedConstants.Of(_enConstant.Guild_CreateString_Count), guild.Length);

        player.Sees(name).Sees($"{Largest:N0}").Picture($"long-lobby-{start}");
        player.Click("gear").Click("AccountTab").Sees(name).Picture($"long-options-{start}").Press(Key.Escape);

        // Hero coins stand beside the team, and the raid shop shows the raid shards and the guild tokens side by side.
        player.Click("team").Sees($"{Largest:N0}").Picture($"long-team-{start}").Press(Key.Escape).Finds<MainMenuWindow>();
        player.Click("shop").Click("ShopTab4").Wait(0.5f).Picture($"long-shop-{start}").Press(Key.Escape).Finds<MainMenuWindow>();

        player.Click("chat").Click("ChatInput").Type("hello").Click("Send").Sees("hello").Sees(name).Picture($"long-chat-{start}");
        player.Press(Key.Escape).Finds<MainMenuWindow>();

        player.Click("guild").Click("CreateGuildTab").Click("NewGuildName").Type(guild).Click("CheckGuildName");
        player.Sees(GetData(GeneralText.GuildNameFree)).Click("Ok").Click("ChooseEmblem");
        player.Click(player.Finds<GuildCreate>().EmblemPicker!.Emblems[2]).Click("ConfirmEmblem");
        var description = (int)FixedConstants.Of(_enConstant.Guild_IntroString_Count);
        player.Click("NewGuildDescription").Type(string.Concat(Enumerable.Repeat("Wide ", description / 5)).Trim());
        player.Picture($"long-guild-create-{start}").Click("FoundGuild");
        player.Sees(string.Format(GetData(GeneralText.GuildFounded), guild)).Click("Ok");
        player.Finds<MyGuildMain>();
        player.Sees(guild).Sees(name).Picture($"long-guild-{start}").Click("Back").Finds<MainMenuWindow>();

        ArenaJourneys.EnterArena(player);
        player.Picture($"long-arena-{start}").Click("FriendRanking").Sees(name).Picture($"long-arena-friends-{start}");
        player.Click("PlayerDetails").Finds<PvpDetailInfo>();
        player.Picture($"long-arena-player-{start}").Press(Key.Escape);

        // The arena's fight shows the name beside the rival's, over the battle and in the result with the medals.
        player.Click("ArenaStart").Finds<PvpReady>();
        ArenaBattleJourneys.Fight(player);
        var versus = player.Battle.BattleUI.PvpStartUI!;
        player.Sees(name).Picture($"long-arena-versus-{start}", settle: 0.1f);
        player.WaitUntil(() => !versus.IsOpen, 60, "the versus display to give way to the battle");
        player.Sees(name).Picture($"long-arena-battle-{start}");
        var result = ArenaBattleJourneys.WaitForResult(player);
        player.Picture($"long-arena-result-{start}").Click(result.m_buttonlabel_MainMenuGo).Finds<MainMenuWindow>(60);

        // An adventure's result heads its heroes with the player's level and name; the map would have turned to the stage's world.
        UserInfo.Instance.CurrentWorldIdx = 0;
        player.StartBattle(StageId.STAGE_101, automatic: true).WaitForResult().Sees(name).Picture($"long-result-{start}", settle: 2);
    }, nickname: Widest(start));

    /// <summary>A name as wide as the name rules allow: Hangul syllables for a Korean player, the widest Latin letter for the others.</summary>
    private static string Widest(Start start) => new(start == Start.KoreanVeteran ? '뷁' : 'W', LongestName);

    private static void Rich(Account account)
    {
        _enWealthType[] counted = [Wealth.Gold, Wealth.Diamond, Wealth.Medal, Wealth.Heart, Wealth.HeroCoin, Wealth.Shard, Wealth.GuildToken];
        foreach (var wealth in counted) account.SetBalance(wealth, Largest);
        account.SetBalance(Wealth.Key, MostKeys);
    }
}
