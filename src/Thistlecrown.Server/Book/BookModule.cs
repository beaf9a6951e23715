/*
 * Keeps the collection book by comparing two records of the account: the creatures in its Book and
 * the stories in CollectedStories. Logging on sends both to the client. A claim then checks the
 * first, pays, and adds to the second, so that a later claim for the same story is refused. A
 * summon runs apart from the stories: it follows an item to its creature's book row and sells that
 * creature for hero coins.
 */
using static Thistlecrown.Protocol._enBookErr;
using static Thistlecrown.Protocol._enCreatureError;

namespace Thistlecrown.Server;

/// <summary>The stories whose reward an account has collected.</summary>
public sealed class CollectedStories
{
    public HashSet<DATA_BOOK_STORY._enBookStory> Keys { get; init; } = [];
}

/// <summary>The collection book: what an account has ever owned, the rewards of its stories, and the summon of a listed creature.</summary>
public sealed class BookModule : ServerModule
{
    public override void OnLogon(Caller caller)
    {
        caller.Send.Book.BookCreatureList(new _stBookCreatureListAck { vCreatureID = [.. caller.Account.Book] });
        caller.Send.Book.BookRewardList(new _stBookRewardListAck { vBookRewardIDs = [.. caller.Account.Part<CollectedStories>().Keys] });
    }

    [Handles(Book_CL2AG.RmiID.Rmi_BookReward)]
    public void CollectReward(Caller caller, _stBookRewardReq request)
    {
        // The steps run from row to duplicate to creatures, so each refusal names the first
        // condition that fails.
        var account = caller.Account;
        var collected = account.Part<CollectedStories>().Keys;
        var story = CDATA_BOOK_STORY.Get(request.kRewardID) ?? throw new Refusal(enBookErr_BookRewardNotFound);
        Refusal.If(collected.Contains(story.enBookStory), enBookErr_BookRewardExist);
        // CREATURE_NONE marks an unused slot and is skipped: a story listing two creatures and one
        // CREATURE_NONE needs just those two in the book.
        Refusal.If(story.NeedCreatureID.Any(id => id != CreatureId.CREATURE_NONE && !account.Book.Contains(id)), enBookErr_BookRewardLack);

        // The answer has room for one currency and nothing else.
        if (account.Grant(story.CompleteReward).Prizes is not [{ Type: ItemType.ITEMTYPE_MONEY } prize])
            throw new Refusal(enBookErr_BookRewardTable);

        collected.Add(story.enBookStory);
        caller.Send.Book.BookReward(new _stBookRewardAck
        {
            kRewardID = (uint)story.enBookStory,
            kWealthType = prize.Wealth,
            kWealthPlusCount = (ulong)prize.Count,
            kWealthCurrCount = account.Balance(prize.Wealth),
        });
    }

    [Handles(Creature_CL2AG.RmiID.Rmi_CreatureSummon)]
    public void Summon(Caller caller, _stCreatureSummonReq request)
    {
        var account = caller.Account;
        // The item only leads to the creature; nothing here takes it from the account.
        var item = CDATA_ITEM_NEW.Get(request.kSummonCreatureItemID) ?? throw new Refusal(ERR_DataItem);
        var entry = CDATA_BOOK_MAIN.Get(item.en_Creature_ID) ?? throw new Refusal(ERR_DataCreature);
        // Room is checked before the coins are spent, so a full account is refused before any
        // payment.
        Refusal.If(!account.HasRoomForCreatures(), ERR_LackCreatureInventory);

        account.Spend(Wealth.HeroCoin, entry.iPriceValue, ERR_ConditionNotFit);
        var creature = account.GrantCreature(entry.CreatureIndex);
        caller.Send.Creature.CreatureSummon(new _stCreatureSummonAck
        {
            kSummonCreatureKey = creature.Key,
            kSummonCreatureID = creature.Id,
            kUpdateHeroCoin = account.Balance(Wealth.HeroCoin),
        });
    }
}
