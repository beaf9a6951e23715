namespace Thistlecrown.Server.Tests;

/// <summary>Letters that the server posts for rewards that the client does not credit.</summary>
public sealed class MailTests : ServerTest
{
    [Fact]
    public void Mailing_a_reward_stores_a_letter_to_a_prize_and_lights_the_online_players_mark()
    {
        var client = Play();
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
            (_enMailCreateType.enMailType_Quest, "Marra", Now, Now.AddDays(30)), (letter.Kind, letter.From, letter.SentAt, letter.ExpiresAt)));

        // Nothing is granted before the letters are collected.
        Assert.Empty(Wren(account => account.Items));
    }

    [Fact]
    public void A_reward_of_nothing_posts_nothing_and_keys_are_never_used_twice()
    {
        var client = Play();
        Wren(account =>
        {
            Assert.Empty(account.Mail(_enMailCreateType.enMailType_Event, RewardId.Reward_None));
            Assert.Empty(account.Mail(_enMailCreateType.enMailType_Event, [new Prize(ItemType.ITEMTYPE_MONEY, ItemId.ITEM_GOLD, 0)]));
        });
        Wren(account =>
        {
            account.Mail(_enMailCreateType.enMailType_Event, [new Prize(ItemType.ITEMTYPE_MONEY, ItemId.ITEM_GOLD, 50)]);
            account.Mailbox.Letters.Clear();
            account.Mail(_enMailCreateType.enMailType_Event, [new Prize(ItemType.ITEMTYPE_MONEY, ItemId.ITEM_GOLD, 60)]);
        });

        var letter = Assert.Single(Wren(account => account.Mailbox.Letters.ToList()));
        Assert.Equal((2ul, 60, ""), (letter.Key, letter.Prize.Count, letter.From));
        client.Tell(Friend_CL2AG.RmiID.Rmi_ServerDateTime, new _stServerDateTimeReq());
        Assert.Equal(2, All<_stMailAlramAck>(client.Take(Friend_AG2CL.RmiID.Rmi_ServerDateTime)).Count());
    }
}
