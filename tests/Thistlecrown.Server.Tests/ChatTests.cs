using static Thistlecrown.Protocol.Chat_CL2AG.RmiID;

namespace Thistlecrown.Server.Tests;

/// <summary>Chat channels, the echo of a line and the residents' talk.</summary>
public sealed class ChatTests : ServerTest
{
    [Fact]
    public void A_line_reaches_its_sender_and_the_players_of_its_channel_only()
    {
        var wren = Play();
        var ash = Play("Ash");
        LetNewAccountsChat();
        Move(ash, 7);

        wren.Tell(Rmi_NormalChat, new _stChatMSG { sMessage = "[FF0000]hi[-]" });
        var own = Lines(wren).First(line => line.sSender == "Wren");
        Assert.Equal(("[FF0000]hi[-]", 1u), (own.stMSG.sMessage, own.kChannelNum));
        Assert.Equal(_enChatNormalChatResult.eNormalChat_Success, own.kResult);

        Move(wren, 7);
        wren.Tell(Rmi_NormalChat, new _stChatMSG { sMessage = "again" });
        Assert.Contains(Lines(wren), line => line.stMSG.sMessage == "again");
        var heard = Lines(ash);
        Assert.Contains(heard, line => line is { sSender: "Wren", kChannelNum: 7 });
        Assert.DoesNotContain(heard, line => line.stMSG.sMessage == "[FF0000]hi[-]");
    }

    /// <summary>
    /// A line sent right behind a move of channel, served in the same round, goes to the new channel: a session's change is there
    /// for the round's next request, before the round's commit.
    /// </summary>
    [Fact]
    public void A_line_sent_right_behind_a_move_of_channel_goes_to_the_new_one()
    {
        ServesInBackground = false;
        var wren = Play();
        var ash = Play("Ash");
        Move(ash, 7);
        Lines(ash);

        wren.Tell(Rmi_ChatChannelMove, new _stChatChannelMove { kChatChannelKey = 7 });
        wren.Tell(Rmi_NormalChat, new _stChatMSG { sMessage = "together" });
        Assert.Contains(Lines(wren), line => line is { sSender: "Wren", kChannelNum: 7 } && line.stMSG.sMessage == "together");
        Assert.Contains(Lines(ash), line => line.stMSG.sMessage == "together");
    }

    /// <summary>
    /// Lines said in turn by players whom every writer of the server writes to reach each player of the channel once and in the
    /// order said, and nobody in another channel.
    /// </summary>
    [Fact]
    public void Lines_said_in_turn_reach_each_player_of_the_channel_once_and_in_their_order()
    {
        var players = Enumerable.Range(0, 2 * Delivery.Writers + 1).Select(index => Play($"Teller{index}")).ToList();
        LetNewAccountsChat();
        var (channel, away) = (players[..^1], players[^1]);
        Move(away, 9);
        players.ForEach(player => Lines(player));

        var said = new List<string>();
        for (var turn = 0; turn < 3; turn++)
        {
            foreach (var (index, speaker) in channel.Index())
            {
                var text = $"Round {turn} from {index}";
                said.Add(text);
                speaker.Tell(Rmi_NormalChat, new _stChatMSG { sMessage = text });
                speaker.PumpUntil(() => All<_stChatMSGAck>(speaker.Inbox).Any(line => line.stMSG.sMessage == text));
            }
        }

        foreach (var player in channel)
        {
            Assert.Equal(said, Lines(player).Where(line => line.sSender.StartsWith("Teller", StringComparison.Ordinal))
                .Select(line => line.stMSG.sMessage));
        }

        Assert.DoesNotContain(Lines(away), line => line.sSender.StartsWith("Teller", StringComparison.Ordinal));
    }

    /// <summary>What a channel's lines go to is each of its players' present connection, through moves, cuts and reconnects.</summary>
    [Fact]
    public void A_player_cut_off_hears_nothing_until_it_reconnects_and_then_hears_its_channel_again()
    {
        var wren = Play();
        var ash = Play("Ash");
        LetNewAccountsChat();
        Move(ash, 7);
        Move(wren, 7);
        var ticket = ash.Ticket;
        ash.Dispose();
        Assert.True(SpinWait.SpinUntil(() => !Server.Edit(world => world.FindAccount("Ash")!.IsOnline), TimeSpan.FromSeconds(10)));
        Assert.Equal((0, "open"), Seated());

        wren.Tell(Rmi_NormalChat, new _stChatMSG { sMessage = "while away" });
        Lines(wren);
        var again = Connect();
        Assert.Equal(_enUserLogonResult.enUserLogonResult_OK, again.Reconnect(ticket));
        wren.Tell(Rmi_NormalChat, new _stChatMSG { sMessage = "welcome back" });
        Lines(wren);

        var heard = Lines(again);
        Assert.Contains(heard, line => line is { sSender: "Wren", kChannelNum: 7, stMSG.sMessage: "welcome back" });
        Assert.DoesNotContain(heard, line => line.stMSG.sMessage == "while away");
        Assert.Equal((0, "open open"), Seated());

        // The first channel's count, and whether each connection of the seventh is open.
        (int, string) Seated() => Server.Edit(world => (world.Server.Sessions.InChannel(1).Count,
            string.Join(' ', world.Server.Sessions.InChannel(7).Select(each => each.IsClosed ? "closed" : "open"))));
    }

    [Fact]
    public void Channels_outside_the_range_are_refused_and_residents_speak_in_the_new_one()
    {
        var client = Play();
        foreach (var (asked, result) in new[] { (0u, _enChatChannelMoveResult.FAIL_NOTNUM), (1000u, _enChatChannelMoveResult.FAIL_FULL) })
        {
            var answer = Move(client, asked);
            Assert.Equal((1u, result), (answer.kChatChannelKey, answer.enChatChannelMoveResult));
        }

        Move(client, 12);
        var talk = Lines(client).Where(line => line.kChannelNum == 12).ToList();
        Assert.Equal(2, talk.Count);
        Assert.All(talk, line => Assert.NotEqual("Wren", line.sSender));

        Assert.Equal(_enChatNormalChatResult.eNormalChat_NotAbleWord,
            client.Ask<_stChatMSGAck>(Rmi_NormalChat, new _stChatMSG { sMessage = "   " }).kResult);
        var guild = client.Ask<_stGuildChatMSGAck>(Rmi_GuildChat, new _stChatMSG { sMessage = "x" });
        Assert.Equal(_enGuildChatResult.eGUILDCHAT_NOTGUILD, guild.kResult);
    }

    [Fact]
    public void A_guild_chat_flood_is_stopped_as_the_normal_chat_is()
    {
        var wren = Play();
        var ash = Play("Ash");
        LetNewAccountsChat();
        Server.Edit(world => new[] { "Wren", "Ash" }.ToList().ForEach(name => Guilds.Enlist(world.FindAccount(name)!)));

        for (var i = 0; i < 300; i++) wren.Tell(Rmi_GuildChat, new _stChatMSG { sMessage = $"line {i}" });
        var blocked = Lines(wren).Count(line => line.kResult == _enChatNormalChatResult.eNormalChat_Block);
        ash.Tell(Friend_CL2AG.RmiID.Rmi_ServerDateTime, new _stServerDateTimeReq());
        var heard = All<_stGuildChatMSGAck>(ash.Take(Friend_AG2CL.RmiID.Rmi_ServerDateTime)).Count(line => line.sSender == "Wren");
        Assert.Equal((12, 300 - 12), (heard, blocked));

        // The normal chat shares the window.
        Assert.Equal(_enChatNormalChatResult.eNormalChat_Block,
            wren.Ask<_stChatMSGAck>(Rmi_NormalChat, new _stChatMSG { sMessage = "still here" }).kResult);
    }

    /// <summary>
    /// A line, to the channel or to the guild, changes nothing stored: it is heard, and the flood stopped, while the disk holds every
    /// flush of the log back, and nothing waits for the disk. The residents' answers, by the same dice, come as well.
    /// </summary>
    [Fact]
    public void Lines_and_a_flood_are_answered_while_the_disk_is_held_and_wait_for_no_flush()
    {
        var wren = Play();
        var ash = Play("Ash");
        LetNewAccountsChat();
        Server.Edit(world => new[] { "Wren", "Ash" }.ToList().ForEach(name => Guilds.Enlist(world.FindAccount(name)!)));
        Lines(wren);
        Lines(ash);

        var (flushes, durable) = (0, Server.Database.MakeLogDurable);
        using var disk = new ManualResetEventSlim();
        Server.Database.MakeLogDurable = () =>
        {
            Interlocked.Increment(ref flushes);
            disk.Wait(TimeSpan.FromSeconds(5));
            durable();
        };
        try
        {
            wren.Tell(Rmi_NormalChat, new _stChatMSG { sMessage = "no wait" });
            for (var i = 0; i < 12; i++) wren.Tell(Rmi_GuildChat, new _stChatMSG { sMessage = $"guild {i}" });
            var heard = Lines(wren);
            Assert.Contains(heard, line => line is { sSender: "Wren", stMSG.sMessage: "no wait" });
            Assert.Contains(heard, line => line.kResult == _enChatNormalChatResult.eNormalChat_Block);
            Assert.Contains(Lines(ash), line => line is { sSender: "Wren", stMSG.sMessage: "no wait" });
            Assert.Equal(0, Volatile.Read(ref flushes));
        }
        finally
        {
            disk.Set();
            Server.Edit(_ => Server.Database.MakeLogDurable = durable);
        }
    }

    /// <summary>
    /// What shows nothing, or steers the letters around it, is blanked before anybody hears a line: the channel, the guild, and the
    /// notice that a whisper reached nobody, which repeats its addressee. A line of nothing else is refused as a blank one is.
    /// </summary>
    [Theory]
    [InlineData("a\0b", "a b")]
    [InlineData("a\r\nb", "a  b")]
    [InlineData("a\u202Eb", "a b")]
    [InlineData("a\u200Bb", "a b")]
    [InlineData("a\u2028b\u3164", "a b ")]
    public void A_line_is_heard_with_its_invisible_letters_blanked(string said, string heard)
    {
        var wren = Play();
        var ash = Play("Ash");
        Server.Edit(world => new[] { "Wren", "Ash" }.ToList().ForEach(name => Guilds.Enlist(world.FindAccount(name)!)));
        Lines(ash);

        wren.Tell(Rmi_NormalChat, new _stChatMSG { sMessage = said });
        wren.Tell(Rmi_GuildChat, new _stChatMSG { sMessage = said });
        wren.Tell(Rmi_WhisperChat, new _stWhisperChatMSG { stMSG = new() { sMessage = said }, sTargetName = said });
        Assert.Equal(heard, All<_stSystemChatMSG>(wren.Take(Chat_AG2CL.RmiID.Rmi_SystemChat)).Single().stMSG.sMessage);

        ash.Tell(Friend_CL2AG.RmiID.Rmi_ServerDateTime, new _stServerDateTimeReq());
        var news = ash.Take(Friend_AG2CL.RmiID.Rmi_ServerDateTime);
        Assert.Equal(heard, All<_stChatMSGAck>(news).Single(line => line.sSender == "Wren").stMSG.sMessage);
        Assert.Equal(heard, All<_stGuildChatMSGAck>(news).Single(line => line.sSender == "Wren").stMSG.sMessage);

        Assert.Equal(_enChatNormalChatResult.eNormalChat_NotAbleWord, Say(wren, "\u200B\u3164\n\u202E"));
    }

    /// <summary>
    /// The flood window is the account's: a client that reconnects is still stopped, and so is one that logs on anew, until the
    /// window is over; the sessions then forget it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_flood_window_outlives_a_reconnect_and_a_new_log_on(bool logsOnAnew)
    {
        var wren = Play();
        LetNewAccountsChat();
        for (var i = 0; i < 13; i++) wren.Tell(Rmi_NormalChat, new _stChatMSG { sMessage = $"line {i}" });
        Assert.Single(Lines(wren), line => line.kResult == _enChatNormalChatResult.eNormalChat_Block);

        var ticket = wren.Ticket;
        wren.Dispose();
        var again = Connect();
        if (logsOnAnew)
        {
            again.LogOn(ticket.kUserID).Enter();
        }
        else
        {
            Assert.Equal(_enUserLogonResult.enUserLogonResult_OK, again.Reconnect(ticket));
        }

        Lines(again);
        Assert.Equal(_enChatNormalChatResult.eNormalChat_Block, Say(again, "after"));

        // Once the window is over the sender speaks again; once its session is gone as well, nothing of it is kept.
        Now += TimeSpan.FromMinutes(1);
        Assert.Equal(_enChatNormalChatResult.eNormalChat_Success, Say(again, "later"));
        Assert.Equal(1, Server.Edit(_ => Server.Sessions.SaidCount));
        again.Dispose();
        Assert.True(SpinWait.SpinUntil(() => Server.ConnectionCount == 0, TimeSpan.FromSeconds(10)));
        Now += TimeSpan.FromHours(1);
        Assert.Equal(0, Server.Edit(_ =>
        {
            Server.Sessions.DropExpired(Now);
            return Server.Sessions.SaidCount;
        }));
    }

    private static _enChatNormalChatResult Say(WireClient client, string text) =>
        client.Ask<_stChatMSGAck>(Rmi_NormalChat, new _stChatMSG { sMessage = text }).kResult;

    [Theory]
    [InlineData(Tongue.English, @"^[\x20-\x7E]+$")]
    [InlineData(Tongue.Korean, @"\p{IsHangulSyllables}")]
    [InlineData(Tongue.Chinese, @"\p{IsCJKUnifiedIdeographs}")]
    public void Residents_chat_and_write_in_the_language_of_their_town(Tongue tongue, string script)
    {
        Tongue = tongue;
        var client = Play();
        Move(client, 12);
        var talk = Lines(client).Where(line => line.kChannelNum == 12).ToList();
        Assert.Equal(2, talk.Count);
        Assert.All(talk, line => Assert.Matches(script, line.stMSG.sMessage));

        var guilds = Server.Edit(world => Guilds.All(world).Select(guild => guild.Description).ToList());
        Assert.NotEmpty(guilds);
        Assert.All(guilds, description => Assert.Matches(script, description));
    }

    [Fact]
    public void Every_player_in_the_game_hears_of_a_hero_found_and_of_nothing_less()
    {
        var wren = Play();
        var ash = Play("Ash");
        Prize[] prizes =
            [new(ItemType.ITEMTYPE_CREATUREITEM, ItemId.ITEM_NAMI4, 1), new(ItemType.ITEMTYPE_CREATUREITEM, ItemId.ITEM_NAMI5, 1)];
        var letters = Wren(account => account.Mail(_enMailCreateType.enMailType_Event, prizes));

        List<ReceivedMessage> heardByWren = [];
        foreach (var letter in letters)
        {
            wren.Tell(Mail_CL2AG.RmiID.Rmi_MailRead, new _stMailReadReq { kMailPage = 1, kMailKey = letter.Key });
            heardByWren.AddRange(wren.Take(Mail_AG2CL.RmiID.Rmi_MailRead));
        }

        // What was told to Ash arrives before the answer to a request of its own.
        ash.Tell(Friend_CL2AG.RmiID.Rmi_ServerDateTime, new _stServerDateTimeReq());
        var heardByAsh = ash.Take(Friend_AG2CL.RmiID.Rmi_ServerDateTime);
        foreach (var heard in new[] { heardByWren, heardByAsh })
        {
            var news = Assert.Single(All<_stGetItemChatAck>(heard));
            Assert.Equal(
                (_enChatGetItemFromContent.eGETITEMFROM_Mail_Creature, CreatureId.Nami5, (ItemId)0, "Wren"),
                (news.kFromContent, news.kCreatureID, news.kItemID, news.sGainUserName));
        }
    }

    private static _stChatChannelMoveAck Move(WireClient client, uint channel) =>
        client.Ask<_stChatChannelMoveAck>(Rmi_ChatChannelMove, new _stChatChannelMove { kChatChannelKey = channel });

    /// <summary>Waits a moment for the lines that follow an answer, and takes them.</summary>
    private static List<_stChatMSGAck> Lines(WireClient client)
    {
        client.Tell(Friend_CL2AG.RmiID.Rmi_ServerDateTime, new _stServerDateTimeReq());
        return [.. All<_stChatMSGAck>(client.Take(Friend_AG2CL.RmiID.Rmi_ServerDateTime))];
    }
}
