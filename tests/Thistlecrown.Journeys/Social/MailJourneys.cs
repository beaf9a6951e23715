/*
 * Tests the mail box by putting letters into the server's account before the client starts, then
 * collecting them through the window. The checks compare the rows shown, the account's gold and
 * bag, and the mark isMailNew, which tells of waiting letters. Rows run from the newest letter to
 * the oldest, so the order in which a set-up sends its letters decides which row a script must
 * click. Two journeys empty the mailbox on the server behind the client's back, to see the mark go
 * out. The text for the time left is checked on its own, without a player.
 */
using Thistlecrown.Server;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Journeys;

/// <summary>The mail box: a first clear that comes by mail, the pages, and collecting one letter or a page.</summary>
public sealed class MailJourneys : Journey
{
    [Fact]
    public void A_mail_shows_the_time_it_is_kept_and_an_undated_one_shows_none() => Isolated(() =>
    {
        // RestTime is handed this fixed moment, so the results don't hang on the day the test
        // runs.
        var now = new DateTime(2030, 5, 6, 12, 0, 0, DateTimeKind.Utc);
        CMailData Mail(DateTime? until, byte kept = 0) =>
            new(new CMail { kRestDate = until is { } date ? CGameDateTime.From(date) : new(), kKeepMail = kept });

        // 3064 minutes are 2 days (2880), 3 hours (180) and 4 minutes.
        Assert.Equal(string.Format(GetData(GeneralText.TimeLeft), 2, 3, 4), UIMailListElemental.RestTime(Mail(now.AddMinutes(3064)), now));
        // The keep flag outranks a date, even one that is only a day off; a missing date outranks
        // the flag, as the last check shows.
        Assert.Equal(GetData(GeneralText.KeptForEver), UIMailListElemental.RestTime(Mail(now.AddDays(1), kept: 1), now));
        Assert.Equal("", UIMailListElemental.RestTime(Mail(null), now));
        Assert.Equal("", UIMailListElemental.RestTime(Mail(null, kept: 1), now));
    });

    /// <summary>A stage whose first clear gives a box of heroes, which comes by mail.</summary>
    private const StageId MailedStage = StageId.STAGE_609;

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void A_mailed_first_clear_is_collected_once_and_pages_go_by_ten(Start start) => Play(start, Prepare, player =>
    {
        var account = UserInfo.Instance;
        // The eleven letters of the set-up have lit the mark before any battle.
        Assert.True(account.rewardNew.isMailNew);
        player.StartBattle(MailedStage, automatic: true).WaitForResult().Click("map").Finds<WorldMapWindow>(60);
        player.Click("WorldMapClearUI/Button");
        player.WaitUntil(() => account.rewardNew.isMailNew).WaitForToasts();

        // Eleven letters of gold and the stage's box make twelve, which at ten a page fill two
        // pages.
        player.Click("mail").Sees(GetData(GeneralText.MailBoxTitle)).Sees("1/2").Picture($"mail-{start}");
        player.Click("NextPage").Sees("2/2").Click("PreviousPage").Sees("1/2");

        var creatures = account.InventoryInfo.InvenCreatureCount;
        var box = player.Finds<UIMailBox>();
        // The box came last and so stands first.
        Assert.Equal(_enGiveType.eMAIL_GIVETYPE_CREATURE, box.MailElemental[0].m_maildata!.kGiveType);
        player.Click(box.MailElemental[0].m_ReceiveButton).TurnCardsAndLeave();
        Assert.Equal(creatures + 1, account.InventoryInfo.InvenCreatureCount);

        var gold = account.Gold;
        player.Click("CollectAll").Sees(GetData(GeneralText.YouCollected)).Picture($"mail-collected-{start}").Click("Ok");
        // With the box gone, the page holds the ten newest letters, 60 down to 51 gold, which add
        // up to 555. The oldest, of 50, stays behind.
        Assert.Equal(gold + 555, account.Gold);
        player.Sees("1/1");

        player.AgreesWithServer();
        Assert.Equal((creatures + 1, gold + 555), (account.InventoryInfo.InvenCreatureCount, account.Gold));
        player.Click("mail").Sees("1/1");
        // MailElemental also holds rows that are switched off, so only the active ones count as
        // letters.
        Assert.Equal(1, player.Finds<UIMailBox>().MailElemental.Count(row => row.Owner.Active));
    });

    /// <summary>The gold was collected by a request whose answer never came; collecting the page then finds nothing left.</summary>
    [Fact]
    public void Collecting_a_page_that_was_emptied_meanwhile_puts_the_mark_out() => Play(Start.Veteran, account =>
        account.Mail(_enMailCreateType.enMailType_Event,
            [new Prize(DATA_ITEM_TYPE_NEW._enItemStatusType.ITEMTYPE_MONEY, ItemId.ITEM_GOLD, 50)]),
        player =>
        {
            player.Click("mail").Sees("1/1");
            Assert.True(UserInfo.Instance.rewardNew.isMailNew);
            // Only the server's mailbox is emptied; the client still shows the letter and its mark
            // until the next answer.
            player.Game.Server.Edit(world => world.FindAccount(UserInfo.Instance.CharNo)!.Mailbox.Letters.Clear());
            player.Click("CollectAll").WaitUntil(() => CNetManager.Instance.PendingAnswerType == null);
            Assert.False(UserInfo.Instance.rewardNew.isMailNew);
            Assert.DoesNotContain(player.Finds<UIMailBox>().MailElemental, row => row.Owner.ActiveInTree);
        });

    /// <summary>After a lost answer the account is fetched anew, which lights the mark only while letters wait.</summary>
    [Fact]
    public void A_fetch_of_the_account_puts_out_the_mark_of_letters_collected_meanwhile() => Play(Start.Veteran, account =>
        account.Mail(_enMailCreateType.enMailType_Event,
            [new Prize(DATA_ITEM_TYPE_NEW._enItemStatusType.ITEMTYPE_MONEY, ItemId.ITEM_GOLD, 50)]),
        player =>
        {
            // The round with the letter waiting must come first, since the other one clears the
            // mailbox for good.
            foreach (var waiting in new[] { true, false })
            {
                if (!waiting) player.Game.Server.Edit(world => world.FindAccount(UserInfo.Instance.CharNo)!.Mailbox.Letters.Clear());
                // The stub is told to expect the refresh before the request goes out, so that it
                // is ready when the answer comes.
                CNetManager.Instance.CharStub.ExpectRefresh();
                CNetManager.Instance.CharProxy.CharDataRefresh();
                player.Wait(0.5f).WaitUntil(() => !CNetManager.Instance.CharStub.IsRefreshing);
                Assert.Equal(waiting, UserInfo.Instance.rewardNew.isMailNew);
            }
        });

    /// <summary>The bag's room is counted in pieces of equipment: a full one refuses a letter of equipment, and takes materials.</summary>
    [Fact]
    public void A_bag_full_of_equipment_refuses_a_letter_of_equipment_and_takes_one_of_materials() => Play(Start.Veteran, account =>
    {
        // The capacity equals the pieces of equipment already owned, so not one more fits; other
        // items are left out of the count.
        account.ItemCapacity = account.Items.Count(item => item.IsEquipment);
        // Two calls make two letters. The equipment goes first and therefore ends up in the second
        // row, below the materials.
        account.Mail(_enMailCreateType.enMailType_Event,
            [new Prize(DATA_ITEM_TYPE_NEW._enItemStatusType.ITEMTYPE_EQUIPITEM, ItemId.SWORD_1_0_L, 1)]);
        account.Mail(_enMailCreateType.enMailType_Event,
            [new Prize(DATA_ITEM_TYPE_NEW._enItemStatusType.ITEMTYPE_GENERALITEM, ItemId.ITEM_GENERATION_R6_SPECIAL, 1)]);
    }, player =>
    {
        var equipment = UserInfo.Instance.InventoryInfo.listInvenItem.Count;
        player.Click("mail").Sees("1/1");
        var box = player.Finds<UIMailBox>();
        Assert.Equal(_enGiveType.eMAIL_GIVETYPE_ITEM, box.MailElemental[1].m_maildata!.kGiveType);
        // The refused letter is tried first, while both rows stand; collecting the materials would
        // move it up a row.
        player.Click(box.MailElemental[1].m_ReceiveButton).Sees(GetData(GeneralText.BagFull)).Picture("mail-bag-full").Click("OK");
        Assert.Equal(equipment, UserInfo.Instance.InventoryInfo.listInvenItem.Count);

        player.Click(box.MailElemental[0].m_ReceiveButton).Sees(GetData(GeneralText.YouCollected)).Click("Ok");
        // The letter left over is the refused one, still there to be collected later.
        Assert.Equal(1, box.MailElemental.Count(row => row.Owner.Active));
        player.AgreesWithServer();
    });

    /// <summary>
    /// Range takes a start and a count, so this gives 50 to 60 gold, eleven letters with a
    /// different sum each, which lets the total tell which ones were collected.
    /// </summary>
    private static List<Prize> Letters(DATA_ITEM_TYPE_NEW._enItemStatusType money) =>
        [.. Enumerable.Range(50, 11).Select(gold => new Prize(money, ItemId.ITEM_GOLD, gold))];

    /// <summary>Eleven letters of gold wait, and the stage's first clear is to come once more.</summary>
    private static void Prepare(Account account)
    {
        account.Stars.Remove(MailedStage);
        var money = DATA_ITEM_TYPE_NEW._enItemStatusType.ITEMTYPE_MONEY;
        // These are sent before the battle, so the box that the stage gives is newer and lands on
        // top of them.
        account.Mail(_enMailCreateType.enMailType_Event, Letters(money));
    }
}
