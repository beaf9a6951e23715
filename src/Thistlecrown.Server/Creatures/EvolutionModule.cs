/*
 * Grows a creature in three ways that share one pattern: find the creature and its table row,
 * refuse what doesn't qualify, spend, change the creature, report the growth and answer with what
 * is left. Evolve and Awaken turn it into the form that FormOf finds, and announce it to the
 * game's players if its new grade is high enough. Transcend keeps the form and raises Awake by
 * one, at the cost of a second copy. The answers are built last because they read balances and
 * creature values after the change.
 */
using static Thistlecrown.Protocol._enCreatureError;

namespace Thistlecrown.Server;

/// <summary>The growth by which a creature stays itself and keeps what it wears: evolution, transcendence and hidden awakening.</summary>
public sealed class EvolutionModule : ServerModule
{
    [Handles(Creature_CL2AG.RmiID.Rmi_CreatureGeneration)]
    public void Evolve(Caller caller, _stCreatureGenerationReq request)
    {
        var account = caller.Account;
        var creature = account.GetCreature(request.kCreatureKey, ERR_NotFound);
        // A row whose m_iNext is 0 is refused just like a missing row: the creature has no further
        // form.
        if (CDATA_ENCHANT_CREATURE_GENERATION.Get(creature.Id) is not { m_iNext: not 0 } recipe) throw new Refusal(ERR_NotGeneration);
        // The next form is looked up before anything is spent, so a recipe that leads to no known
        // creature costs nothing.
        var next = FormOf(recipe.m_iNext, ERR_NotGeneration);

        creature.RefuseUnlessRipe();
        account.Spend(Wealth.Gold, recipe.m_iGold, ERR_GoldisLack);
        // Materials without an item row are skipped. ToList matters: the query spends as it is
        // enumerated, and the answer below reads the stacks twice, so a lazy query would spend the
        // materials twice.
        var stacks = recipe.stMeterial.Where(need => CDATA_ITEM_NEW.Get(need.Imat) != null)
            .Select(need => account.SpendMaterial(need.Imat, need.iCount, ERR_LeakOfMaterial)).ToList();
        account.Transform(creature, next);
        account.Report(new CreatureGrown(creature, Growth.Evolution));
        ChatModule.AnnounceFind(account, _enChatGetItemFromContent.eGETITEMFROM_Generation_Creature, creature);
        // Each touched stack goes into one of two lists by what remains: with 3 needed, a stack of
        // 5 is sent with its new count of 2, while a stack of 3 is sent as a deleted key.
        caller.Send.Creature.CreatureGeneration(new _stCreatureGenerationAck
        {
            cNewCreature = new() { kCreatureKey = creature.Key, kCreatureID = creature.Id },
            nCurrentGold = account.Balance(Wealth.Gold),
            vMaterialItem =
            [
                .. from stack in stacks where stack.Count > 0
                    select new _stItemMove { kItemKey = stack.Key, kItemLot = (ushort)stack.Count },
            ],
            vDeleteItemKey = [.. from stack in stacks where stack.Count == 0 select stack.Key],
        });
    }

    [Handles(Creature_CL2AG.RmiID.Rmi_CreatureAwake)]
    public void Transcend(Caller caller, _stCreatureAwakeReq request)
    {
        var account = caller.Account;
        var creature = account.GetCreature(request.kCreatureKey, ERR_NotFound);
        var copy = account.GetSpares([request.kMaterialKey])[0];
        // The row is that of the level to be reached: at Awake 2 it is row 3 that sets the price,
        // and when there is no such row the creature is at its limit.
        var step = CDATA_TRANSCEND_MAIN.Get(creature.Awake + 1) ?? throw new Refusal(ERR_MaxAwake);
        Refusal.If(creature.Row.m_iGrade < Rules.MaxGrade, ERR_RankError);
        // The material must be another creature with the same Id; without the first test, a
        // request naming one key twice would consume the very creature it raises.
        Refusal.If(copy == creature || copy.Id != creature.Id, ERR_MaterialError);
        creature.RefuseUnlessRipe();

        account.Spend(Wealth.Gold, step.iTrancendGold, ERR_GoldisLack);
        // Consume gives back the keys that the answer lists as deleted items, so the client can
        // drop them along with the copy.
        var worn = account.Consume(copy);
        creature.Awake++;
        account.Report(new CreatureGrown(creature, Growth.Transcendence));
        caller.Send.Creature.CreatureAwake(new _stCreatureAwakeAck
        {
            kCreatureKey = creature.Key,
            kDelCreatureKey = copy.Key,
            KUpdateAwake = (byte)creature.Awake,
            kDeltemKey = [.. worn],
            kUpdateGold = account.Balance(Wealth.Gold),
        });
    }

    [Handles(Creature_CL2AG.RmiID.Rmi_CreatureHiddenAwake)]
    public void Awaken(Caller caller, _stCreatureHiddenAwakeReq request)
    {
        var account = caller.Account;
        var creature = account.GetCreature(request.kCreatureKey, ERR_NotFound);
        var recipe = CDATA_ENCHANT_CREATURE_HIDDENAWAKE.Get(creature.Id) ?? throw new Refusal(ERR_ConditionNotFit);
        var next = FormOf(recipe.m_iNext, ERR_ConditionNotFit);
        // The recipe sets a minimum of earlier transcendence: with m_iAwake at 3, a creature at
        // Awake 2 is refused and one at 3 or above passes.
        Refusal.If(creature.Awake < recipe.m_iAwake, ERR_AwakeError);
        creature.RefuseUnlessRipe();

        // The stones are counted for the materials that the awakening page shows and checks, those that name an item.
        account.Spend(Wealth.Gold, recipe.m_iGold, ERR_GoldisLack);
        // Only the counts matter here, for the material items themselves are not taken as in
        // Evolve: needs of 10 and 20 with item rows, plus 5 without one, cost 30 stones.
        var stones = recipe.stMeterial.Where(need => CDATA_ITEM_NEW.Get(need.Imat) != null).Sum(need => need.iCount);
        account.Spend(Wealth.AbyssStone, stones, ERR_LeakOfMaterial);
        // The creature is transformed before it is announced, since AnnounceFind judges the grade
        // of its current row and sends its current Id.
        account.Transform(creature, next);
        account.Report(new CreatureGrown(creature, Growth.Awakening));
        ChatModule.AnnounceFind(account, _enChatGetItemFromContent.eGETITEMFROM_HiddenAwake_Creature, creature);
        caller.Send.Creature.CreatureHiddenAwake(new _stCreatureHiddenAwakeAck
        {
            cNewCreature = new() { kCreatureKey = creature.Key, kCreatureID = creature.Id },
            kUpdateGold = account.Balance(Wealth.Gold),
            kUpdateAbyssStone = account.Balance(Wealth.AbyssStone),
        });
    }

    /// <summary>The form that a recipe leads to, by the creature number that the growth pages show as the result.</summary>
    private static CreatureId FormOf(int templateId, _enCreatureError whenMissing) =>
        CDATA_CREATURE_NEWVER.Rows.FirstOrDefault(row => row.m_iCreatureTID == templateId)?.m_enIndex ?? throw new Refusal(whenMissing);
}
