/*
 * Asks a running server to sell pairs of creatures of which one may not go, and checks the error
 * returned and that the sellable one stays owned.
 */
using static Thistlecrown.Protocol._enCreatureError;

namespace Thistlecrown.Server.Tests;

/// <summary>What the server refuses to buy, whatever the client asks.</summary>
public sealed class SaleTests : ServerTest
{
    [Fact]
    public void A_sale_that_names_a_creature_in_use_sells_nothing()
    {
        var client = Play();
        var (leader, spare, locked, member) = Wren(account =>
        {
            var more = Enumerable.Range(0, 3).Select(_ => account.GrantCreature(account.Leader!.Id)).ToList();
            more[1].IsLocked = true;
            account.Join(TeamId.TEAM3, more[2], 0);
            return (account.LeaderKey, more[0].Key, more[1].Key, more[2].Key);
        });

        (ulong Key, _enCreatureError Refusal)[] cases =
            [(leader, ERR_LeaderCreature), (locked, ERR_CreatureLock), (member, ERR_CreatureBelongTeam), (spare, ERR_NotFound),
                (1, ERR_NotFound)];
        foreach (var (key, refusal) in cases)
        {
            // The sellable spare comes first, so a sale that removed creatures as it checked them
            // would lose it before reaching the refused key. With the spare itself as key, the
            // list names it twice.
            var request = new _stCreatureSellReq { vSellCreatureKey = [spare, key] };
            Assert.Equal(refusal, client.Ask<_stCreatureError>(Creature_CL2AG.RmiID.Rmi_CreatureSell, request).enError);
        }

        // One look after the loop covers all the cases, since each request named the spare.
        Assert.NotNull(Wren(account => account.FindCreature(spare)));
    }
}
