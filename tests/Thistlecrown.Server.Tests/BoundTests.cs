using static Thistlecrown.Protocol._enPvPReportState;

namespace Thistlecrown.Server.Tests;

/// <summary>What a client could make the server keep without end, and the bounds that stop it.</summary>
public sealed class BoundTests : ServerTest
{
    /// <summary>A record that an older server stored with more reports keeps working, and the next report trims it.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(150)]
    public void The_reports_kept_are_the_last_hundred_and_the_oldest_goes_first(int storedBefore)
    {
        var client = Play();
        const int rivals = ArenaRecord.MostReported + 1;
        Server.Edit(world =>
        {
            for (var rival = 0; rival < rivals; rival++) world.CreateEmptyAccount($"Rival{rival}");
        });
        Wren(account => account.Part<ArenaRecord>().Reported.AddRange(Enumerable.Range(0, storedBefore).Select(old => $"Old{old}")));
        _enPvPReportState Report(string name) => client.Ask<_stPvPReportAck>(
            Match_CL2AG.RmiID.Rmi_PvPReport, new _stPvPReportReq { kCharName = name }).enState;

        Assert.All(Enumerable.Range(0, rivals), rival => Assert.Equal(enPvPReportState_Accept, Report($"Rival{rival}")));

        var kept = Wren(account => account.Part<ArenaRecord>().Reported.ToList());
        Assert.Equal(Enumerable.Range(1, ArenaRecord.MostReported).Select(rival => $"Rival{rival}"), kept);
        Assert.Equal(enPvPReportState_Aleady, Report($"Rival{rivals - 1}"));
        Assert.Equal(enPvPReportState_Accept, Report("Rival0"));
    }
}
