using static Thistlecrown.Protocol._enMatchError;

namespace Thistlecrown.Server;

/// <summary>Finds arena opponents, shows other players' teams, takes reports, and refills tickets after an advert.</summary>
public sealed class MatchModule : ServerModule
{
    /// <summary>
    /// A rating this far from the player's weighs as much as a quarter more or less power. Power does not see the gear's quality
    /// nor what its options give, so the rating, which follows the fights, has to weigh enough to bring weaker rivals after losses.
    /// </summary>
    private const double RatingStep = 150;

    private const double PowerStep = 1.25;

    /// <summary>How many of the best-matched rivals the dice choose from.</summary>
    private const int Choices = 3;

    [Handles(Match_CL2AG.RmiID.Rmi_Match)]
    public void Match(Caller caller, _stMatchReq request)
    {
        var (world, account) = (caller.World, caller.Account);
        var record = account.Part<ArenaRecord>();
        Refusal.If(!account.HasCleared(Unlocks.Arena), enMatch_CloseMatch);
        Refusal.If(!account.HasMembers(TeamId.TEAMPVP), enMatch_Failed);

        // A ticket is asked for unchecked after a report of the team's power, so it is here that its lack shows.
        var price = request.kUseDia ? Constant.PvP_QuickEnterance.Whole() : 0;
        if (request.kUseDia) account.Spend(Wealth.Diamond, price, enMatch_Failed);
        else account.Spend(Wealth.ArenaTicket, 1, enMatch_CloseMatch);

        var opponent = PickOpponent(world, account, record) ?? throw new Refusal(enMatch_NotGetMatchUser);
        var theirs = opponent.ReadPart<ArenaRecord>();
        record.Opponent = opponent.Number;
        caller.Send.Match.Match(new()
        {
            kRatingPoint = theirs.Rating,
            kRatingGrade = League.GradeOf(world, opponent),
            kName = opponent.Name,
            kRanking = League.PlaceOf(world, opponent),
            kLeaderCreatureID = opponent.LeaderId,
            vMatchCreatureInfo = opponent.TeamToMatchWire(TeamId.TEAMPVP),
            kSubDia = (ulong)price,
            kUpdateDia = account.Balance(Wealth.Diamond),
        });
        SendTickets(caller);
    }

    [Handles(Match_CL2AG.RmiID.Rmi_PvPReport)]
    [Bound(nameof(_stPvPReportReq.kCharName), Constant.Nickname_Length_Max, NameRules.DefaultLongestName, enMatch_NotGetMatchUser)]
    public void Report(Caller caller, _stPvPReportReq request)
    {
        var reported = caller.World.FindAccount(request.kCharName) ?? throw new Refusal(enMatch_NotGetMatchUser);
        var reports = caller.Account.Part<ArenaRecord>().Reported;
        var isNew = !reports.Contains(reported.Name);
        if (isNew)
        {
            reports.Add(reported.Name);
            if (reports.Count > ArenaRecord.MostReported) reports.RemoveRange(0, reports.Count - ArenaRecord.MostReported);
        }

        caller.Send.Match.PvPReport(new()
        {
            enState = isNew ? _enPvPReportState.enPvPReportState_Accept : _enPvPReportState.enPvPReportState_Aleady,
        });
    }

    [Handles(Match_CL2AG.RmiID.Rmi_PvPUserDetailInfo)]
    public void Detail(Caller caller, _stPvPUserDetailInfoReq request)
    {
        var player = caller.World.FindAccount(request.kCharNo) ?? throw new Refusal(enMatch_NotGetMatchUser);
        caller.Send.Match.PvPUserDetailInfo(new() { vUserCreatureInfo = player.TeamToMatchWire(TeamId.TEAMPVP) });
    }

    /// <summary>An advert for the arena fills the tickets up, once in each cool-down.</summary>
    [Handles(Match_CL2AG.RmiID.Rmi_AdvertisingView)]
    public void Advert(Caller caller, _stAdvertisingViewReq request)
    {
        var (account, record, now) = (caller.Account, caller.Account.Part<ArenaRecord>(), caller.World.Now);
        if (request.enAdvType == _enAdvertisingType.enAdv_Battle_Key)
        {
            Refusal.If(now < record.AdvertisedTicketsReadyAt, enMatch_Failed);
            record.AdvertisedTicketsReadyAt = now.AddSeconds(Constant.Adv_Battle_Key_CoolTime.Whole());
            account.SetBalance(Wealth.ArenaTicket, Math.Max((long)account.Balance(Wealth.ArenaTicket), Constant.PvP_Ticket_Max.Whole()));
            account.TicketsRechargedAt = now;
        }

        else if (request.enAdvType == _enAdvertisingType.enAdv_Trial_Key) DailyDungeonModule.WatchAdvert(account, enMatch_Failed);
        else FriendRaidModule.WatchAdvert(account, request.enAdvType, enMatch_Failed);

        var answer = new _stAdvertisingViewAck
        {
            kAdvBattleKeyDate = record.AdvertisedTicketsReadyAt.ToWire(),
            kUpdatePvPKey = account.Balance(Wealth.ArenaTicket),
            enAdvertisingType = request.enAdvType,
        };
        DailyDungeonModule.Describe(account, answer);
        FriendRaidModule.Describe(account, answer);
        caller.Send.Match.AdvertisingView(answer);
    }

    /// <summary>The arena team's power, which the client reports when it has grown; the server works it out itself.</summary>
    [Handles(AbyssRingStage_CL2AG.RmiID.Rmi_AbyssStagePVPPowerRefrash)]
    public void RefreshPower(Caller caller, _stAbyssStagePVPPowerRefrashReq request)
    {
        var power = (uint)caller.Account.PowerOf(TeamId.TEAMPVP);
        caller.Send.AbyssRingStage.AbyssStagePVPPowerRefrash(new() { kCurrPVPPower = power, kRefrashPVPPower = power });
    }

    public override void Describe(Account account, CChar character) =>
        character.m_AdvBattleKeyDate = account.Part<ArenaRecord>().AdvertisedTicketsReadyAt.ToWire();

    /// <summary>The match and battle answers carry no tickets, so the count follows them.</summary>
    public static void SendTickets(Caller caller)
    {
        var account = caller.Account;
        caller.Send.Charge.PvPTicketCharge(new()
        {
            kPvPTicket = account.Balance(Wealth.ArenaTicket),
            kResultDia = account.Balance(Wealth.Diamond),
            kDualTicketLastDate = account.TicketsRechargedAt.ToWire(),
        });
    }

    /// <summary>
    /// One of the rivals nearest the player in rating and in the arena team's power, so that neither side is sure of the fight: a
    /// team that has outgrown its rating meets rivals of its strength. The dice follow the player and the fights so far, so that
    /// the same journey meets the same rivals.
    /// </summary>
    private static Account? PickOpponent(World world, Account account, ArenaRecord record)
    {
        var power = Math.Max(1, account.PowerOf(TeamId.TEAMPVP));
        var nearest = League.Of(world).Rivals.Select(world.FindAccount).OfType<Account>()
            .Where(rival => rival.HasMembers(TeamId.TEAMPVP))
            .OrderBy(rival => Distance(rival, record.Rating, power)).ThenBy(rival => rival.Number)
            .Take(Choices).ToList();
        if (nearest.Count == 0) return null;

        return nearest[Town.Dice($"arena match|{account.Number}|{record.Season}|{record.Wins + record.Losses}").Next(nearest.Count)];
    }

    /// <summary>How far a rival stands from a rating and a power, in steps of either.</summary>
    private static double Distance(Account rival, int rating, int power) =>
        Math.Abs(rival.ReadPart<ArenaRecord>().Rating - rating) / RatingStep
        + Math.Abs(Math.Log(Math.Max(1, rival.PowerOf(TeamId.TEAMPVP)) / (double)power)) / Math.Log(PowerStep);
}
