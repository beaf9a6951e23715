/*
 * Removes the listed creatures from the account, pays the sum of their table prices in hero coins,
 * and answers with the new balance and the keys of the items that went with them.
 */
using static Thistlecrown.Protocol._enCreatureError;

namespace Thistlecrown.Server;

/// <summary>Buys creatures back for hero coins. What they wear goes with them.</summary>
public sealed class SaleModule : ServerModule
{
    [Handles(Creature_CL2AG.RmiID.Rmi_CreatureSell)]
    [Bound(nameof(_stCreatureSellReq.vSellCreatureKey), RequestBounds.LongestList, ERR_NotFound)]
    public void Sell(Caller caller, _stCreatureSellReq request)
    {
        var account = caller.Account;
        Refusal.If(request.vSellCreatureKey.Count == 0, ERR_NotFound);
        var creatures = account.GetSpares(request.vSellCreatureKey);

        // ToList makes the consumption happen here and only once; SelectMany alone would put it
        // off until the answer is built.
        var worn = creatures.SelectMany(account.Consume).ToList();
        account.Earn(Wealth.HeroCoin, creatures.Sum(PriceOf));
        caller.Send.Creature.CreatureSell(new _stCreatureSellAck
        {
            vSellCreatureKey = request.vSellCreatureKey,
            kCurrentHeroCoin = account.Balance(Wealth.HeroCoin),
            vDelEqipItemKey = [.. worn.Select(key => new _stItemSellInfo { kItemKey = key })],
        });
    }

    /// <summary>
    /// The grade selects the table entry, then Force and quality must both match. A creature with
    /// no matching price adds 0 and is still sold.
    /// </summary>
    private static long PriceOf(Creature creature) => CDATA_HERO_PRICE.Get(creature.Row.m_enGrade)?.Values
        .FirstOrDefault(price => price.iEnchant == creature.Force && price.m_iQuality == creature.Row.m_iQuality)?.iPriceValue ?? 0;
}
