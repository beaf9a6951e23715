using static Thistlecrown.Protocol._enGuildErr;
using static Thistlecrown.Protocol._enGuildMemberState;
using static Thistlecrown.Protocol.Guild_CL2AG.RmiID;

namespace Thistlecrown.Server.Tests;

/// <summary>The shared guilds: founding, the leaders' rights, the daily tribute and what a log-on tells.</summary>
public sealed class GuildTests : ServerTest
{
    public static TheoryData<string, _enGuildErr> Refusals => new()
    {
        { "found a second guild", enGuildERR_ExistsGuild },
        { "take a name that a guild has", enGuildERR_SameGuildName },
        { "leave as captain", enGuildERR_NotAbleLeaveCaptain },
        { "expel a sub-captain", enGuildERR_NotAbleOrderLeaveSubCaptain },
        { "hand over to a member who doesn't stand", enGuildERR_NotAbleCaptain },
        { "close a guild with members", enGuildERR_NotAbleGuildDeleteLeftUser },
        { "pay a second tribute", enGuildERR_AlreadyAttendance },
        { "pay another level's tribute", enGuildERR_NotAbleTributeKind },
    };

    public GuildTests() => PrepareAccount = account => account.Stars[Unlocks.Guild] = 1;

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_guild_refuses_what_its_rules_forbid(string deed, _enGuildErr expected)
    {
        var client = Play();
        var guild = Found(client, "Moonpetal");
        var key = guild.kGuildDetailInfo.kGuildKey;
        var (keen, plain) = (Member(guild, 0), Member(guild, 2));
        Approve(client, key, keen);
        Approve(client, key, plain);
        var subCaptain = Member(guild, 1);
        Approve(client, key, subCaptain);
        client.Ask<_stGuildRecommendListAck>(Rmi_GuildRecommendList, new _stGuildRecommendListReq());
        client.Ask<_stGuildOrderSubCaptainAck>(Rmi_GuildOrderSubCaptain,
            new _stGuildOrderSubCaptainReq { kGuildKey = key, kDestCharNo = subCaptain, kDestChangeState = eGuildMemberState_SubCaptain });
        if (expected != enGuildERR_NotAbleTributeKind)
            client.Ask<_stGuildAttendanceAck>(Rmi_GuildAttendance, Tribute(DATA_GUILD_TRIBUTE._enTributeEnum.Free_01));

        var (request, record) = deed switch
        {
            "found a second guild" => (Rmi_GuildCreate, (object)Creation("Starglade")),
            "take a name that a guild has" => (Rmi_GuildNameCheck, new _stGuildNameCheckReq { kCheckName = "moonpetal" }),
            "leave as captain" => (Rmi_GuildLeave, new _stGuildLeaveReq { kGuildKey = key }),
            "expel a sub-captain" => (Rmi_GuildOrderLeave, new _stGuildOrderLeaveReq { kGuildKey = key, kDestCharNo = subCaptain }),
            "hand over to a member who doesn't stand" =>
                (Rmi_GuildOrderCaptain, new _stGuildOrderCaptainReq { kGuildKey = key, kDestCharNo = plain }),
            "close a guild with members" => (Rmi_GuildDelete, new _stGuildDeleteReq { kGuildKey = key }),
            "pay a second tribute" => (Rmi_GuildAttendance, Tribute(DATA_GUILD_TRIBUTE._enTributeEnum.Good_01)),
            _ => (Rmi_GuildAttendance, Tribute(DATA_GUILD_TRIBUTE._enTributeEnum.Free_02)),
        };

        if (request == Rmi_GuildNameCheck)
        {
            // Another player, who is in no guild, meets the name, whatever its case.
            var other = Play("Ada");
            Assert.False(other.Ask<_stGuildNameCheckAck>(request, record).kAbleName);
            Assert.Equal(expected, Refused(other, Rmi_GuildCreate, Creation("MOONPETAL")));
            return;
        }

        Assert.Equal(expected, Refused(client, request, record));
    }

    /// <summary>
    /// Colour codes are only words to the server: the client shows what players write with its markup off. What looks blank though
    /// it is a letter, such as the Hangul fillers, counts as invisible, so that no text of them passes for a notice.
    /// </summary>
    [Theory]
    [InlineData("Right\u202Eto left")]
    [InlineData("Ring\u0007")]
    [InlineData("Zero\u200Bwidth")]
    [InlineData("Two\nlines")]
    [InlineData("Two\u2028lines\u2029")]
    [InlineData("\u3164")]
    [InlineData("\u115F\u1160\uFFA0")]
    [InlineData("\u2800\uFFFC")]
    [InlineData("Join\u034Fed")]
    public void A_guilds_notice_and_description_hold_no_control_zero_width_or_steering_character(string text)
    {
        var client = Play();
        var key = Found(client, "Moonpetal").kGuildDetailInfo.kGuildKey;
        _stGuildChangeDescReq Texts(string notice, string description) =>
            new()
            {
                kGuildKey = key, kGuildNotice = notice, kGuildDesc = description,
                kJoinMethod = _enGuildJoinMethod.eGuildJoinMethod_Approval,
            };

        Assert.Equal(enGuildERR_NotAbleWord, Refused(client, Rmi_GuildChangeDesc, Texts(text, "")));
        Assert.Equal(enGuildERR_NotAbleWord, Refused(client, Rmi_GuildChangeDesc, Texts("", text)));
        var founding = Creation("Starglade");
        founding.kGuildDetailInfo.kGuildDesc = text;
        Assert.Equal(enGuildERR_NotAbleWord, Refused(Play("Ada"), Rmi_GuildCreate, founding));

        var changed = client.Ask<_stGuildChangeDescAck>(Rmi_GuildChangeDesc, Texts("[FF0000]Hi[-]", "Friends of the moon"));
        Assert.Equal(("[FF0000]Hi[-]", "Friends of the moon"), (changed.kGuildNotice, changed.kGuildDesc));
    }

    [Fact]
    public void A_tribute_raises_the_guild_buffs_the_member_and_keys_every_member_and_a_log_on_tells_the_guild()
    {
        var client = Play();
        var guild = Found(client, "Moonpetal");
        var key = guild.kGuildDetailInfo.kGuildKey;
        var applicant = Member(guild, 0);
        Approve(client, key, applicant);

        var gold = Wren(account => account.Balance(Wealth.Gold));
        var paid = client.Ask<_stGuildAttendanceAck>(Rmi_GuildAttendance, Tribute(DATA_GUILD_TRIBUTE._enTributeEnum.Good_01));
        Assert.Equal(gold - 500, paid.kResultGold);
        Assert.Equal((DATA_GUILD_MAIN._enGuildLv.Glevel_02, 10, 1), (paid.kResultGuildLevel, paid.kResultGuildTributeExp,
            (int)paid.kResultAttendanceCount));
        Assert.Equal((Now.AddMinutes(30), 4ul), (paid.kGuildBuffEndTime.GetDateTime(), paid.kRecvGuildAttendanceKey));
        Server.Edit(world => Assert.Equal(4, Guilds.Find(world, (long)key)!.Member((long)applicant)!.KeysWaiting));

        var again = Connect().LogOn(client.Ticket.kUserID).Enter();
        var state = Assert.Single(All<_stGuildInitSettingAck>(again));
        Assert.Equal((key, "Moonpetal", eGuildMemberState_Captain, 4ul), (state.kGuildKey, state.kGuildName, state.kGuildMemberState,
            state.kRecvGuildAttendanceKey));
        var character = All<CChar>(again).Single();
        Assert.Equal(DATA_GUILD_TRIBUTE._enTributeEnum.Good_01, character.m_GuildBuffKind);
    }

    [Fact]
    public void Simulated_guilds_have_every_rank_applicants_and_a_friend_as_captain()
    {
        Play();
        Server.Edit(world =>
        {
            var first = Guilds.All(world)[0];
            Assert.Equal("Ambervale", first.Captain!.Nickname);
            var states = first.Members.Select(member => member.State).ToHashSet();
            Assert.Superset(
                new HashSet<_enGuildMemberState>
                {
                    eGuildMemberState_Request, eGuildMemberState_Captain, eGuildMemberState_AbleSubCaptain, eGuildMemberState_SubCaptain,
                    eGuildMemberState_AbleMember, eGuildMemberState_Member,
                },
                states);
            var wren = world.FindAccount("Wren")!;
            Assert.Null(Guilds.Of(wren));
            Assert.Equal(first, Guilds.Enlist(wren));
            Assert.Equal(eGuildMemberState_Member, Guilds.Of(wren)!.Member((long)wren.Number)!.State);
        });
    }

    /// <summary>The player asks to join every guild whose captain approves whom it lets in; their keys, in the order asked.</summary>
    private List<ulong> AskToJoinEveryGuildThatApproves(WireClient client)
    {
        var asked = Server.Edit(world => Guilds.All(world).Where(guild => guild.JoinMethod == _enGuildJoinMethod.eGuildJoinMethod_Approval)
            .Select(guild => (ulong)guild.Key).ToList());
        foreach (var key in asked)
            client.Ask<_stGuildJoinRequestAck>(Rmi_GuildJoinRequest, new _stGuildJoinRequestReq { kGuildKey = key });
        return asked;
    }

    [Fact]
    public void A_simulated_captain_lets_a_player_in_at_its_next_log_on_and_the_other_requests_lapse()
    {
        var client = Play();
        var asked = AskToJoinEveryGuildThatApproves(client);
        var waiting = client.Ask<_stGuildRecommendListAck>(Rmi_GuildRecommendList, new _stGuildRecommendListReq());
        Assert.Equal((0ul, asked.Count), (waiting.kGuildKey, waiting.vJoinRequestGuildList.Count));

        // The captains' hours come round; the first guild's captain answers first.
        Now = Now.AddHours(3);
        client.Tell(Rmi_GuildRecommendList, new _stGuildRecommendListReq());
        var arrived = client.Take(Guild_AG2CL.RmiID.Rmi_GuildRecommendList);
        var door = Assert.Single(All<_stGuildRecommendListAck>(arrived));
        Assert.Equal((asked[0], 0), (door.kGuildKey, door.vJoinRequestGuildList.Count));
        var state = Assert.Single(All<_stGuildInitSettingAck>(arrived));
        Assert.Equal((asked[0], eGuildMemberState_Member), (state.kGuildKey, state.kGuildMemberState));
        Assert.Equal(_enGuildAlram.eGuildNewMark_JoinOk, Assert.Single(All<_stGuildAlramAck>(arrived)).kGuildAlram);
        Server.Edit(world =>
        {
            var wren = (long)world.FindAccount("Wren")!.Number;
            Assert.Empty(Guilds.Board(world).AskedBy(wren));
            Assert.Equal(asked[0], (ulong)Guilds.Of(world.FindAccount("Wren")!)!.Key);
        });
    }

    [Fact]
    public void Reading_a_guild_opens_its_simulated_captain_only_when_a_player_waits_to_be_let_in()
    {
        var client = Play();
        var asked = AskToJoinEveryGuildThatApproves(client);
        Server.Edit(world =>
        {
            var guilds = Guilds.All(world).Where(guild => guild.Captain is { IsSimulated: true }).ToList();
            var (waiting, rest) = (guilds.Where(guild => asked.Contains((ulong)guild.Key)).ToList(),
                guilds.Where(guild => !asked.Contains((ulong)guild.Key)).ToList());
            Assert.NotEmpty(waiting);
            Assert.NotEmpty(rest);
            Assert.All(waiting, guild => Assert.NotNull(world.Opened((ulong)guild.Captain!.CharNo)));
            Assert.All(rest, guild => Assert.Null(world.Opened((ulong)guild.Captain!.CharNo)));
        });
    }

    [Fact]
    public void A_guild_page_shows_each_member_as_it_is_now_and_whether_it_is_in_the_game()
    {
        var wren = Play();
        var ivy = Play("Ivy");
        Server.Edit(world =>
        {
            Guilds.Enlist(world.FindAccount("Wren")!);
            Guilds.Enlist(world.FindAccount("Ivy")!);
        });
        Assert.Equal(((ushort)1, 0ul, _enGuildMemberAccessState.eAccess_Yes), Ivy(wren));

        // Each change is a request of its own, which Wren's next look at the page shows.
        Server.Edit(world => world.FindAccount("Ivy")!.Level = 17);
        Server.Edit(world => world.FindAccount("Ivy")!.Experience = 2_000);
        Server.Edit(world => world.FindAccount("Ivy")!.Part<ArenaRecord>().VipLevel = 3);
        ivy.Dispose();
        Server.WaitUntilIdle();
        var page = wren.Ask<_stGuildRecommendListAck>(Rmi_GuildRecommendList, new _stGuildRecommendListReq());
        var member = page.kGuildDetailInfo.vMembers.Single(each => each!.kCharName == "Ivy")!;
        Assert.Equal(((ushort)17, 2_000ul, (DATA_VIP._enVIPGrade)3, _enGuildMemberAccessState.eAccess_No),
            (member.kCharLevel, member.kCharExp, member.kCharVIPLevel, member.kAccessState));
    }

    /// <summary>
    /// The recommendations tell whether a guild is full, and show its captain and its members, as reading the guild whole shows them:
    /// among guilds that are full, just lost a member, handed their captaincy on or wait for applicants, and simulated guilds, which
    /// play their day as they are read. The player has asked to join the other guilds, so that every guild with room is shown.
    /// </summary>
    [Fact]
    public void The_recommendations_tell_a_full_guild_and_show_each_other_as_reading_it_whole_does()
    {
        var client = Play();
        var asked = AskToJoinEveryGuildThatApproves(client);

        // Each guild's joined members and applicants; whether the captain hands over to the third member, and whether the guild
        // then loses its last member in a request of its own. A level 1 guild holds 20.
        var table = new (string Name, int Joined, int Applicants, bool HandsOver, bool LosesOne, bool Shown, int Shows)[]
        {
            ("Full", 20, 0, false, false, false, 20),
            ("JustLostOne", 20, 0, false, true, true, 19),
            ("HandedOver", 5, 0, true, false, true, 5),
            ("Applied", 19, 3, false, false, true, 19),
        };
        var keys = Server.Edit(world =>
        {
            var board = Guilds.Board(world);
            return table.Select(row =>
            {
                var guild = board.Found(row.Name, world.Now);
                for (var i = 0; i < row.Joined + row.Applicants; i++)
                {
                    var state = i == 0 ? eGuildMemberState_Captain
                        : i < row.Joined ? eGuildMemberState_AbleMember
                        : eGuildMemberState_Request;
                    guild.Members.Add(GuildTown.EntryOf(world.CreateEmptyAccount($"{row.Name}{i}"), state, world.Now));
                }

                if (row.HandsOver) (guild.Members[0].State, guild.Members[2].State) = (eGuildMemberState_Member, eGuildMemberState_Captain);
                return guild.Key;
            }).ToList();
        });
        Server.Edit(world =>
        {
            foreach (var (row, key) in table.Zip(keys).Where(pair => pair.First.LosesOne)) Guilds.Find(world, key)!.Members.RemoveAt(7);
        });

        static (ulong, string, string, DATA_GUILD_MAIN._enGuildLv, int, byte, byte) Shown(CGuild guild) => (guild.kGuildKey,
            guild.kGuildName, guild.kGuildCaptainName, guild.kGuildLevel, guild.kGuildExp, guild.kCurrMemberCount, guild.kMaxMemberCount);
        List<(ulong, string, string, DATA_GUILD_MAIN._enGuildLv, int, byte, byte)> Page()
        {
            var page = client.Ask<_stGuildRecommendListAck>(Rmi_GuildRecommendList, new _stGuildRecommendListReq());
            var shown = page.vRecommendGuildList.Select(guild => Shown(guild!)).ToList();
            var whole = Server.Edit(world => Guilds.All(world).Where(guild => !asked.Contains((ulong)guild.Key) && !guild.IsFull)
                .Select(guild => Shown(guild.ToWire())).ToList());
            Assert.Equal(whole.Order(), shown.Order());
            return shown;
        }

        var shown = Page();
        foreach (var (row, key) in table.Zip(keys))
        {
            var listed = shown.Where(guild => guild.Item1 == (ulong)key).ToList();
            Assert.True(row.Shown == (listed.Count == 1), $"{row.Name} was shown {listed.Count} times.");
            if (!row.Shown) continue;

            var captain = row.HandsOver ? $"{row.Name}2" : $"{row.Name}0";
            Assert.Equal((captain, (byte)row.Shows, (byte)20), (listed[0].Item3, listed[0].Item6, listed[0].Item7));
        }

        // What the guilds shown last look like changes with their rows: the full guild loses a member, the captaincy goes back, an
        // applicant is let in and fills a guild, and a tribute brings experience.
        Server.Edit(world =>
        {
            var guilds = keys.Select(key => Guilds.Find(world, key)!).ToList();
            guilds[0].Members.RemoveAt(3);
            (guilds[2].Members[0].State, guilds[2].Members[2].State) = (eGuildMemberState_Captain, eGuildMemberState_Member);
            guilds[3].Applicants.First().State = eGuildMemberState_Member;
            guilds[1].Exp += 3;
        });
        shown = Page();
        var again = keys.Take(3).Select(key => shown.Single(guild => guild.Item1 == (ulong)key)).ToList();
        Assert.Equal([(19, "Full0"), (19, "JustLostOne0"), (5, "HandedOver0")], again.Select(guild => ((int)guild.Item6, guild.Item3)));
        Assert.DoesNotContain(shown, guild => guild.Item1 == (ulong)keys[3]);
    }

    /// <summary>
    /// Looking at the guilds again writes none of their rows or their members', whatever their texts hold, while a tribute writes
    /// what it changed.
    /// </summary>
    [Fact]
    public void Looking_at_the_guilds_again_writes_nothing()
    {
        var wren = Play();
        var creation = Creation("Moonpetal");
        creation.kGuildDetailInfo.kGuildDesc = "달빛의 \"친구\" <3 & \\";
        var guild = wren.Ask<_stGuildCreateAck>(Rmi_GuildCreate, creation);
        Approve(wren, guild.kGuildDetailInfo.kGuildKey, Member(guild, 0));
        long Rows()
        {
            var before = Server.Edit(world => world.Database.Changes);
            wren.Ask<_stGuildRecommendListAck>(Rmi_GuildRecommendList, new _stGuildRecommendListReq());
            wren.Ask<_stGuildRaidGetRankListAck>(GuildRaid_CL2AG.RmiID.Rmi_GuildRaidGetRankList, new _stGuildRaidGetRankListReq());
            return Server.Edit(world => world.Database.Changes) - before;
        }

        Rows();
        Assert.Equal(0, Rows());
        var paid = wren.Ask<_stGuildAttendanceAck>(Rmi_GuildAttendance, Tribute(DATA_GUILD_TRIBUTE._enTributeEnum.Good_01));
        Assert.Equal(1, (int)paid.kResultAttendanceCount);
        Assert.Equal(0, Rows());
        Assert.Contains("달빛의 \"친구\"", Server.Edit(world => GuildBoard.Of(world).Named("Moonpetal")!.Description));
    }

    /// <summary>
    /// A player's draw of guilds is kept through the day, and a guild founded or closed since is drawn as a fresh draw would, among
    /// few guilds, where every key is drawn, and among more than the draw takes. Another player's first draw after one of those
    /// goes by what the first player's draw read of the keys, and draws as it would from the keys themselves.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void The_recommendations_kept_through_the_day_follow_the_guilds_founded_and_closed_since(int others)
    {
        var (client, other) = (Play(), Play("Ash"));
        FoundGuilds("Old", others);
        var first = Recommended(client);
        Assert.Equal(first, Recommended(client));

        FoundGuilds("New", 12);
        var (founded, othersFounded) = (Recommended(client), Recommended(other));
        Assert.Contains(founded, key => !first.Contains(key));
        GuildBoard.ForgetKept(Server);
        Assert.Equal(founded, Recommended(client));
        Assert.Equal(othersFounded, Recommended(other));

        // Among more guilds than it takes, the draw finds another in the closed one's place.
        Server.Edit(world => Guilds.Board(world).Close(Guilds.Find(world, (long)founded[0])!));
        var (closed, othersClosed) = (Recommended(client), Recommended(other));
        Assert.DoesNotContain(founded[0], closed);
        Assert.DoesNotContain(founded[0], othersClosed);
        GuildBoard.ForgetKept(Server);
        Assert.Equal(closed, Recommended(client));
        Assert.Equal(othersClosed, Recommended(other));

        static List<ulong> Recommended(WireClient client) => client.Ask<_stGuildRecommendListAck>(Rmi_GuildRecommendList,
            new _stGuildRecommendListReq()).vRecommendGuildList.Select(guild => guild!.kGuildKey).ToList();
    }

    /// <summary>Guilds of one captain each, who has no account of its own.</summary>
    private void FoundGuilds(string name, int count) => Server.Edit(world =>
    {
        for (var i = 0; i < count; i++)
        {
            var guild = Guilds.Board(world).Found($"{name}{i}", world.Now);
            guild.Members.Add(new GuildMember
            {
                CharNo = 900_000 + guild.Key, Nickname = $"{name}{i}", Level = 10, JoinedAt = world.Now,
                State = eGuildMemberState_Captain,
            });
        }
    });

    /// <summary>
    /// Among many guilds the recommendations still show six others, the same through the day, from all over; they, the raid
    /// ranking and founding a guild read about as many pages among two thousand guilds, each asked to join by the wanderers, as
    /// among fifty, with the player's own guild last and at 0.
    /// </summary>
    [Fact]
    public void Among_thousands_of_guilds_the_guild_requests_read_about_as_much_as_among_fifty()
    {
        var client = Play();
        var ivy = Play("Ivy");
        var founded = 0;

        // What a request may read more among more guilds: a level or two more of each index that it reads or writes, and the draw
        // of the recommendations looks up dozens of keys.
        var requests = new (string Name, int Slack, Func<object> Ask)[]
        {
            ("founding and closing a guild", 50, () =>
            {
                var key = Found(ivy, $"Ivy{founded++}").kGuildDetailInfo.kGuildKey;
                return ivy.Ask<_stGuildDeleteAck>(Rmi_GuildDelete, new _stGuildDeleteReq { kGuildKey = key });
            }),
            ("the recommendations", 50,
                () => client.Ask<_stGuildRecommendListAck>(Rmi_GuildRecommendList, new _stGuildRecommendListReq())),
            ("the weekly raid ranking", 20, () => client.Ask<_stGuildRaidGetRankListAck>(GuildRaid_CL2AG.RmiID.Rmi_GuildRaidGetRankList,
                new _stGuildRaidGetRankListReq { kRankType = _enGuildRaidRankType.enGuildRaidRankType_Total_Week })),
            ("the daily raid ranking", 20, () => client.Ask<_stGuildRaidGetRankListAck>(GuildRaid_CL2AG.RmiID.Rmi_GuildRaidGetRankList,
                new _stGuildRaidGetRankListReq { kRankType = _enGuildRaidRankType.enGuildRaidRankType_Total_Daily })),
        };
        var (few, many) = (Pages(50), Pages(2_000));
        foreach (var ((name, slack, _), pages) in requests.Zip(few.Zip(many)))
        {
            Assert.True(pages.Second <= pages.First + slack,
                $"{name} read {pages.First} pages among 50 guilds and {pages.Second} among 2,000.");
        }

        var recommended = client.Ask<_stGuildRecommendListAck>(Rmi_GuildRecommendList, new _stGuildRecommendListReq());
        var shown = recommended.vRecommendGuildList.Select(guild => guild!.kGuildKey).ToList();
        Assert.Equal(6, shown.Distinct().Count());
        Assert.DoesNotContain(recommended.kGuildKey, shown);
        Assert.Equal(shown, client.Ask<_stGuildRecommendListAck>(Rmi_GuildRecommendList, new _stGuildRecommendListReq())
            .vRecommendGuildList.Select(guild => guild!.kGuildKey));
        Assert.Contains(shown, key => key > 100);

        // They come in the order of the player's roll for each of them today.
        var rolls = Server.Edit(world => shown.Select(key =>
            Town.Roll($"recommend|{world.FindAccount("Wren")!.Number}|{key}|{world.Now.Date.Ticks}")).ToList());
        Assert.Equal(rolls.Order(), rolls);

        // So many guilds in the world, half of them with a score today, and the player the captain of the last, which has none;
        // then what each request read.
        List<long> Pages(int guilds)
        {
            Server.Edit(world =>
            {
                world.FindAccount("Ivy")!.Earn(Wealth.Gold, 1_000_000);
                Guilds.Withdraw(Guilds.Board(world), world.FindAccount("Wren")!);
            });

            // Founded as players found them, with the wanderers asking to join, a few to a transaction as requests would.
            for (var first = Server.Edit(world => Guilds.Board(world).Keys().Count); first < guilds; first += 100)
            {
                var batch = first;
                Server.Edit(world =>
                {
                    var (board, raids) = (Guilds.Board(world), GuildRaidBoard.Of(world));
                    for (var made = batch; made < Math.Min(guilds, batch + 100); made++)
                    {
                        var guild = board.Found($"Band{made}", world.Now);
                        GuildTown.Welcome(world, board, guild);
                        board.Save();
                        if (made % 2 == 0)
                            raids.Add((ulong)guild.Key, RaidDays.DayAt(world.Now), 9000, DATA_GUILDRAID.Enum.GUILDRAID_MON_EASY, made);
                    }
                });
            }

            Server.Edit(world =>
            {
                var (board, wren) = (Guilds.Board(world), world.FindAccount("Wren")!);
                board.Find(board.Keys()[^1])!.Members.Add(GuildTown.EntryOf(wren, eGuildMemberState_Captain, world.Now));
            });
            return [.. requests.Select(request =>
            {
                request.Ask();
                var before = Server.Edit(world => world.Database.PagesLookedAt);
                request.Ask();
                return Server.Edit(world => world.Database.PagesLookedAt) - before;
            })];
        }
    }

    /// <summary>
    /// A wanderer asks to join every guild that a player founds; let in, it leaves its requests to all the others at once, which
    /// lapse by their rows without each of those guilds being read.
    /// </summary>
    [Fact]
    public void A_wanderer_let_in_leaves_its_requests_to_every_other_guild_by_their_rows()
    {
        var client = Play();
        Server.Edit(world =>
        {
            var board = Guilds.Board(world);
            for (var i = 0; i < 200; i++) GuildTown.Welcome(world, board, board.Found($"Band{i}", world.Now));
        });
        var guild = Found(client, "Moonpetal");
        var (key, wanderer) = (guild.kGuildDetailInfo.kGuildKey, Member(guild, 0));
        var asked = Server.Edit(world => Guilds.Board(world).AskedBy((long)wanderer).Count);
        Assert.True(asked > 200, $"The wanderer asked {asked} guilds.");

        var before = Server.Edit(world => world.Database.PagesLookedAt);
        Approve(client, key, wanderer);
        var pages = Server.Edit(world => world.Database.PagesLookedAt) - before;
        // Each lapsed request is a row and its entry in the index by account, a few pages each; reading each guild would be more.
        Assert.True(pages < 10 * asked, $"Letting the wanderer in read {pages} pages for {asked} requests.");
        Server.Edit(world =>
        {
            var board = Guilds.Board(world);
            Assert.Empty(board.AskedBy((long)wanderer));
            Assert.Equal((long)key, board.Of((long)wanderer)!.Key);
            Assert.All(board.Guilds, each => Assert.DoesNotContain(each.Applicants, entry => entry.CharNo == (long)wanderer));
        });
    }

    private static (ushort, ulong, _enGuildMemberAccessState) Ivy(WireClient client)
    {
        var page = client.Ask<_stGuildRecommendListAck>(Rmi_GuildRecommendList, new _stGuildRecommendListReq());
        var member = page.kGuildDetailInfo.vMembers.Single(each => each!.kCharName == "Ivy")!;
        return (member.kCharLevel, member.kCharExp, member.kAccessState);
    }

    private static _stGuildCreateAck Found(WireClient client, string name) =>
        client.Ask<_stGuildCreateAck>(Rmi_GuildCreate, Creation(name));

    private static _stGuildCreateReq Creation(string name) => new()
    {
        kGuildDetailInfo = new() { kGuildName = name, kGuildMark = 2, kGuildDesc = "Friends of the moon" },
    };

    private static _stGuildAttendanceReq Tribute(DATA_GUILD_TRIBUTE._enTributeEnum kind) => new() { kGuildTributeKind = kind };

    /// <summary>An applicant of a new guild, by place; the first two are keen to lead.</summary>
    private static ulong Member(_stGuildCreateAck guild, int applicant) =>
        guild.kGuildDetailInfo.vMembers.Where(member => member!.kMemberState == eGuildMemberState_Request).ElementAt(applicant)!.kCharNo;

    private static void Approve(WireClient client, ulong guildKey, ulong applicant) =>
        client.Ask<_stGuildJoinRequestAnswerAck>(Rmi_GuildJoinRequestAnswer, new _stGuildJoinRequestAnswerReq
        {
            kGuildKey = guildKey, kDestCharNo = applicant, kAnswer = _enGuildJoinRequestAnswer.eGuildJoinRequestAnswer_YES,
        });

    private static _enGuildErr Refused(WireClient client, Enum request, object record) => client.Ask<_stGuildError>(request,
        record).enError;
}
