/*
 * Records owned creatures and claimed stories in the account's book, always by setting a flag to
 * true, so repeated entries do no harm. The two list notices only set flags. A newly gained
 * creature also has the stories worked out again, and a claimed reward updates the balance, the
 * new mark and the window.
 */
using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

/// <summary>Keeps the collection book up to date: the creatures that were ever owned, and the stories whose reward was taken.</summary>
public class Book_Recv : Book_AG2CL.Stub
{
    private static CBookInfo Book => Account.BookInfo;

    public override bool Rmi_BookCreatureList(_stBookCreatureListAck stAck)
    {
        MarkOwned(stAck.vCreatureID);
        return true;
    }

    public override bool Rmi_BookRewardList(_stBookRewardListAck stAck)
    {
        foreach (var story in stAck.vBookRewardIDs) Book.ModifyStoryInfoisRecv(story, true);
        return true;
    }

    public override bool Rmi_BookAddCreature(_stBookAddCreatureAck stAck)
    {
        MarkOwned(stAck.vAddCreatureID);
        // Comes after the marking, because the stories are worked out from the creatures the book
        // holds by then.
        Book.ApplyStoryInfo();
        return true;
    }

    public override bool Rmi_BookReward(_stBookRewardAck stAck)
    {
        EndRequest();
        var story = (_enBookStory)stAck.kRewardID;
        Account.SetWealth(stAck.kWealthType, stAck.kWealthCurrCount);
        Book.ModifyStoryInfoisRecv(story, true);
        // The claimed story is already marked, so the mark stays lit only if another reward is
        // waiting.
        Account.rewardNew.isBookStoryNew = Book.ChkGetStoryReward();
        var window = MenuWindows.Find<BookWindow>(enUIType.BOOK);
        if (window != null) window.RewardStory();
        // Without a table row there is no title to show. Only the message is skipped, as
        // everything else has been applied.
        if (CDATA_BOOK_STORY.Get(story) is not { } row) return true;

        ShowMessage(GeneralText.StoryReward, string.Format(TextOf(GeneralText.StoryRewardReceived), TextOf(row.BookStoryTitle)));
        return true;
    }

    /// <summary>
    /// The error is shown only if EndRequest returns true; otherwise the handler returns false.
    /// </summary>
    public override bool Rmi_ErrorBook(_stBookErr stAck) => EndRequest() && ShowError(GeneralText.ErrorTitle, TextOr(stAck.enError));

    private static void MarkOwned(_vCreatureID creatures) => creatures.ForEach(creature => Book.ModifyBookInfo(creature, true));
}
