namespace Thistlecrown.Server;

/// <summary>
/// What recharging changed in an account as it was opened, which is no change to store, since it follows from the clock alone: the
/// account is compared with its stored document as it would be without it, so that it need not be written once more to compare.
/// </summary>
internal sealed class Recharged(Account account, Account.PurseMark stored, Account.PurseMark recharged) : IOpeningChange
{
    public bool IsAsOpened => recharged.Matches(account);

    public ReadOnlySpan<byte> WriteWithout()
    {
        var now = account.Mark(copy: false);
        stored.PutInto(account);
        try
        {
            return Documents.WriteScratch(account);
        }
        finally
        {
            now.PutInto(account);
        }
    }
}
