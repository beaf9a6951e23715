using static Thistlecrown.Protocol._enBattleError;

namespace Thistlecrown.Server;

/// <summary>An arena battle: it opens on the match that was paid for, and its end moves the rating and pays medals.</summary>
public static class ArenaBattles
{
    public const int WinRating = 24;
    public const int LossRating = 12;
    public const int WinMedals = 20;
    public const int LossMedals = 5;

    public static void Start(Caller caller, _stBattleStartReq request)
    {
        var (account, record) = (caller.Account, caller.Account.ReadPart<ArenaRecord>());
        Refusal.If(record.Opponent == 0, ERR_WrongEnterLimit);
        Refusal.If(!account.HasMembers(TeamId.TEAMPVP), ERR_TeamData);

        account.Part<BattleState>().Open = new(StageId.STAGE_PvP, TeamId.TEAMPVP, []);
        caller.Send.Battle.BattleStart(new()
        {
            kStage = request.kStage,
            kBattleTeamIndex = request.kBattleTeamIndex,
            kKey = account.Balance(Wealth.Key),
            kKeyLastRefresh = account.KeysRechargedAt.ToWire(),
            kHeart = account.Balance(Wealth.Heart),
            kUpdateDia = account.Balance(Wealth.Diamond),
        });
        MatchModule.SendTickets(caller);
    }

    /// <summary>Settles the battle for the side that won, and tells the rating and medals as they now stand.</summary>
    public static _stBattleRatingInfo Settle(Account account, bool won)
    {
        var record = account.Part<ArenaRecord>();
        var before = record.Rating;
        record.Rating = Math.Max(0, record.Rating + (won ? WinRating : -LossRating));
        if (won) record.Wins++;
        else record.Losses++;
        record.Opponent = 0;
        League.Enter(account);

        var medals = won ? WinMedals : LossMedals;
        account.Earn(Wealth.Medal, medals);
        return new()
        {
            kUpdateRatingPoint = Math.Abs(record.Rating - before),
            kTotalRatingPoint = record.Rating,
            kRatingGrade = League.GradeOf(account.World, account),
            kUpdatePvPMedal = (ulong)medals,
            kTotalPvPMedal = account.Balance(Wealth.Medal),
        };
    }
}
