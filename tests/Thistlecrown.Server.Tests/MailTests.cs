/*
 * Posts letters to accounts inside the server and collects them through a client, to check their
 * keys, alarms, paging, expiry and need for room. Account.Mail turns a reward or a list of prizes
 * into letters of one prize each and returns them; the goods reach the account only when a request
 * collects a letter or a page. Tests prepare and inspect the account through Wren or Server.Edit,
 * and move time by setting Now. Where a message must not come, a test sends a request and looks
 * through what arrives up to its answer.
 */
namespace Thistlecrown.Server.Tests;

/// <summary>Letters that the server posts for rewards that the client does not credit.</summary>
public sealed class MailTests : ServerTest
{
    [Fact]
    public void Mailing_a_reward_stores_a_letter_to_a_prize_and_lights_the_online_players_mark()
    {
        var client = Play();
        // The reward splits into five letters, numbered from 1 in the order of its prizes. Waiting
        // for the alarm shows that an online player hears of them without asking.
        Wren(account => account.Mail(_enMailCreateType.enMailType_Quest, RewardId.Coupon_Reserve, "Marra"));
        client.Await<_stMailAlramAck>();

        var letters = Wren(account => account.Mailbox.Letters.ToList());
        Assert.Equal(
            [
                (1ul, ItemId.SWORD_1_0_L, 1), (2ul, ItemId.ITEM_GENERATION_R2_MAGE, 4), (3ul, ItemId.SWORD_1_0_L, 1),
                (4ul, ItemId.ITEM_GENERATION_R2_MAGE, 4), (5ul, ItemId.ITEM_NAMI4, 1),
            ],
            letters.Select(letter => (letter.Key, letter.Prize.Item, letter.Prize.Count)));
        Assert.All(letters, letter => Assert.Equal(
            (_enMailCreateType.enMailType_Quest, "Marra", Now, Now.AddDays(30)),
            (letter.Kind, letter.From, letter.SentAt, letter.ExpiresAt)));

        // Nothing is granted before the letters are collected.
        Assert.Empty(Wren(account => account.Items));
    }

    [Fact]
    public void A_refresh_after_a_lost_connection_announces_the_letters_that_wait()
    {
        var client = Play();
        // Take collects the messages up to the tower data, so an alarm sent by the refresh before
        // it would be among them.
        client.Tell(Char_CL2AG.RmiID.Rmi_CharDataRefresh);
        Assert.Empty(All<_stMailAlramAck>(client.Take(Char_AG2CL.RmiID.Rmi_CharInfiniteTowerStageData)));

        // The alarm of this letter went to a line that was already down.
        Wren(account => account.Mailbox.Letters.Add(new Letter
        {
            Key = account.Mailbox.NextKey++, Prize = new Prize(ItemType.ITEMTYPE_MONEY, ItemId.ITEM_GOLD, 50), SentAt = Now,
            ExpiresAt = Now.AddDays(30),
        }));
        client.Tell(Char_CL2AG.RmiID.Rmi_CharDataRefresh);
        Assert.Single(All<_stMailAlramAck>(client.Take(Char_AG2CL.RmiID.Rmi_CharInfiniteTowerStageData)));
    }

    [Fact]
    public void A_reward_of_nothing_posts_nothing_and_keys_are_never_used_twice()
    {
        var client = Play();
        // Neither the empty reward nor a prize of zero gold makes a letter, and neither uses up a
        // key: the first real letter below still gets key 1.
        Wren(account =>
        {
            Assert.Empty(account.Mail(_enMailCreateType.enMailType_Event, RewardId.Reward_None));
            Assert.Empty(account.Mail(_enMailCreateType.enMailType_Event, [new Prize(ItemType.ITEMTYPE_MONEY, ItemId.ITEM_GOLD, 0)]));
        });
        // The box is emptied between two letters. The second still gets key 2, since keys are
        // counted on and not worked out from the letters present.
        Wren(account =>
        {
            account.Mail(_enMailCreateType.enMailType_Event, [new Prize(ItemType.ITEMTYPE_MONEY, ItemId.ITEM_GOLD, 50)]);
            account.Mailbox.Letters.Clear();
            account.Mail(_enMailCreateType.enMailType_Event, [new Prize(ItemType.ITEMTYPE_MONEY, ItemId.ITEM_GOLD, 60)]);
        });

        var letter = Assert.Single(Wren(account => account.Mailbox.Letters.ToList()));
        Assert.Equal((2ul, 60, ""), (letter.Key, letter.Prize.Count, letter.From));
        // Asking for the time marks the end of what to look through. The two alarms belong to the
        // two calls that posted something; the calls that posted nothing sent none.
        client.Tell(Friend_CL2AG.RmiID.Rmi_ServerDateTime, new _stServerDateTimeReq());
        Assert.Equal(2, All<_stMailAlramAck>(client.Take(Friend_AG2CL.RmiID.Rmi_ServerDateTime)).Count());
    }

    [Fact]
    public void The_box_pages_by_ten_and_credits_a_collected_letter_once()
    {
        var client = Play();
        Wren(account =>
        {
            // The gold letters get keys 1 to 11 and hold as many pieces as their key says; the
            // creature gets key 12. The newest comes first, so page 1 holds 12 down to 3, and page
            // 2 holds 2 and 1.
            account.Mail(_enMailCreateType.enMailType_Event, [.. Enumerable.Range(1, 11).Select(Gold)]);
            account.Mail(_enMailCreateType.enMailType_MapStageReward, RewardId.FirstReward_Tutorial_Healer);
        });

        var first = client.Ask<_stMailListAck>(Mail_CL2AG.RmiID.Rmi_MailList, new _stMailListReq { kMailPage = 1 });
        Assert.Equal((1, 12u, 10, Now), (first.kMailPage, first.kMailTotalCount, first.vMails.Count, first.kServerDate.GetDateTime()));
        var creature = first.vMails[0];
        Assert.Equal(
            (_enGiveType.eMAIL_GIVETYPE_CREATURE, ItemId.ITEM_NAMI4, Now.AddDays(30)),
            (creature.kGiveType, creature.kItemID, creature.kRestDate.GetDateTime()));
        // A page past the end gives the last one: 12 letters at ten a page make two pages, so 9
        // becomes 2.
        var second = client.Ask<_stMailListAck>(Mail_CL2AG.RmiID.Rmi_MailList, new _stMailListReq { kMailPage = 9 });
        Assert.Equal((2, 2), (second.kMailPage, second.vMails.Count));

        var creatures = Wren(account => account.Creatures.Count);
        var collecting = new _stMailReadReq { kMailPage = 1, kMailKey = creature.kMailKey };
        var read = client.Ask<_stMailReadAck>(Mail_CL2AG.RmiID.Rmi_MailRead, collecting);
        Assert.Equal((CreatureId.Nami4, 11u), (Assert.Single(read.vItemBoxAddCreateCreature).kCreatureID, read.kMailTotalCount));
        // The same key finds nothing the second time, so a repeated request does not credit the
        // creature again.
        Assert.Equal(_enMailError.enMailError_Mail_NotExist,
            client.Ask<_stMailError>(Mail_CL2AG.RmiID.Rmi_MailRead, collecting).enError);

        var gold = Wren(account => account.Balance(Wealth.Gold));
        // With the creature collected, page 1 holds letters 11 down to 2, worth 11 + 10 + ... + 2
        // = 65 gold, and letter 1 is left. The last entry carries the balance after the whole
        // page, not the amount of its letter.
        var page = client.Ask<_stMailReadPageAck>(Mail_CL2AG.RmiID.Rmi_MailPageRead, new _stMailReadPageReq { kMailPage = 1 });
        Assert.Equal((10, 1u), (page.vMailGiven.Count, page.kMailTotalCount));
        Assert.Equal(gold + 65, page.vMailGiven[^1].kWealthCount);
        Assert.Equal((creatures + 1, gold + 65), Wren(account => (account.Creatures.Count, account.Balance(Wealth.Gold))));
    }

    [Fact]
    public void Letters_that_expire_are_gone_and_a_full_creature_room_refuses_a_creature()
    {
        var client = Play();
        Wren(account =>
        {
            account.Mail(_enMailCreateType.enMailType_Event, [new Prize(ItemType.ITEMTYPE_MONEY, ItemId.ITEM_GOLD, 5)]);
            // Capacity equal to the number owned leaves no place for another creature.
            account.CreatureCapacity = account.Creatures.Count;
        });
        Now = Now.AddDays(31);
        // Posted after the clock has moved by 31 days, so this letter is fresh while the gold one
        // is past its 30. Posting works although the room is full; collecting is what gets
        // refused, and the refusal leaves the letter in the box.
        var key = Wren(account => account.Mail(_enMailCreateType.enMailType_Event, RewardId.FirstReward_Tutorial_Healer)[0].Key);

        var list = client.Ask<_stMailListAck>(Mail_CL2AG.RmiID.Rmi_MailList, new _stMailListReq { kMailPage = 1 });
        Assert.Equal(key, Assert.Single(list.vMails).kMailKey);
        Assert.Equal(_enMailError.enMailError_LackCreatureInventory,
            client.Ask<_stMailError>(Mail_CL2AG.RmiID.Rmi_MailRead, new _stMailReadReq { kMailPage = 1, kMailKey = key }).enError);
        Assert.Single(Wren(account => account.Mailbox.Letters.ToList()));
    }

    /// <summary>Room is counted in pieces of equipment, as the inventory shows it: stacks of materials take none.</summary>
    [Theory]
    [InlineData(ItemId.SWORD_1_0_L, 1, true)]
    [InlineData(ItemId.SWORD_1_0_L, 0, false)]
    [InlineData(ItemId.ITEM_GENERATION_R3_MAGE, 0, true)]
    public void A_letter_needs_room_for_the_equipment_it_holds_and_none_for_a_stack(ItemId prize, int room, bool isCollected)
    {
        var client = Play();
        var key = Wren(account =>
        {
            // The account holds one sword and one stack, and its capacity is one piece plus room.
            // If the stack counted, the case with room 1 would be refused. Both goods differ in id
            // from the prizes, so the last assert finds only what was collected.
            account.GrantEquipment(ItemId.SWORD_2_0_L);
            account.GrantMaterial(ItemId.ITEM_GENERATION_R2_MAGE, 5);
            account.ItemCapacity = account.Items.Count(item => item.IsEquipment) + room;
            return account.Mail(_enMailCreateType.enMailType_Event, [new Prize(CDATA_ITEM_NEW.Get(prize)!.m_enItemType, prize, 1)])[0].Key;
        });

        var reading = new _stMailReadReq { kMailPage = 1, kMailKey = key };
        if (isCollected) client.Ask<_stMailReadAck>(Mail_CL2AG.RmiID.Rmi_MailRead, reading);
        else Assert.Equal(_enMailError.enMailError_LackInventory, client.Ask<_stMailError>(Mail_CL2AG.RmiID.Rmi_MailRead, reading).enError);
        Assert.Equal(isCollected, Wren(account => account.Items.Exists(item => item.Id == prize)));
    }

    /// <summary>
    /// What each request of a player reads of the file, counted in pages, with 50 letters in the box and with 500: the letters of the
    /// fuller box fill some twenty pages more, and no request may read more than a few of them, to count the letters or to find the
    /// page's first.
    /// </summary>
    [Fact]
    public void Every_request_of_a_player_reads_as_much_with_five_hundred_letters_as_with_fifty()
    {
        // The pages that a request may read more with the fuller box before it counts as depending
        // on the number of letters.
        const int Slack = 3;
        Veteran = true;
        // ToList at the end makes the two players once; without it, each later pass over them
        // would play and post again.
        var players = new[] { (Name: "Wren", Letters: 50), (Name: "Ash", Letters: 500) }.Select(player =>
        {
            var client = Play(player.Name);
            return (Client: client, Creature: Server.Edit(world =>
            {
                var account = world.FindAccount(player.Name)!;
                account.Mail(_enMailCreateType.enMailType_Event, [.. Enumerable.Range(1, player.Letters).Select(Gold)], "Marra");
                return account.Creatures[0].Key;
            }));
        }).ToList();
        // The requests run in this order on the same two players, so each meets what the earlier
        // ones left. Page 99 becomes the last page, and letter 3 exists in both boxes. Logging on
        // stays last because it cuts the connection that the other requests use.
        var requests = new (string Name, Action<WireClient, ulong> Ask)[]
        {
            ("the first page", (client, _) =>
                client.Ask<_stMailListAck>(Mail_CL2AG.RmiID.Rmi_MailList, new _stMailListReq { kMailPage = 1 })),
            ("the last page", (client, _) =>
                client.Ask<_stMailListAck>(Mail_CL2AG.RmiID.Rmi_MailList, new _stMailListReq { kMailPage = 99 })),
            ("collecting a letter", (client, _) =>
                client.Ask<_stMailReadAck>(Mail_CL2AG.RmiID.Rmi_MailRead, new _stMailReadReq { kMailPage = 1, kMailKey = 3 })),
            ("collecting a page", (client, _) =>
                client.Ask<_stMailReadPageAck>(Mail_CL2AG.RmiID.Rmi_MailPageRead, new _stMailReadPageReq { kMailPage = 1 })),
            ("opening the shop", (client, _) => client.Ask<_stShopOpenAck>(Shop_CL2AG.RmiID.Rmi_ShopOpen, new _stShopOpenReq())),
            ("locking a creature", (client, creature) => client.Ask<_stCreatureLockAck>(Creature_CL2AG.RmiID.Rmi_CreatureLockUpdate,
                new _stCreatureLockReq { vCreatureLock = [new() { kCreatureKey = creature, kLock = 1 }] })),
            ("logging on", (client, _) => Connect().LogOn(client.Ticket.kUserID).Enter()),
        };

        foreach (var request in requests)
        {
            var pages = players.Select(player =>
            {
                // The counter is read before and after the request. Ask returns only with the
                // answer, so the reading done for that answer lies between the two.
                var before = Server.Edit(world => world.Database.PagesLookedAt);
                request.Ask(player.Client, player.Creature);
                return Server.Edit(world => world.Database.PagesLookedAt) - before;
            }).ToList();
            Assert.True(pages[1] <= pages[0] + Slack, $"{request.Name} read {pages[0]} pages with 50 letters and {pages[1]} with 500.");
        }

        // Checks the test itself: the fuller box, down to 489 letters after the collecting, must
        // still fill at least 18 pages, or staying within the slack would prove nothing.
        var filled = Server.Edit(world => (long)world.Database.Run(
            "SELECT sum(length(letter)) / 4096 FROM letters WHERE account = $0", world.FindAccount("Ash")!.Number)!);
        Assert.InRange(filled, 6 * Slack, long.MaxValue);
    }

    /// <summary>
    /// Makes letters that differ in amount, so that a sum tells which of them were collected.
    /// </summary>
    private static Prize Gold(int amount) => new(ItemType.ITEMTYPE_MONEY, ItemId.ITEM_GOLD, amount);
}
