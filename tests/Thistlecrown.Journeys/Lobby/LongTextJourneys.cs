using Thistlecrown.Server;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Journeys;

/// <summary>The longest names and the largest balances that a player can have still fit wherever the game shows them.</summary>
public sealed class LongTextJourneys : Journey
{
    private const int LongestName = 12;
    private const long Largest = 999_999_999;

    /// <summary>The design's smallest text, in pixels.</summary>
    private const int SmallestText = 16;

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
        var bar = player.Finds<UpperMenuParts>();
        player.Click("team").Sees($"{Largest:N0}").Picture($"long-team-{start}");
        ReadAtTheSmallestTextOrMore(bar._HeroCoinLabel!);
        player.Press(Key.Escape).Finds<MainMenuWindow>();
        player.Click("shop").Click("ShopTab4").Wait(0.5f).Picture($"long-shop-{start}");
        ReadAtTheSmallestTextOrMore(bar.m_RaidEquipmentPointLabel, bar._guildRaidTokenLabel!);
        player.Press(Key.Escape).Finds<MainMenuWindow>();

        player.Click("chat").Click("ChatInput").Type("hello").Click("Send").Sees("hello").Sees(name).Picture($"long-chat-{start}");
        var chat = player.Finds<Chat_Main>();
        var (channels, send) = (FrameOf(chat.m_ChannelButton), FrameOf(chat.m_SendButton));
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

        // The guild's tab has no channel button, and its send button takes that room too, so that no gap is left in the row.
        player.Click("chat").Click("ChatGuild").Click("ChatInput").Type("hello guild").Click("GuildSend").Sees("hello guild")
            .Picture($"long-chat-guild-{start}");
        var guildSend = FrameOf(chat.m_GuildSendButton);
        Assert.Equal(channels.Min.X, guildSend.Min.X, 1f);
        Assert.Equal(send.Max.X, guildSend.Max.X, 1f);
        player.Press(Key.Escape).Finds<MainMenuWindow>();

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

    private static Rect FrameOf(SceneObject button) => ScreenQuery.VisibleRect(button.Get<HitBox>()!)!.Value;

    /// <summary>The extra counters of the upper bar are narrow, and still show nine digits no smaller than the design's texts.</summary>
    private static void ReadAtTheSmallestTextOrMore(params TextLabel[] amounts)
    {
        foreach (var amount in amounts)
        {
            Assert.Equal($"{Largest:N0}", amount.Text);
            Assert.True(amount.FittedFontSize >= SmallestText, $"{amount.Owner.Path} shrinks to {amount.FittedFontSize} px");
        }
    }

    /// <summary>A name as wide as the name rules allow: Hangul syllables for a Korean player, the widest Latin letter for the
    /// others.</summary>
    private static string Widest(Start start) => new(start == Start.KoreanVeteran ? '뷁' : 'W', LongestName);

    private static void Rich(Account account)
    {
        _enWealthType[] counted =
            [Wealth.Gold, Wealth.Diamond, Wealth.Medal, Wealth.Heart, Wealth.HeroCoin, Wealth.Shard, Wealth.GuildToken];
        foreach (var wealth in counted) account.SetBalance(wealth, Largest);
        account.SetBalance(Wealth.Key, MostKeys);
    }
}
