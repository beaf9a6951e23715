/*
 * Starts the server as a separate process, talks to it over sockets, and judges it by its exit
 * code and the tallies it hands back when stopped. Start points every run of a test at the same
 * temporary folder, which is how a second run can find the accounts of the first. Dispose deletes
 * that folder, so each process has to end before it.
 */
using System.Net.Sockets;
using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

/// <summary>The game server's own program, run alone in a process of its own as it is for a crowd of players.</summary>
public sealed class ServerProgramTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("thistlecrown-alone-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_program_serves_on_a_free_port_closes_connections_beyond_its_most_and_keeps_the_accounts_and_its_tallies_when_stopped()
    {
        string id;
        using (var server = Start("--most-connections", "2"))
        {
            using var wren = new WireClient(server.Port).CreateGuest("Wren");
            wren.Enter();
            id = wren.Ticket.kUserID;
            // Only players fill the server: a newcomer would close one that has not logged on yet.
            using var finch = new WireClient(server.Port).CreateGuest("Finch");
            using var third = new TcpClient(GameServer.Host, server.Port) { ReceiveTimeout = 10_000 };
            var greeting = new MemoryStream();
            // CopyTo returns only when the server closes the connection. If it stayed open, the
            // receive timeout would throw after ten seconds instead of hanging the test.
            third.GetStream().CopyTo(greeting);
            Assert.InRange(greeting.Length, 0, 4);

            var (exitCode, run) = server.Stop();
            Assert.Equal(0, exitCode);
            Assert.InRange(run.Seconds, 0.01, 600);
            Assert.Equal(3, run.Collections.Length);
            // Finch made a guest but never entered, so only Wren's logon is counted.
            Assert.Contains(run.Served, each => each is { Request: "CharGameLogon", Count: 1, Refused: 0 });
            Assert.InRange(run.Flushes, 1, 1_000);
            Assert.InRange(run.FlushP99, 0.0001, 10_000);
            Assert.Empty(server.Errors);
        }

        using (var again = Start())
        {
            using var wren = new WireClient(again.Port).LogOn(id);
            Assert.Equal("Wren", wren.Ticket.kUserName);
            Assert.Equal(0, again.Stop().ExitCode);
        }
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-3")]
    [InlineData("many")]
    public void A_most_of_connections_that_is_no_positive_number_keeps_the_program_from_starting(string most)
    {
        var error = Assert.Throws<InvalidOperationException>(() => Start("--most-connections", most));
        Assert.Contains("--most-connections", error.Message);
        // No database file means the option was refused before the data folder was touched.
        Assert.False(File.Exists(Path.Combine(folder, "accounts.db")));
    }

    private ServerProcess Start(params string[] options) =>
        ServerProcess.Start(["--data", folder, "--tables", ContentFolder.Default.Tables, .. options]);
}
