/*
 * Cuts the connections during an automatic battle and checks that the clock stands at scale 0
 * until play resumes, at double speed, and runs on to a win.
 */
using StageId = Thistlecrown.Tables.DATA_MAP_STAGE._enMapStage;

namespace Thistlecrown.Journeys;

public sealed class BattleFlowJourneys : Journey
{
    [Fact]
    public void ABattleCutOffFromTheServerStandsStillAndResumesAtItsSpeed() => Play(Start.Veteran, player =>
    {
        GameOption.intance.Gamespeed = GameSpeedButtonsState.SPPED2X;
        // Waiting for a unit to act puts the cut in the middle of an action.
        player.StartBattle(StageId.STAGE_105, automatic: true).WaitUntil(() => player.Battle.IsCreatureAction);

        player.Game.Server.CutConnections();
        player.WaitUntil(() => Clock.Scale == 0);
        var frozenAt = Clock.Now;
        player.WaitUntil(() => Clock.Scale > 0);

        Assert.Equal(frozenAt, Clock.Now, 0.1);
        Assert.Equal(GameRule.GameNormal2XSpeed, Clock.Scale);
        player.WaitForResult().Sees(StringTableManager.GetData(131));
    });
}
