/*
 * Logs clients on over the wire and checks what they are told about accounts, names, logins and
 * their own data. A client first makes a guest or logs on, which yields a ticket, and then calls
 * Enter, which returns the notices that describe the account; Play gives a test a player who is
 * already in the game. Some tests reach into the server's world through Wren or Server.Edit, to
 * prepare an account or to see what was kept. Switches such as TrustsProviderIds and Veteran are
 * set before a test opens its first connection.
 */
using static Thistlecrown.Protocol._enAccessMethod;
using static Thistlecrown.Protocol.Logon_CL2AG.RmiID;

namespace Thistlecrown.Server.Tests;

/// <summary>Making an account, and entering the game with it.</summary>
public class LogonTests : ServerTest
{
    [Fact]
    public void A_guest_is_allocated_made_and_known_again()
    {
        var manager = Connect();
        manager.Tell(AgentAllocate_CL2AM.RmiID.Rmi_AgentAllocate);
        Assert.Equal(
            [_enAgentAllocateResult.enAgentAllocateResult_AgentIP, "127.0.0.1", Server.Port],
            manager.Take(AgentAllocate_AM2CL.RmiID.Rmi_AgentAllocate)[0].Arguments);

        // An unknown id is no error: the check succeeds and names no access method. Once the guest
        // is made, the same check answers with the guest method.
        var stranger = CheckDevice("made up");
        Assert.Equal((true, enAccessMethod_None), (stranger.bResult, stranger.eAccessMethod));

        var made = Connect().CreateGuest("Wren").Ticket;
        Assert.Equal(_enLogonAccessMethod.enLogonAccess_CreateInfo, made.enLogonAccessMethod);
        Assert.Equal(enAccessMethod_Guest, CheckDevice(made.kUserID).eAccessMethod);

        var known = Connect().LogOn(made.kUserID).Ticket;
        Assert.Equal(("Wren", _enLogonAccessMethod.enLogonAccess_AccessInfo), (known.kUserName, known.enLogonAccessMethod));
        // The guest id is all that a log-on needs, so it must not be readable in a file of the
        // data folder.
        Assert.All(Directory.GetFiles(Folder), file => Assert.DoesNotContain(made.kUserID, File.ReadAllText(file)));
    }

    /// <summary>
    /// xUnit runs each case on a new instance, so Wren has to be made every time for her name to be
    /// taken. Length and content meet in two cases: "Thirteen runs" has 13 characters and a space
    /// and is called too long, while " x " is refused for its content and not as too short.
    /// </summary>
    [Theory]
    [InlineData("Finch", _enNickNameCheck.enNickNameCheck_Able)]
    [InlineData("wREN", _enNickNameCheck.enNickNameCheck_NotAble)]
    [InlineData("[FF0000]Red", _enNickNameCheck.enNickNameCheck_NotAble)]
    [InlineData("Wren ", _enNickNameCheck.enNickNameCheck_NotAble)] // cleaned as the client does, it is Wren's
    [InlineData("Wr\u200Ben", _enNickNameCheck.enNickNameCheck_NotAble)] // a zero-width space
    [InlineData("\u202EnerW", _enNickNameCheck.enNickNameCheck_NotAble)] // turned round on the screen
    [InlineData("Moron7", _enNickNameCheck.enNickNameCheck_NotAble)] // a forbidden word
    [InlineData("Fin ch", _enNickNameCheck.enNickNameCheck_NotAble)]
    [InlineData("정원사", _enNickNameCheck.enNickNameCheck_Able)]
    [InlineData(" x ", _enNickNameCheck.enNickNameCheck_NotAble)]
    [InlineData("x", _enNickNameCheck.enNickNameCheck_Min)]
    [InlineData("Thirteen runs", _enNickNameCheck.enNickNameCheck_Max)]
    public void A_name_is_judged_alike_when_checked_and_when_used(string name, _enNickNameCheck verdict)
    {
        Play();
        var client = Connect();
        var check = client.Ask<_stUserLogon_NickNameCheckAck>(
            Rmi_Vesk_UserLogon_NickNameCheck, new _stUserLogon_NickNameCheckReq { sUserNickName = name });
        // The check has to come first, as creating the account takes the name. Only success is
        // compared here, so the verdicts other than able all come down to a result that is not OK.
        var result = client.Ask<_enUserLogonResult>(
            Rmi_Vesk_UserLogon_CreateInfo, new _stUserLogon_AccessCreateReq { eAccessMethod = enAccessMethod_Guest, sUserNickName = name });

        Assert.Equal(verdict, check.kNickNameResult);
        Assert.Equal(verdict == _enNickNameCheck.enNickNameCheck_Able, result == _enUserLogonResult.enUserLogonResult_OK);
    }

    [Fact]
    public void A_name_is_kept_as_the_client_cleans_it() => Assert.Equal("Lark", Connect().CreateGuest("Lark\t ").Ticket.kUserName);

    [Fact]
    public void An_id_too_long_for_an_answer_is_refused_by_its_length()
    {
        // Trust is switched on so that the refusals cannot come from the method. An untrusted
        // provider would get MethodFailed and NotFoundAccessMethodErr instead.
        TrustsProviderIds = true;
        var id = new string('7', 8000);
        var inquiry = Play().Ask<_stCharUserInfoInquiryAck>(Char_CL2AG.RmiID.Rmi_CharUserInfoInquiry,
            new _stCharUserInfoInquiryReq { eAccessMethod = enAccessMethod_Google, sUserID = id });
        var creation = Connect().Ask<_enUserLogonResult>(Rmi_Vesk_UserLogon_CreateInfo,
            new _stUserLogon_AccessCreateReq { eAccessMethod = enAccessMethod_Google, sUserID = id, sUserNickName = "Finch" });

        Assert.Equal(_enCharUserInQuiryResult.enCharUserInQuiryResult_NotFoundUserErr, inquiry.eResult);
        Assert.Equal(_enUserLogonResult.enUserLogonResult_UserIDFailed, creation);
    }

    [Fact]
    public void A_large_account_arrives_whole_and_in_order()
    {
        var client = Connect().CreateGuest("Wren");
        Wren(account =>
        {
            // The 298 creatures join the two that a newcomer has, which makes 300, one for each
            // sword. Zip pairs them in the account's order, so the first creature wears the first
            // item and so on.
            account.Grant(ItemId.SWORD_1_0_L, 300);
            account.Grant(ItemId.ITEM_NAMI4, 298);
            foreach (var (creature, item) in account.Creatures.Zip(account.Items)) account.Equip(creature, item);
        });

        var notices = client.Enter();
        // The list fixes the order of the module's notices and how often each is sent; two of the
        // numbers come twice.
        Assert.Equal(
            [1471, 1517, 1522, 1527, 1527, 1532, 1532, 1537, 1542, 1547, 1552, 1564],
            notices.Where(notice => notice.Info.Module == "Char").Select(notice => (int)notice.Info.Number));

        var items = All<_stCharItems>(notices).SelectMany(batch => batch.vItems).ToList();
        var creatures = All<_stCreatureData>(notices).SelectMany(batch => batch.vCreature);
        var teams = All<_stCreatureTeamData>(notices).Single().vCreatureTeam;
        // 300 different keys show that no item is lost between the batches. Comparing the two key
        // lists proves the order as well, and Single fails on a creature that wears no item or
        // more than one.
        Assert.Equal(300, items.DistinctBy(item => item.m_ItemKey).Count());
        Assert.Equal(items.Select(item => item.m_ItemKey), creatures.Select(creature => creature.vEquipItems.Single().kEquipItemKey));
        Assert.Equal([0, 1, 2, 3, 4, 5], teams.Select(team => (int)team.kCreatureTeamIndex));
    }

    /// <summary>
    /// A log-on tells each creature as it is told alone: among creatures in two teams, in one or in none, wearing three items put on
    /// against the order of the items, one or none.
    /// </summary>
    [Fact]
    public void A_log_on_tells_each_creature_as_it_is_told_alone()
    {
        var client = Connect().CreateGuest("Wren");
        var (firstWorn, twiceTeamed) = Wren(account =>
        {
            // With the newcomer's two, the account holds six creatures. The second wears three
            // swords, the third wears one and joins two teams, and the rest wear nothing.
            account.Grant(ItemId.ITEM_NAMI4, 4);
            account.Grant(ItemId.SWORD_1_0_L, 4);
            var (creatures, swords) = (account.Creatures, account.Items.FindAll(item => item.IsEquipment));
            // Put on as fourth, first and third, while the expected keys are listed as first,
            // third and fourth: the order of the items decides, not that of wearing.
            foreach (var sword in new[] { swords[3], swords[0], swords[2] }) sword.WearerKey = creatures[1].Key;
            swords[1].WearerKey = creatures[2].Key;
            // TEAM3 is joined before TEAM2, yet TEAM2 is told below, so the team joined first is
            // not what decides.
            account.Join(TeamId.TEAM3, creatures[2], 2);
            account.Join(TeamId.TEAM2, creatures[2], 1);
            return ((creatures[1].Key, new[] { swords[0].Key, swords[2].Key, swords[3].Key }), creatures[2].Key);
        });

        // A tuple compares by value, but a list inside it would compare by reference, so the worn
        // keys become one string. The asserts below use Item1 for the key, Item8 for the team and
        // Item9 for the worn items, so the order of the fields matters.
        static (ulong, CreatureId, byte, ulong, byte, byte, byte, TeamId, string) Shown(CCreatureDetail creature) => (creature.kCreatureKey,
            creature.kCreatureID, creature.kCreatureLevel, creature.kCreatureExp, creature.kCreatureForce, creature.kCreatureAwake,
            creature.kCreatureLock, creature.kCreatureUseTeam, string.Join(",", creature.vEquipItems.Select(item => item!.kEquipItemKey)));
        var told = All<_stCreatureData>(client.Enter()).SelectMany(batch => batch.vCreature).Select(creature => Shown(creature!)).ToList();
        Assert.Equal(Wren(account => account.Creatures.Select(creature => Shown(account.ToWire(creature))).ToList()), told);
        Assert.Equal(string.Join(",", firstWorn.Item2), told.Single(creature => creature.Item1 == firstWorn.Key).Item9);
        Assert.Equal(TeamId.TEAM2, told.Single(creature => creature.Item1 == twiceTeamed).Item8);
        // A creature in no team is told with _enCreatureTeamType_Max. This makes sure that the
        // comparison above covered one, and one without items.
        Assert.Contains(told, creature => creature is { Item8: TeamId._enCreatureTeamType_Max, Item9: "" });
    }

    [Fact]
    public void A_newcomer_gets_a_warrior_and_the_tutorial_creatures_that_no_stage_gives()
    {
        var notices = Connect().CreateGuest("Wren").Enter();
        var creatures = All<_stCreatureData>(notices).Single().vCreature;
        // Single also proves that one creature alone is placed in the first team, although the
        // newcomer owns two.
        var placed = All<_stCreatureTeamData>(notices).Single().vCreatureTeam[0].vMembers.Single();
        var character = All<CChar>(notices).Single();

        Assert.Equal([CreatureId.Richard3, CreatureId.Toir2], creatures.Select(creature => creature.kCreatureID));
        Assert.Equal((creatures[0].kCreatureKey, 1, 2), (placed.kCreatureKey, (int)placed.kOrder, (int)placed.kPosition));
        Assert.Equal((20ul, 5ul, 100u), (character.m_Key, character.m_DualTicket, character.m_FightPower));
        Assert.Empty(character.m_vTutorialLevel);
        Assert.Equal(2, All<_stBookCreatureListAck>(notices).Single().vCreatureID.Count);
    }

    [Fact]
    public void A_veteran_has_the_tutorial_and_the_early_stages_behind()
    {
        Veteran = true;
        var notices = Connect().CreateGuest("Wren").Enter();

        Assert.Contains(TutorialLevel.Tutorial_END, All<CChar>(notices).Single().m_vTutorialLevel);
        Assert.Equal([StageId.STAGE_100, StageId.STAGE_709], All<_stBattleData>(notices).Single().vBattle.Select(battle => battle.kStage));
        var team = All<_stCreatureTeamData>(notices).Single().vCreatureTeam[0];
        // Distinct positions are counted, so four members of whom two share a place would fall
        // short.
        Assert.Equal(4, team.vMembers.DistinctBy(member => member.kPosition).Count());
    }

    [Fact]
    public void A_second_logon_cuts_the_first_for_good()
    {
        var first = Play();
        Connect().LogOn(first.Ticket.kUserID);

        // The reason has to arrive before the line goes down. After that the ticket of the cut
        // session no longer serves to reconnect.
        Assert.Equal(_enClientCutReason.enCut_SO_DCCUserCut, first.Await<_enClientCutReason>());
        first.PumpUntil(first.IsDisConnect);
        Assert.Equal(_enUserLogonResult.enUserLogonResult_CantReconnect, Connect().Reconnect(first.Ticket));
    }

    [Fact]
    public void A_guest_links_a_provider_and_a_withdrawal_lasts_until_the_next_logon()
    {
        TrustsProviderIds = true;
        var client = Play();
        var guest = client.Ticket.kUserID;
        var link = new _stUserLogon_CoverUserInfoReq
        {
            sPreUserID_Guest = guest, sSelectUserID = guest, eSelectAccessMethod = enAccessMethod_Pellarox, sNewUserID = "wren-1",
        };
        var withdrawal = new _stUserLogon_UserDeleteRequestReq { eAccessMethod = enAccessMethod_Guest, sUserID = guest };

        // Another player sends the very same requests for Wren's id first and must be refused.
        // Wren sends them only afterwards, so the refusals cannot come from a link or a withdrawal
        // already made.
        var other = Play("Finch");
        Assert.NotEqual(0, (int)other.Ask<_stUserLogon_CoverUserInfoAck>(Rmi_Vesk_UserLogon_CoverUserInfo, link).eResult);
        Assert.NotEqual(0, (int)other.Ask<_stUserLogon_UserDeleteRequestAck>(Rmi_Vesk_UserLogon_UserDeleteRequest, withdrawal).eResult);

        Assert.Equal(0, (int)client.Ask<_stUserLogon_CoverUserInfoAck>(Rmi_Vesk_UserLogon_CoverUserInfo, link).eResult);
        Assert.Equal(0, (int)client.Ask<_stUserLogon_UserDeleteRequestAck>(Rmi_Vesk_UserLogon_UserDeleteRequest, withdrawal).eResult);
        Assert.Equal(_enUserIDExist.enUserID_DeleteExist, CheckDevice(guest).eUserIDExist);

        // The log-on through the linked provider reaches the same account, and by itself takes the
        // withdrawal back.
        Assert.Equal("Wren", Connect().LogOn("wren-1", enAccessMethod_Pellarox).Ticket.kUserName);
        Assert.Equal(_enUserIDExist.enUserID_Exist, CheckDevice(guest).eUserIDExist);
    }

    [Fact]
    public void A_providers_id_leads_nowhere_on_a_server_that_does_not_trust_it()
    {
        var tansy = new Login(enAccessMethod_Google, "tansy@example.com");
        // The account is made straight in the world, because this server refuses to make one for a
        // provider's id over the wire, as the second request below shows.
        Server.Edit(world => world.CreateAccount("Tansy", tansy, veteran: false));
        var client = Play();
        var guest = client.Ticket.kUserID;

        Assert.Equal(_enUserLogonResult.enUserLogonResult_MethodFailed, Connect().Ask<_enUserLogonResult>(
            Rmi_Vesk_UserLogon_AccessInfo, new _stUserLogon_AccessInfoReq { eAccessMethod = tansy.Method, sUserID = tansy.UserId }));
        Assert.Equal(_enUserLogonResult.enUserLogonResult_MethodFailed, Connect().Ask<_enUserLogonResult>(
            Rmi_Vesk_UserLogon_CreateInfo,
            new _stUserLogon_AccessCreateReq { eAccessMethod = tansy.Method, sUserID = "finch@example.com", sUserNickName = "Finch" }));
        // The check denies an account that does exist, just as it would one that does not.
        Assert.Equal(_enUserIDExist.enUserID_NotExist, Connect().Ask<_stUserLogon_UserIDCheckAck>(
            Rmi_Vesk_UserLogon_UserIDCheck, new _stUserLogon_UserIDCheckReq { eAccessMethod = tansy.Method, sUserID = tansy.UserId })
            .eUserIDExist);

        var inquiry = client.Ask<_stCharUserInfoInquiryAck>(Char_CL2AG.RmiID.Rmi_CharUserInfoInquiry,
            new _stCharUserInfoInquiryReq { eAccessMethod = tansy.Method, sUserID = tansy.UserId });
        Assert.Equal(_enCharUserInQuiryResult.enCharUserInQuiryResult_NotFoundAccessMethodErr, inquiry.eResult);
        Assert.Equal("", inquiry.kChar.m_CharName);

        // Wren names her own guest id, so it is the provider's method that stands against the
        // request.
        var takeOver = new _stUserLogon_CoverUserInfoReq
        {
            sPreUserID_Guest = guest, sSelectUserID = guest, eSelectAccessMethod = tansy.Method, sNewUserID = tansy.UserId,
        };
        Assert.Equal(_enCoverUserInfoResult.enCoverUserInfoResult_StrangeAreaMethode,
            client.Ask<_stUserLogon_CoverUserInfoAck>(Rmi_Vesk_UserLogon_CoverUserInfo, takeOver).eResult);
        // The login still leads to Tansy's account and not to Wren's.
        Assert.Equal("Tansy", Server.Edit(world => world.FindAccount(tansy)!.Name));
    }

    /// <summary>
    /// Each check opens a line of its own, so a test can repeat it while its players stay
    /// connected.
    /// </summary>
    private _stUserLogon_DeviceCheckAck CheckDevice(string guestId) => Connect().Ask<_stUserLogon_DeviceCheckAck>(
        Rmi_Vesk_UserLogon_DeviceCheck, new _stUserLogon_DeviceCheckReq { eAccessMethod = enAccessMethod_Guest, sUserID = guestId });
}
