/*
 * Prepares a creature on Wren's account, sends the growth request with that creature's key, then
 * compares both the answer and the account with the expected result. Ripe readies the creature in
 * each test, and the key returned by the setup ties the request and the later lookup to it.
 */
namespace Thistlecrown.Server.Tests;

/// <summary>What evolution and hidden awakening charge, and which form they bring.</summary>
public sealed class GrowthTests : ServerTest
{
    [Fact]
    public void Evolution_brings_the_form_that_the_recipe_numbers()
    {
        var client = Play();
        var key = Wren(account =>
        {
            account.Earn(Wealth.Gold, 100);
            account.GrantMaterial(ItemId.ITEM_GENERATION_R2_MAGE, 2);
            return Ripe(account.GrantCreature(CreatureId.Richard3)).Key;
        });

        var answer = client.Ask<_stCreatureGenerationAck>(Creature_CL2AG.RmiID.Rmi_CreatureGeneration,
            new _stCreatureGenerationReq { kCreatureKey = key });

        Assert.Equal(CreatureId.Nami4, answer.cNewCreature.kCreatureID);
        // The old key still finds the creature, so evolution changes its form in place.
        Assert.Equal(CreatureId.Nami4, Wren(account => account.FindCreature(key)!.Id));
    }

    [Theory]
    [InlineData(CreatureId.Jane3, CreatureId.Richard3, 0)] // Its material names no item: the page shows and checks none.
    [InlineData(CreatureId.Nami4, CreatureId.Nami5, 50)]
    public void Hidden_awakening_charges_the_stones_of_the_materials_shown_and_brings_the_numbered_form(
        CreatureId sleeper, CreatureId awakened, int stones)
    {
        var client = Play();
        // Gold is read after the 100 is earned, so the expected charge holds whatever Wren had
        // before.
        var (key, gold) = Wren(account =>
        {
            account.Earn(Wealth.Gold, 100);
            account.SetBalance(Wealth.AbyssStone, 60);
            return (Ripe(account.GrantCreature(sleeper)).Key, account.Balance(Wealth.Gold));
        });

        var answer = client.Ask<_stCreatureHiddenAwakeAck>(Creature_CL2AG.RmiID.Rmi_CreatureHiddenAwake,
            new _stCreatureHiddenAwakeReq { kCreatureKey = key });

        // Both cases cost 20 gold; of the 60 stones, Jane3 leaves 60 and Nami4 leaves 10.
        Assert.Equal((awakened, gold - 20, (ulong)(60 - stones)),
            (answer.cNewCreature.kCreatureID, answer.kUpdateGold, answer.kUpdateAbyssStone));
        Assert.Equal((ulong)(60 - stones), Wren(account => account.Balance(Wealth.AbyssStone)));
    }

    /// <summary>
    /// Sets Force to 9 and the level to the creature's own limit, so one helper serves different
    /// forms.
    /// </summary>
    private static Creature Ripe(Creature creature)
    {
        creature.Force = 9;
        creature.SetLevel(creature.LevelLimit);
        return creature;
    }
}
