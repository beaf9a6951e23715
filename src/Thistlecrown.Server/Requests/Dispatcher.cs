using System.Diagnostics;

namespace Thistlecrown.Server;

/// <summary>Serves each request in a transaction of its own, and sees to it that none is left without an answer.</summary>
internal sealed class Dispatcher(GameServer server)
{
    public bool CutsBeforeNextAnswer { get; set; }

    /// <param name="connection">Who asks.</param>
    /// <param name="request">The decoded request.</param>
    /// <param name="packet">
    /// Its deciphered bytes, by which a repeat is known, valid during the call: they are copied only for a request whose answers
    /// are kept for a resend.
    /// </param>
    public void Serve(Connection connection, ReceivedMessage request, ReadOnlySpan<byte> packet)
    {
        var handler = server.Modules.HandlerOf(request.Info);
        if (connection.Session == null && handler is not { BeforeLogon: true })
        {
            server.Options.LogInfo($"Refused {request} before the log-on.");
            FailureAnswer.Send(connection, request.Info);
        }
        else if (handler == null)
        {
            // What a client sends is no fault of the server: the first such request of a connection is worth a warning.
            if (++connection.Unserved == 1) server.Options.LogWarning($"No module serves {request}.");
            FailureAnswer.Send(connection, request.Info);
        }
        else if (connection.Session?.Answers.Recall(packet, server.Options.UtcNow()) is { } answers)
        {
            var receipt = connection.Session.Answers.Remember(packet.ToArray(), answers);
            server.Group.Remembers(connection.Session);
            server.Options.OnRepeated(request);
            answers.ForEach(connection.Send);
            connection.AskForEcho(receipt);
        }
        else
        {
            var started = Stopwatch.GetTimestamp();
            var (refused, changed) = RunOrRefuse(connection, handler, request, packet);
            handler.Tally.Add(started, refused, changed);
        }
    }

    /// <summary>Serves the request or sends its refusal; whether it was refused (or failed), and whether it changed anything.</summary>
    private (bool Refused, bool Changed) RunOrRefuse(
        Connection connection, Handler handler, ReceivedMessage request, ReadOnlySpan<byte> packet)
    {
        // A text or list past its bound is refused as it arrives, before its handler can spend work on it or repeat it in an answer.
        if (handler.Bounds.Breach(request.Arguments) is { } breach)
        {
            if (server.Options.LogsInfo) server.Options.LogInfo($"Refused {request}: its {breach.Field} is past its bound.");
            server.Options.OnServed(request, false);
            if (breach.Refusal is { } code) FailureAnswer.TrySend(connection, request.Info, code);
            else FailureAnswer.Send(connection, request.Info);
            return (true, false);
        }

        Enum? refused;
        var changed = false;
        try
        {
            refused = Run(connection, handler, request, packet, out changed);
        }
        catch (Refusal refusal)
        {
            refused = refusal.Code;
        }
        catch (Exception error)
        {
            server.Options.LogError($"{request} failed: {error}");
            FailureAnswer.Send(connection, request.Info);
            return (true, false);
        }

        if (refused == null) return (false, changed);

        if (server.Options.LogsInfo) server.Options.LogInfo($"Refused {request}: {refused}.");
        server.Options.OnServed(request, false);
        if (!FailureAnswer.TrySend(connection, request.Info, refused))
        {
            server.Options.LogError($"No answer of {request} can carry the refusal {refused}.");
            FailureAnswer.Send(connection, request.Info);
        }

        return (true, false);
    }

    /// <summary>Serves the request; the code of a refusal that its handler returned with, whose world is then undone unstored.</summary>
    private Enum? Run(Connection connection, Handler handler, ReceivedMessage request, ReadOnlySpan<byte> packet, out bool changed)
    {
        changed = false;
        using var world = new World(server, readsOnly: handler.ReadsOnly);
        var caller = new Caller(world, connection);
        handler.Run(caller, request.Arguments);
        if (caller.Refused is { } refused) return refused;

        changed = world.Commit();
        if (!changed || handler.BeforeLogon || connection.Session is not { } session)
        {
            server.Options.OnServed(request, changed);
            world.Outbox.Deliver(server.Group);
            return null;
        }

        var receipt = session.Answers.Remember(packet.ToArray(), world.Outbox.PacketsFor(connection));
        server.Group.Remembers(session);
        server.Options.OnServed(request, changed);
        if (CutsBeforeNextAnswer) connection.Close();
        CutsBeforeNextAnswer = false;
        world.Outbox.Deliver(server.Group);
        connection.AskForEcho(receipt);
        return null;
    }
}
