namespace Thistlecrown.Server.Tests;

/// <summary>The contents of the dungeon entrance, asked for by a client that skips the entrance before their stage is cleared.</summary>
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
            Assert.NotEqual(closed, ask());
        }
    }
}
