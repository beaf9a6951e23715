namespace Thistlecrown.Server;

/// <summary>
/// A group of request handlers. Every class derived from this one is found and made once by itself, and keeps no state in fields
/// nor in static ones: stored state belongs in <see cref="Account.Part{T}"/>, <see cref="World.Shared{T}"/> or rows of its own,
/// whose tables are steps of the <see cref="Schema"/>, where a refusal undoes it; what the server keeps in memory of the store
/// belongs in a member of <see cref="ServerCaches"/>, which follows the round's commit.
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

    /// <summary>
    /// Sends again the notices of a log-on that light marks, when a client fetches its account anew because an answer may have
    /// been lost with its connection.
    /// </summary>
    public virtual void OnRefresh(Caller caller)
    {
    }

    /// <summary>Runs when a player who has entered the game logs off, while its session is still open.</summary>
    public virtual void OnLogoff(Caller caller)
    {
    }

    /// <summary>Fills the module's fields of the character record.</summary>
    public virtual void Describe(Account account, CChar character)
    {
    }

    /// <summary>
    /// Runs for every account that the transaction read, before it is stored: a module whose rows follow an account's state keeps
    /// them in step here. <see cref="Account.Opened{T}"/> tells whether the transaction touched a part at all.
    /// </summary>
    public virtual void OnStoring(Account account)
    {
    }

    /// <summary>Hears what any module reported with <see cref="Account.Report"/>, after the handler and in its transaction.</summary>
    public virtual void OnDeed(Account account, Deed deed)
    {
    }
}
