namespace Thistlecrown.Server;

/// <summary>The collection book.</summary>
public sealed class BookModule : ServerModule
{
    // TODO(creatures): handle Rmi_BookReward, keeping the claimed stories in a Part, and send them as BookRewardList in OnLogon.
    public override void OnLogon(Caller caller) =>
        caller.Send.Book.BookCreatureList(new _stBookCreatureListAck { vCreatureID = [.. caller.Account.Book] });
}
