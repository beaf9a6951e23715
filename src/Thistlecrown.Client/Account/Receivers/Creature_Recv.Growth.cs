/*
 * Settles what an answer to creature growth costs: balances are set to the totals in the answer,
 * and in most handlers worn items come off the creatures involved before used items are deleted.
 * What remains goes to the edit window or its 3D result, or, for a transcendence, to the
 * OnCreatureAwake callback. These handlers use the balance and deletion helpers of the class's
 * main part, and a missing window leaves only the window's share undone.
 */
using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

// The answers to growth. The balances and what the server removed are settled here; the edit window rewrites the creature.
public partial class Creature_Recv
{
    /// <summary>Removes the material of a transcendence and shows the result.</summary>
    public DelegateServerRecv<_stCreatureAwakeAck>? OnCreatureAwake;

    public override bool Rmi_CreatureAwake(_stCreatureAwakeAck stAck)
    {
        EndRequest();
        SetGold(stAck.kUpdateGold);
        // The consumed creature gives up its items here, before the callback at the end removes
        // the creature itself.
        Inventory.UnEquipItem_TargetCreature(stAck.kDelCreatureKey);
        DeleteItems(stAck.kDeltemKey);
        // If the inventory does not know the creature, its awake data is skipped, but the
        // new-creature mark and the callback below still follow.
        if (Inventory.GetMyCreature(stAck.kCreatureKey) is { } creature)
        {
            creature.SetAwakeData(stAck.KUpdateAwake);
            creature.IsNewItem = true;
        }

        Account.rewardNew.isCreatureNew = true;
        return HandOnOnce(ref OnCreatureAwake, stAck);
    }

    public override bool Rmi_CreatureCompound(_stCreatureCompoundAck stAck)
    {
        EndRequest();
        SetGold(stAck.kCurrentGold);
        // Both the creature that stays and the one that is used up lose their worn items, and this
        // happens before any item is deleted.
        Inventory.UnEquipItem_TargetCreature(stAck.kNewCreature.kCreatureKey);
        Inventory.UnEquipItem_TargetCreature(stAck.kDeleteCreatureKey);
        DeleteItems(stAck.vDeleteItemKey);
        // The item list is rebuilt only when the answer deleted something and the item page
        // exists.
        if (stAck.vDeleteItemKey.Count > 0 && Editor != null && Editor.ItemMenu != null) Editor.ItemMenu.CreateInvItemList();
        if (Editor != null) Editor.SynthesisRecv(stAck.kNewCreature, stAck.kDeleteCreatureKey);
        return true;
    }

    /// <summary>The game reinforces with several materials at a time, and never asks for this.</summary>
    public override bool Rmi_CreatureForce(_stCreatureForceAck stAck) => true;

    public override bool Rmi_CreatureArrayForce(_stCreatureArrayForceAck stAck)
    {
        EndRequest();
        if (Editor != null) Editor.RecvCreatureArrayForce(stAck);
        return true;
    }

    public override bool Rmi_CreatureGeneration(_stCreatureGenerationAck stAck)
    {
        EndRequest();
        SetGold(stAck.nCurrentGold);
        // Only the gold is settled here. The new creature, the materials and the deleted item keys
        // all go to the edit window.
        if (Editor != null) Editor.EvolutionRecv(stAck.cNewCreature, stAck.vMaterialItem, stAck.vDeleteItemKey);
        return true;
    }

    public override bool Rmi_CreatureHiddenAwake(_stCreatureHiddenAwakeAck stAck)
    {
        EndRequest();
        SetGold(stAck.kUpdateGold);
        // The abyss stone total is not written to the account here but handed to the window,
        // together with the gold total already set above.
        if (Editor != null) Editor.AwakeningRecv(stAck.cNewCreature, stAck.kUpdateGold, stAck.kUpdateAbyssStone);
        return true;
    }

    public override bool Rmi_CreatureReCompound(_stCreatureReCompoundAck stAck)
    {
        EndRequest();
        SetDiamonds(stAck.kUpdateDia);
        if (Editor != null && Editor.Result3D != null) Editor.Result3D.CreatureReCompound(stAck);
        return true;
    }

    public override bool Rmi_CreatureReCompoundBack(_stCreatureReCompoundBackAck stAck)
    {
        EndRequest();
        if (Editor != null && Editor.Result3D != null) Editor.Result3D.CreatureReCompoundBack(stAck);
        return true;
    }

    public override bool Rmi_CreatureDecompound(_stCreatureDecompoundAck stAck)
    {
        EndRequest();
        SetDiamonds(stAck.kUpdateDia);
        Inventory.UnEquipItem_TargetCreature(stAck.kMaterialCreatureKey);
        DeleteItems(stAck.vDeleteItemKey);
        foreach (var gained in stAck.vNewCreature)
        {
            // A creature whose ID has no table row is passed over, and the rest are still added.
            // With three gained creatures and one unknown ID, two enter the inventory.
            if (CDATA_CREATURE_NEWVER.Get(gained.kCreatureID) is not { } row) continue;

            Inventory.AddCreature(gained.kCreatureKey,
                new(gained.kCreatureKey, row.m_iCreatureTID, gained.kCreatureLevel) { IsNewItem = true });
        }

        // The result opens last, so the gained creatures are already in the inventory when the
        // window starts to show them.
        if (Editor != null) Editor.OpenDecomposition3DResult(stAck);
        return true;
    }
}
