/*
 * Plays a client against the server and asks for each side content while its stage has no star and
 * again once it has one. Each test holds a table of unlock stage, request delegate and the refusal
 * code expected while locked. Nothing is sent until a delegate is invoked, so what Wren changes in
 * the account between two calls decides the second answer. Answer serves the request whose success
 * and refusal come as different records.
 */
namespace Thistlecrown.Server.Tests;

/// <summary>The side contents, asked for by a client that skips the locked buttons of the lobby and the dungeon entrance.</summary>
public sealed class UnlockTests : ServerTest
{
    [Fact]
    public void A_content_of_the_dungeon_entrance_fights_no_battle_until_its_stage_is_cleared()
    {
        var client = Play();
        (StageId Unlock, Func<Enum> Ask, Enum Closed)[] contents =
        [
            (Unlocks.Arena,
                () => client.Ask<_enMatchError>(Match_CL2AG.RmiID.Rmi_Match, new _stMatchReq()), _enMatchError.enMatch_CloseMatch),
            (Unlocks.DailyDungeon,
                () => client.Ask<_stDailyDungeonError>(
                    DailyDungeon_CL2AG.RmiID.Rmi_DailyDungeonBattleEnter, new _stDailyDungeonBattleEnterReq()).enError,
                _enDailyDungeonError.ERR_BattleStart),
            (Unlocks.AbyssRing,
                () => client.Ask<_stAbyssStageStartAck>(
                    AbyssRingStage_CL2AG.RmiID.Rmi_AbyssStageStart, new _stAbyssStageStartReq()).kResult,
                _enAbyssErr.enAbyssERR_NotFoundUserAbyssInfo),
        ];

        // Without an arena team a match is refused all the same once the arena is open, and the answer tells which refusal it was.
        Wren(account => account.Team(TeamId.TEAMPVP).vMembers.Clear());
        foreach (var (unlock, ask, closed) in contents)
        {
            Assert.Equal(closed, ask());
            Wren(account => account.Stars[unlock] = 1);
            // An opened content may still refuse these bare requests for another reason, so this
            // asks only that the locked code is gone. Closed must be a code that the same request
            // does not get once unlocked.
            Assert.NotEqual(closed, ask());
        }
    }

    [Fact]
    public void A_content_of_the_lobby_takes_no_part_until_its_stage_is_cleared()
    {
        var client = Play();
        Wren(account => account.SetBalance(Wealth.RaidTicket, 1));
        (StageId Unlock, Func<Enum> Ask, Enum Closed)[] contents =
        [
            (Unlocks.FriendRaid,
                () => client.Ask<_stFriendRaidErr>(FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_Join, new _stFriendRaid_RaidJoinReq()).enError,
                _enFriendRaidErr.Err_NotJoinFriendRaid),
            (Unlocks.FriendRaid,
                () => Answer<_stFriendRaid_RaidCreateAck, _stFriendRaidErr>(client, FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_Create,
                    new _stFriendRaid_RaidCreateReq { kCreateGrade = 1 }, error => error.enError),
                _enFriendRaidErr.Err_NotAbleFriendRaidGrade),
            (Unlocks.Guild,
                () => client.Ask<_stGuildError>(Guild_CL2AG.RmiID.Rmi_GuildJoinRequest, new _stGuildJoinRequestReq()).enError,
                _enGuildErr.enGuildERR_LevelLack),
            (Unlocks.Guild,
                () => client.Ask<_stGuildError>(Guild_CL2AG.RmiID.Rmi_GuildCreate, new _stGuildCreateReq()).enError,
                _enGuildErr.enGuildERR_LevelLack),
            (Unlocks.Dispatch,
                () => client.Ask<_stDispatchError>(Dispatch_CL2AG.RmiID.Rmi_DispatchStart, new _stDispatchStartReq()).enError,
                _enDispatchErr.enDisERR_NotUsedDispatch),
        ];

        // Nothing was stored of a refused request: the call ticket is still there once the raids open.
        foreach (var (_, ask, closed) in contents) Assert.Equal(closed, ask());
        Assert.Equal(1ul, Wren(account => account.Balance(Wealth.RaidTicket)));
        // Opening needs a loop of its own because Unlocks.FriendRaid stands twice: the star set
        // for joining opens creating too, whose locked refusal could then no longer be seen.
        foreach (var (unlock, ask, closed) in contents)
        {
            Wren(account => account.Stars[unlock] = 1);
            Assert.NotEqual(closed, ask());
        }
    }

    /// <summary>The code of a refusal, or none when the request was served.</summary>
    private static Enum Answer<TAnswer, TError>(WireClient client, Enum request, object record, Func<TError, Enum> codeOf)
    {
        client.Tell(request, record);
        // Either record ends the wait, since a refusal brings no TAnswer.
        client.PumpUntil(() => client.Inbox.Exists(message => message.Arguments.Any(argument => argument is TAnswer or TError)));
        var answer = client.Inbox.First(message => message.Arguments.Any(argument => argument is TAnswer or TError));
        client.Inbox.Clear();
        // Without a TError among the arguments, FirstOrDefault gives null, as Enum is a reference
        // type, and Err_Success is returned. That is a friend raid code whatever TError is.
        return answer.Arguments.OfType<TError>().Select(codeOf).FirstOrDefault() ?? _enFriendRaidErr.Err_Success;
    }
}
