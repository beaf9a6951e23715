/*
 * Handles the OK buttons of three kinds of growth in two steps. The click handler reads the cost
 * from a table, refuses if gold or material is lacking, and otherwise asks the player, passing the
 * matching OnSendServer method as the answer's handler. That method stops on NO and otherwise
 * sends the request for the current creature. Nothing is deducted here.
 */
using static Thistlecrown.Client.EditPrompts;

namespace Thistlecrown.Client;

// The OK buttons of synthesis, evolution and hidden awakening: check the price, ask, and send.
public sealed partial class EditWindow
{
    private DATA_CREATURE_NEWVER? CurrentRow => UtilFunc.GetCreatureDataByTID(Inventory.GetMyCreatureID(CurrentCreatureKey));

    public void SynthesisOkClick(SceneObject? go)
    {
        // Key 0 means that no material is picked, so this comes before the lookups.
        if (RefuseIf(SelectCreatureKey == 0, GeneralText.Notice, GeneralText.NoMaterialPicked)) return;
        if (Inventory.GetMyCreature(SelectCreatureKey) is not { } material || UtilFunc.GetCreatureDataByTID(material.Index) is not { } row)
            return;

        CDATA_ENCHANT_CREATURE_COMPOUND_GOLD.LoadIfEmpty();
        // The price follows the grade of the material, not that of the current creature.
        if (CDATA_ENCHANT_CREATURE_COMPOUND_GOLD.Get((_enEnchantGradeType)row.m_iGrade) is not { } price) return;

        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // Equipment on either of the two creatures is enough for the warning.
        var wearsEquipment = material.HaveEquipItem() || CurrentCreature?.HaveEquipItem() == true;
        if (!RefuseIfPoor(price.m_iGold))
            Ask(GeneralText.Notice, WithEquipmentWarning(GeneralText.SynthesisQuestion, wearsEquipment), OnSendServerSynthesisOk);
    }

    public void OnSendServerSynthesisOk(enSystemMessageFlag flag)
    {
        if (flag == enSystemMessageFlag.NO) return;

        // The keys are read when the answer arrives, so the request names the creatures that are
        // picked at that moment.
        var request = new _stCreatureCompoundReq { kCreatureKey = CurrentCreatureKey, kMaterialKey = SelectCreatureKey };
        Net.SendPacket(Net.CreatureProxy.CreatureCompound, request, typeof(_stCreatureCompoundAck));
    }

    public void EvolutionOkClick(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.UI_OPEN);
        CDATA_ENCHANT_CREATURE_GENERATION.LoadIfEmpty();
        if (CurrentRow is not { } row || CDATA_ENCHANT_CREATURE_GENERATION.Get(row.m_enIndex) is not { } recipe) return;

        // One short material is enough: with 3 held and 5 needed the result is true. A need whose
        // item isn't in the table doesn't count as short.
        var isShort = recipe.stMeterial.Any(need =>
            CDATA_ITEM_NEW.Get(need.Imat) is { } item && Inventory.GetMaterialCount(item.m_iItemTID) < need.iCount);
        AskIfAffordable(recipe.m_iGold, isShort, GeneralText.EvolutionQuestion, OnSendServerEvolutionOk);
    }

    public void OnSendServerEvolutionOk(enSystemMessageFlag flag)
    {
        if (flag == enSystemMessageFlag.NO) return;

        var request = new _stCreatureGenerationReq { kCreatureKey = CurrentCreatureKey };
        Net.SendPacket(Net.CreatureProxy.CreatureGeneration, request, typeof(_stCreatureGenerationAck));
    }

    public void HiddenAwakeningOkClick(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.UI_OPEN);
        CDATA_ENCHANT_CREATURE_HIDDENAWAKE.LoadIfEmpty();
        if (CurrentRow is not { } row || CDATA_ENCHANT_CREATURE_HIDDENAWAKE.Get(row.m_enIndex) is not { } recipe) return;

        // Here the stock is the player's AbyssStone balance and not a count of items in the
        // inventory.
        var isShort =
            recipe.stMeterial.Any(need => CDATA_ITEM_NEW.Get(need.Imat) != null && (long)UserInfo.Instance.AbyssStone < need.iCount);
        AskIfAffordable(recipe.m_iGold, isShort, GeneralText.AwakeningQuestion, OnSendServerAwakeningOk);
    }

    public void OnSendServerAwakeningOk(enSystemMessageFlag flag)
    {
        if (flag == enSystemMessageFlag.NO) return;

        var request = new _stCreatureHiddenAwakeReq { kCreatureKey = CurrentCreatureKey };
        Net.SendPacket(Net.CreatureProxy.CreatureHiddenAwake, request, typeof(_stCreatureHiddenAwakeAck));
    }

    private static bool RefuseIfPoor(int gold) =>
        RefuseIf(UserInfo.Instance.Gold < (ulong)gold, GeneralText.Notice, GeneralText.NotEnoughGold);

    private static void AskIfAffordable(int gold, bool lacksMaterial, int questionId, DelegateSystemPopoupEvent onAnswer)
    {
        // Gold is checked first and ends the test, so a player who lacks both sees only the
        // refusal about gold.
        if (!RefuseIfPoor(gold) && !RefuseIf(lacksMaterial, GeneralText.Notice, GeneralText.LeakOfMaterial))
            Ask(GeneralText.Notice, questionId, onAnswer);
    }
}
