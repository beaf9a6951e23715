using Thistlecrown.Server;
using static Thistlecrown.Client.StringTableManager;
using static Thistlecrown.Tables.DATA_ITEM_TYPE_NEW._enItemStatusType;

namespace Thistlecrown.Journeys;

/// <summary>
/// The chat in the lobby and in a battle: the word filter, the flood control, the channels, the guild tab and the news of heroes found.
/// </summary>
public sealed class ChatJourneys : Journey
{
    [Theory]
    [InlineData(Start.Veteran, "idiot")]
    [InlineData(Start.KoreanVeteran, "바보")]
    [InlineData(Start.ChineseVeteran, "笨蛋")]
    public void A_listed_word_comes_back_as_stars_and_flooding_stops_the_input(Start start, string word) => Play(start, player =>
    {
        var stars = new string('*', word.Length);
        player.Click("chat").Sees(GetData(GeneralText.ChatTitle));
        Say(player, $"hello {word}");
        player.Sees($"hello {stars}").SeesNo(word).Picture($"chat-{start}");

        // Lines are counted by frames, not by the clock: six in a row stop the seventh.
        for (var line = 1; line < FixedConstants.Of(_enConstant.Chat_Flood_Control_Value); line++) Say(player, $"line {line}");
        Say(player, "one too many");
        player.Sees(string.Format(GetData(GeneralText.ChatStopped), GameRule.PunishmentTime).Replace("[FF8888]", "").Replace("[-]", ""));
        Assert.Equal(enChatState.InputStopChatting, GameSceneManager.Instance.chatState);
        player.Picture($"chat-flood-{start}");

        player.Wait(GameRule.PunishmentTime + 1);
        Assert.Equal(enChatState.None, GameSceneManager.Instance.chatState);
        player.Click("ChannelMenu").Sees(string.Format(GetData(GeneralText.CurrentChannel), 1)).Picture($"chat-channel-{start}");
        player.Click("MoveChannel").Sees(string.Format(GetData(GeneralText.ChannelButton), 1));
    });

    [Fact]
    public void Capitals_and_punctuation_hide_no_listed_word_and_a_stopped_line_waits_in_the_box() => Play(Start.Veteran, player =>
    {
        player.Click("chat");
        Say(player, "you are STUPID, really");
        Say(player, "what an idiot!");
        Say(player, "i-d-i-o-t");
        player.Sees("you are ****** really").Sees("what an *****").SeesNo("STUPID").SeesNo("idiot").SeesNo("i-d-i-o-t");

        // Once the flood control stops the input, the typed line stays where it was typed, and the warning says so.
        for (var line = 4; line <= FixedConstants.Of(_enConstant.Chat_Flood_Control_Value); line++) Say(player, $"line {line}");
        Say(player, "kept for later");
        Assert.Equal(enChatState.InputStopChatting, GameSceneManager.Instance.chatState);
        Assert.Equal("kept for later", player.Finds<Chat_Main>().m_Input.Value);
        player.Sees("Your line stays in the box").Picture("chat-line-kept");
    });

    [Fact]
    public void Channels_change_the_guild_tab_waits_for_a_guild_and_reopening_keeps_the_filter() => Play(Start.Veteran, player =>
    {
        player.Click("chat").Click("ChannelMenu").Sees(string.Format(GetData(GeneralText.CurrentChannel), 1));
        player.Click("ChannelNumber").Press(Key.Backspace, 3).Type("7").Picture("chat-channel").Click("MoveChannel");
        player.Sees(string.Format(GetData(GeneralText.MovedToChannel), 7)).Sees(string.Format(GetData(GeneralText.ChannelButton), 7));

        player.Click("ChatGuild").Sees(GetData(GeneralText.NotInAGuild)).Click("Ok");
        Assert.True(player.Finds<Chat_Main>().m_AllList.Owner.ActiveInTree);

        // Another player's colours and listed words stay out, also when the window opens again.
        GameSceneManager.Instance.RecvChatMessage(enChatEnum.Nomral, "Quibble", "[FF0000]you idiot");
        player.Sees("you *****").Click("Close").SeesNo(GetData(GeneralText.ChatTitle));
        player.Click("chat").Sees("you *****").SeesNo("idiot");
        Assert.DoesNotContain("[FF0000]", player.Finds<Chat_Main>().m_AllList.Label.Text);

        // A line comes back as it was shown: the server's own notices pass the filter neither when they arrive nor later.
        GameSceneManager.Instance.RecvChatMessage(enChatEnum.System, "", "The admin opens the gates at noon.");
        player.Sees("The admin opens").Click("Close").SeesNo(GetData(GeneralText.ChatTitle));
        player.Click("chat").Sees("you *****").SeesNo("idiot");
        Assert.Contains("The admin opens", player.Finds<Chat_Main>().m_AllList.Label.Text);

        player.Click("ChatSystem");
        Assert.False(player.Finds<Chat_Main>().m_BottomBar.ActiveInTree);
        player.Press(Key.Escape).SeesNo(GetData(GeneralText.ChatTitle));
    });

    [Fact]
    public void A_busy_channel_leaves_its_last_lines_for_a_chat_that_opens_later() => Play(Start.Veteran, player =>
    {
        for (var line = 1; line <= 30; line++) GameSceneManager.Instance.RecvChatMessage(enChatEnum.Nomral, "Quibble", $"news {line}.");

        player.Click("chat").Sees("news 30.").Click("ChatChannel").Sees("news 30.").Picture("chat-history");
        var channel = player.Finds<Chat_Main>().m_NormalList.Label.Text;
        Assert.Contains("news 6.", channel);
        Assert.DoesNotContain("news 5.", channel);
        Assert.True(channel.IndexOf("news 29.", StringComparison.Ordinal) < channel.IndexOf("news 30.", StringComparison.Ordinal));
    });

    [Fact]
    public void A_battle_has_its_chat_which_Escape_closes() => Play(Start.Veteran, player =>
    {
        player.StartBattle(StageId.STAGE_105).WaitForTurn();
        player.Click("chat").Sees(GetData(GeneralText.ChatTitle));
        Say(player, "ready");
        player.Sees("ready").Picture("chat-battle").Press(Key.Escape).SeesNo(GetData(GeneralText.ChatTitle));
        Assert.NotNull(InGameBase.Current);
    });

    /// <summary>
    /// A battle takes no back key once its result is set, so a channel pop-up left open over the result, with a word in its field,
    /// goes only by its own button once the word is erased. Random play has to find that way too, or a cut that waits for a
    /// request waits in vain.
    /// </summary>
    [Fact]
    public void A_channel_pop_up_left_over_a_battle_result_holds_up_no_cut() => Play(Start.Veteran, player =>
    {
        player.StartBattle(StageId.STAGE_105, automatic: true).Click("chat").Click("ChannelMenu");
        player.Click("ChannelNumber").Press(Key.Backspace).Type("1LAUNCH0W").Click("MoveChannel");
        var popup = player.Finds<Chat_Main>().m_ChannelPopup;
        player.WaitForResult().Press(Key.Escape);
        Assert.True(popup.ActiveInTree);

        var wanderer = new Wanderer(player, new(121));
        var line = new BadLine(player, wanderer, new(121));
        line.PlayThroughCut();
        Assert.Equal(1, line.Cuts);
    });

    [Theory]
    [InlineData(Start.Veteran)]
    [InlineData(Start.KoreanVeteran)]
    [InlineData(Start.ChineseVeteran)]
    public void A_five_star_hero_from_the_mail_is_news_in_the_system_chat(Start start) => Play(start, MailAHero, player =>
    {
        var box = player.Click("mail").Finds<UIMailBox>();
        var letter = box.MailElemental.First(row => row.m_maildata?.kGiveType == _enGiveType.eMAIL_GIVETYPE_CREATURE);
        player.Click(letter.m_ReceiveButton).TurnCardsAndLeave().Press(Key.Escape);

        var hero = CDATA_CREATURE_NEWVER.Get(CDATA_ITEM_NEW.Get(FiveStarHero())!.en_Creature_ID)!;
        var news = string.Format(GetData(GeneralText.GotItemLine), UserInfo.Instance.NickName, GetData(GeneralText.MailBoxTitle), 5,
            GetData(hero.iCreatureName));
        player.Click("chat").Click("ChatSystem").Sees(news.Replace("[E9C46A]", "").Replace("[7FE3C0]", "").Replace("[-]", ""));
        player.Picture($"chat-hero-news-{start}");
    });

    /// <summary>The first item that gives a five-star creature, which every player in the game hears of when it is found.</summary>
    private static ItemId FiveStarHero() => CDATA_ITEM_NEW.Rows.First(row =>
        row.m_enItemType == ITEMTYPE_CREATUREITEM && CDATA_CREATURE_NEWVER.Get(row.en_Creature_ID)?.m_iGrade == 5).m_enIndex;

    private static void MailAHero(Account account) =>
        account.Mail(_enMailCreateType.enMailType_Event, [new Prize(ITEMTYPE_CREATUREITEM, FiveStarHero(), 1)]);

    private static void Say(Player player, string text)
    {
        var count = player.Finds<Chat_Main>().m_AllList.Label.Text.Length;
        player.Click("ChatInput").Type(text).Click("Send");
        if (GameSceneManager.Instance.chatState != enChatState.None) return;

        player.WaitUntil(() => player.Finds<Chat_Main>().m_AllList.Label.Text.Length > count);
    }
}
