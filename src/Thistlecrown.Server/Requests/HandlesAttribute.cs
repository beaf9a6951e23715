namespace Thistlecrown.Server;

/// <summary>Marks the handler of a request. Its parameters are a <see cref="Caller"/> and then the message's own.</summary>
/// <param name="message">A member of a client-to-server <c>RmiID</c>.</param>
[AttributeUsage(AttributeTargets.Method)]
public sealed class HandlesAttribute(object message) : Attribute
{
    public Enum Message => (Enum)message;

    /// <summary>The request is served without a session too.</summary>
    public bool BeforeLogon { get; set; }

    /// <summary>
    /// The request only reads: it changes nothing that is stored, so it is served outside the transaction of the requests that
    /// change something, and its answer waits for no commit of its own.
    /// </summary>
    public bool ReadsOnly { get; set; }
}
