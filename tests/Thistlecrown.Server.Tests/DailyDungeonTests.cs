/*
 * Logs one account on three times and counts the daily dungeon notices: with the day's entries
 * whole, with one spent, and on the next day.
 */
namespace Thistlecrown.Server.Tests;

/// <summary>What the daily dungeon tells at a log-on.</summary>
public sealed class DailyDungeonTests : ServerTest
{
    [Fact]
    public void A_log_on_tells_of_a_days_entries_while_all_of_them_are_left()
    {
        var client = Play();
        Assert.Single(All<_stDailyDungeonAlramAck>(Connect().LogOn(client.Ticket.kUserID).Enter()));

        // One entry fewer is enough to silence the notice.
        Wren(account => DailyDungeonModule.Today(account).Remaining--);
        Assert.Empty(All<_stDailyDungeonAlramAck>(Connect().LogOn(client.Ticket.kUserID).Enter()));

        Now = Now.AddDays(1);
        Assert.Single(All<_stDailyDungeonAlramAck>(Connect().LogOn(client.Ticket.kUserID).Enter()));
    }
}
