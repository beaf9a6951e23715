namespace Thistlecrown.Server;

/// <summary>
/// A group of request handlers. Every class derived from this one is found and made once by itself. A module keeps no state in
/// fields: that belongs in <see cref="Account.Part{T}"/> or <see cref="World.Shared{T}"/>, where a refusal undoes it.
/// </summary>
public abstract class ServerModule
{
    /// <summary>Runs at every start of the server.</summary>
    public virtual void OnStart(World world)
    {
    }

    /// <summary>Adds the module's share to a new account.</summary>
    public virtual void OnAccountCreated(Account account, bool veteran)
    {
    }

    /// <summary>Sends the module's notices of a log-on, after the account's data and before the log-on's end.</summary>
    public virtual void OnLogon(Caller caller)
    {
    }

    /// <summary>Fills the module's fields of the character record.</summary>
    public virtual void Describe(Account account, CChar character)
    {
    }

    /// <summary>Hears what any module reported with <see cref="Account.Report"/>, after the handler and in its transaction.</summary>
    public virtual void OnDeed(Account account, Deed deed)
    {
    }
}

/// <summary>Marks the handler of a request. Its parameters are a <see cref="Caller"/> and then the message's own.</summary>
/// <param name="message">A member of a client-to-server <c>RmiID</c>.</param>
[AttributeUsage(AttributeTargets.Method)]
public sealed class HandlesAttribute(object message) : Attribute
{
    public Enum Message => (Enum)message;

    /// <summary>The request is served without a session too.</summary>
    public bool BeforeLogon { get; set; }
}

/// <summary>
/// Thrown by a handler to refuse its request. All that the handler changed or sent is undone, and the client gets the code in
/// whichever of the module's error message and the request's own answer has a place for it.
/// </summary>
public sealed class Refusal(Enum code) : Exception(code.ToString())
{
    public Enum Code => code;

    public static void If(bool refused, Enum code)
    {
        if (refused) throw new Refusal(code);
    }
}
