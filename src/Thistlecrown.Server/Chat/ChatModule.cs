using static Thistlecrown.Protocol.Chat_CL2AG.RmiID;

namespace Thistlecrown.Server;

/// <summary>
/// The chat channels. A line goes back to its sender too, for the client adds none of its own, and to every player in the channel;
/// the town's residents chat in every channel. Lines are passed on as typed but for their invisible letters, which arrive blanked
/// (<see cref="PlayerText"/>): each client filters what it shows of the rest, its markup among it.
/// </summary>
public sealed class ChatModule : ServerModule
{
    public const uint MaxChannel = 999;

    /// <summary>A line longer than this is not passed on.</summary>
    public const int MaxLength = 200;

    /// <summary>A creature or piece of equipment of this grade or above is news to every player in the game.</summary>
    public const int AnnouncedGrade = 5;

    /// <summary>How many lines within the flood window make the server block a sender whose client let them through.</summary>
    private const int FloodFactor = 2;

    private static readonly Said[] Sayings =
    [
        new("Anyone up for the mushroom caves?", "버섯 동굴 같이 갈 사람?", "有人一起去蘑菇洞吗？"),
        new("The goblins hit hard tonight.", "오늘 밤 고블린들 세게 치네요.", "今晚的哥布林下手好重。"),
        new("Good luck, everyone!", "모두 행운을 빌어요!", "祝大家好运！"),
        new("Who has a spare heart to send?", "하트 남는 분 계세요?", "谁有多余的爱心可以送？"),
        new("Just found a shiny sword in a chest.", "방금 상자에서 반짝이는 검을 찾았어요.", "刚在宝箱里找到一把闪亮的剑。"),
        new("The tower's third floor is tricky.", "탑 3층은 까다롭네요.", "塔的第三层好难。"),
        new("Hello from the far meadow!", "먼 초원에서 인사드려요!", "来自远方草原的问候！"),
        new("My healer finally reached level twenty.", "제 치유사가 드디어 20레벨이 됐어요.", "我的治疗师终于到二十级了。"),
        new("Does anyone know where the moss trolls roam?", "이끼 트롤이 어디 다니는지 아는 분?", "有人知道苔藓巨魔在哪儿出没吗？"),
        new("Back from the market, any news?", "시장 다녀왔어요, 새 소식 있나요?", "刚从集市回来，有什么新消息吗？"),
        new("The arena is busy today.", "오늘 결투장 붐비네요.", "今天竞技场好热闹。"),
        new("Rain on the battlefield slows my archers.", "전장에 비가 오니 궁수들이 느려져요.", "战场下雨，我的弓箭手都慢了。"),
        new("Nice! Well played.", "좋아요! 잘했어요.", "漂亮！打得好。"),
        new("Time for tea, see you soon.", "차 마실 시간이에요, 또 봐요.", "该喝茶了，回头见。"),
    ];

    private static readonly Said[] GuildSayings =
    [
        new("Welcome! Don't forget today's tribute.", "어서 오세요! 오늘 공물 잊지 마세요.", "欢迎！别忘了今天的贡品。"),
        new("Who is up for the guild raid?", "길드 레이드 갈 사람?", "谁要去公会讨伐？"),
        new("Nice to see you here.", "여기서 보니 반가워요.", "很高兴在这里见到你。"),
        new("Our level is climbing!", "우리 길드 레벨이 오르고 있어요!", "我们的等级在上升！"),
    ];

    public override void OnLogon(Caller caller)
    {
        // A seat stored in an older form is written anew as the player arrives.
        var (session, channel) = (caller.Session, caller.Account.Part<ChatSeat>().Channel);
        caller.World.AfterRequest(() => session.Channel = channel);
        Chatter(caller.Account, channel, lines: 2, caller.World.Now, session.Said.Lines);
    }

    [Handles(Rmi_NormalChat)]
    [Bound(nameof(_stChatMSG.sMessage), MaxLength, _enChatNormalChatResult.eNormalChat_NotAbleWord, Text = TextUse.Said)]
    public void Say(Caller caller, _stChatMSG request)
    {
        var (account, now, said) = (caller.Account, caller.World.Now, caller.Session.Said);
        var seat = Seat(account);
        var text = request.sMessage;
        if (text.Trim() == "")
        {
            caller.Send.Chat.NormalChat(new() { kResult = _enChatNormalChatResult.eNormalChat_NotAbleWord, kChannelNum = seat.Channel });
            return;
        }

        if (IsFlooding(said, caller.World.Server.Sessions.NewcomersSaid, now))
        {
            caller.Send.Chat.NormalChat(new() { kResult = _enChatNormalChatResult.eNormalChat_Block, kChannelNum = seat.Channel });
            return;
        }

        said.Lines++;
        var line = new _stChatMSGAck { kChannelNum = seat.Channel, stMSG = new() { sMessage = text }, sSender = account.Name };
        caller.World.ListenersIn(seat.Channel).Chat.NormalChat(line);

        var dice = Town.DiceOnStack($"{account.Number}|{seat.Channel}|{said.Lines}");
        if (dice.Next(2) == 0) Chatter(account, seat.Channel, lines: 1, now, said.Lines);
    }

    [Handles(Rmi_ChatChannelMove)]
    public void Move(Caller caller, _stChatChannelMove request)
    {
        var (channel, session) = (request.kChatChannelKey, caller.Session);
        var result = channel == 0 ? _enChatChannelMoveResult.FAIL_NOTNUM
            : channel > MaxChannel ? _enChatChannelMoveResult.FAIL_FULL
            : _enChatChannelMoveResult.SUCC;
        if (result == _enChatChannelMoveResult.SUCC)
        {
            caller.Account.Part<ChatSeat>().Channel = channel;
            caller.World.AfterRequest(() => session.Channel = channel);
        }

        caller.Send.Chat.ChatChannelMove(new() { kChatChannelKey = Seat(caller.Account).Channel, enChatChannelMoveResult = result });
        if (result == _enChatChannelMoveResult.SUCC) Chatter(caller.Account, channel, lines: 2, caller.World.Now, session.Said.Lines);
    }

    /// <summary>
    /// A guild line goes to the online members of the sender's guild, stamped with the time; a member may answer. It counts toward
    /// the same flood window as the normal chat's lines.
    /// </summary>
    [Handles(Rmi_GuildChat)]
    [Bound(nameof(_stChatMSG.sMessage), MaxLength, _enGuildChatResult.eGUILDCHAT_NOTABLEushort, Text = TextUse.Said)]
    public void SayToGuild(Caller caller, _stChatMSG request)
    {
        var (account, world) = (caller.Account, caller.World);
        if (Guilds.Of(account) is not { } guild)
        {
            caller.Send.Chat.GuildChat(new() { kResult = _enGuildChatResult.eGUILDCHAT_NOTGUILD, sSender = account.Name });
            return;
        }

        var text = request.sMessage;
        if (text.Trim() == "")
        {
            caller.Send.Chat.GuildChat(new() { kResult = _enGuildChatResult.eGUILDCHAT_NOTABLEushort, sSender = account.Name });
            return;
        }

        // The guild's answer has no code for a flood, so the sender hears the normal chat's, which stops the chat's input as a whole:
        // the client counts the lines of both in one window, and so does the server.
        var said = caller.Session.Said;
        if (IsFlooding(said, world.Server.Sessions.NewcomersSaid, world.Now))
        {
            caller.Send.Chat.NormalChat(new() { kResult = _enChatNormalChatResult.eNormalChat_Block, kChannelNum = Seat(account).Channel });
            return;
        }

        said.Lines++;
        // The members are told through their sessions and seen by their faces, so that a line reads none of their accounts.
        var members = guild.Joined.Select(member => AccountFaces.Of(world, (ulong)member.CharNo)).OfType<AccountFace>().ToList();
        var listeners = members.Select(member => world.ListenerOf(member.Number)).OfType<ServerProxies>().ToList();
        var line = GuildLine(guild, account.Name, text, world.Now);
        listeners.ForEach(listener => listener.Chat.GuildChat(line));

        var dice = Town.DiceOnStack($"{account.Number}|{guild.Key}|{said.Lines}");
        var answering = members.Where(member => member.IsResident && member.IsOnline(world)).ToList();
        if (answering.Count == 0 || dice.Next(2) == 1) return;

        var speaker = answering[dice.Next(answering.Count)];
        var saying = GuildSayings[dice.Next(GuildSayings.Length)].In(world.Server.Options.Tongue);
        var answer = GuildLine(guild, speaker.Name, saying, world.Now);
        listeners.ForEach(listener => listener.Chat.GuildChat(answer));
    }

    private static _stGuildChatMSGAck GuildLine(Guild guild, string sender, string text, DateTime now) => new()
    {
        kResult = _enGuildChatResult.eGUILDCHAT_SUCCESS, kGuildKey = (ulong)guild.Key, sSender = sender, stMSG = new() { sMessage = text },
        kGuildChatTime = now.ToWire(),
    };

    /// <summary>
    /// The client sends no whispers; one that comes is dropped with a notice that nobody received it, which repeats the addressee.
    /// </summary>
    [Handles(Rmi_WhisperChat)]
    [Bound("stMSG.sMessage", MaxLength, Text = TextUse.Said)]
    [Bound(nameof(_stWhisperChatMSG.sTargetName), Constant.Nickname_Length_Max, NameRules.DefaultLongestName, Text = TextUse.Said)]
    public void Whisper(Caller caller, _stWhisperChatMSG request) => caller.Send.Chat.SystemChat(new()
    {
        enSystemChatType = _enSystemChatType.WHISPER_NOT_USER, sSender = "", stMSG = new() { sMessage = request.sTargetName },
    });

    /// <summary>Tells every player in the game that the finder has come by a hero.</summary>
    public static void AnnounceFind(Account finder, _enChatGetItemFromContent from, Creature creature)
    {
        if (creature.Row.m_iGrade >= AnnouncedGrade) Announce(finder, new() { kFromContent = from, kCreatureID = creature.Id });
    }

    /// <summary>Tells every player in the game that the finder has come by equipment of a hero's grade.</summary>
    public static void AnnounceFind(Account finder, _enChatGetItemFromContent from, Item item)
    {
        if (item.IsEquipment && item.Row.m_iGrade >= AnnouncedGrade) Announce(finder, new() { kFromContent = from, kItemID = item.Id });
    }

    /// <summary>The creatures and the equipment of a grant, each in a line of its own, as the client shows one find to a line.</summary>
    public static void AnnounceFinds(
        Account finder, Granted granted, _enChatGetItemFromContent creaturesFrom, _enChatGetItemFromContent itemsFrom)
    {
        granted.Creatures.ForEach(creature => AnnounceFind(finder, creaturesFrom, creature));
        granted.Items.ForEach(gain => AnnounceFind(finder, itemsFrom, gain.Item));
    }

    private static void Announce(Account finder, _stGetItemChatAck find)
    {
        find.sGainUserName = finder.Name;
        finder.World.Listeners.Chat.GetItemChat(find);
    }

    private static ChatSeat Seat(Account account) => account.ReadPart<ChatSeat>();

    /// <summary>Residents' lines in the channel, told to this player only; the same moment and channel give the same lines.</summary>
    private static void Chatter(Account listener, uint channel, int lines, DateTime now, int linesSaid)
    {
        var residents = Town.Roster(listener.World);
        if (residents.Count == 0) return;

        var dice = Town.DiceOnStack($"{listener.Number}|{channel}|{now.Ticks}|{linesSaid}");
        var tongue = listener.World.Server.Options.Tongue;
        for (var i = 0; i < lines; i++)
        {
            var speaker = residents[dice.Next(residents.Count)];
            var saying = Sayings[dice.Next(Sayings.Length)].In(tongue);
            listener.Notify.Chat.NormalChat(new() { kChannelNum = channel, sSender = speaker.Name, stMSG = new() { sMessage = saying } });
        }
    }

    internal static TimeSpan FloodWindow => TimeSpan.FromSeconds(Constant.Chat_Flood_Control_Time.Value(10));

    /// <summary>
    /// Whether a line is one too many: for its sender's window, or, from an account made within the window, for the window that
    /// the lines of all such accounts share, so that making accounts buys no lines. Only the lines passed on count there, so that
    /// one new sender that floods stops no other.
    /// </summary>
    private static bool IsFlooding(SaidLately said, SaidLately newcomers, DateTime now)
    {
        var window = FloodWindow;
        said.Recent.RemoveAll(at => now - at >= window);
        said.Recent.Add(now);
        if (said.Recent.Count > MostLinesInWindow) return true;
        if (now >= said.NewUntil) return false;

        newcomers.Recent.RemoveAll(at => now - at >= window);
        if (newcomers.Recent.Count >= MostLinesInWindow) return true;

        newcomers.Recent.Add(now);
        return false;
    }

    /// <summary>So many lines within the flood window at most are passed on; the next one blocks the sender.</summary>
    private static int MostLinesInWindow => FloodFactor * Constant.Chat_Flood_Control_Value.Whole(6);

    /// <summary>
    /// Where an account chats, which it comes back to when it logs on again. Older folders also hold the lines said and the flood
    /// window here; they are read past, and dropped when the seat is next stored.
    /// </summary>
    public sealed class ChatSeat
    {
        public uint Channel = 1;
    }

    /// <summary>
    /// What an account has said lately, kept beside its sessions rather than stored: a line then changes nothing stored, and is
    /// heard without waiting for the disk. A session that resumes keeps it, and so does a new log-on while the server runs.
    /// </summary>
    internal sealed class SaidLately
    {
        /// <summary>The lines said since the server started, which vary the residents' answers.</summary>
        public int Lines;

        /// <summary>When the lines of the flood window were said.</summary>
        public readonly List<DateTime> Recent = [];

        /// <summary>Until when the account counts as new, and its lines count toward the window that new accounts share.</summary>
        public DateTime NewUntil;

        /// <summary>What an account made now starts with.</summary>
        public static SaidLately New(DateTime now) => new() { NewUntil = now + FloodWindow };

        /// <summary>Whether no line said lately is still within the flood window, so that nothing of it holds the sender.</summary>
        public bool IsOver(DateTime now) => Recent.TrueForAll(at => now - at >= FloodWindow);
    }
}
