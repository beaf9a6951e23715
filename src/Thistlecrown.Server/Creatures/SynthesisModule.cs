/*
 * Turns creatures into randomly drawn ones, using weighted table rows. Synthesis changes one
 * creature in place and uses up a second of the same grade; decomposition uses up one top-grade
 * creature and grants two new ones. LastSynthesis, kept on the account, links the handlers: a
 * synthesis that reaches the top grade records its key there, Redraw and Revert work only on that
 * key, and Settle clears it. Each handler makes its checks before it spends anything.
 */
using static Thistlecrown.Protocol._enCreatureError;

namespace Thistlecrown.Server;

/// <summary>The last synthesis of an account, for as long as its result can be drawn again.</summary>
public sealed class LastSynthesis
{
    /// <summary>0 when there is none.</summary>
    public ulong CreatureKey { get; set; }

    /// <summary>
    /// Selects the price of the next redraw. Only a new synthesis sets it back to 0; a revert
    /// leaves it as it is.
    /// </summary>
    public int Redraws { get; set; }

    /// <summary>What the last redraw replaced, until it is taken back.</summary>
    public CreatureId? Replaced { get; set; }
}

/// <summary>The growth whose outcome is drawn: synthesis with its re-compound and revert, and decomposition.</summary>
public sealed class SynthesisModule : ServerModule
{
    [Handles(Creature_CL2AG.RmiID.Rmi_CreatureCompound)]
    public void Synthesise(Caller caller, _stCreatureCompoundReq request)
    {
        var account = caller.Account;
        var pair = account.GetSpares([request.kCreatureKey, request.kMaterialKey]);
        // The first of the pair is kept and changed, the second is used up. The grade is read now
        // because Transform gives the creature another row.
        var (creature, material, grade) = (pair[0], pair[1], pair[0].Row.m_enGrade);
        Refusal.If(material.Row.m_enGrade != grade || (int)grade >= Rules.MaxGrade, ERR_RankError);
        foreach (var each in pair) each.RefuseUnlessRipe();
        var price = CDATA_ENCHANT_CREATURE_COMPOUND_GOLD.Get(grade) ?? throw new Refusal(ERR_DataEnchantCreatureCompoundGold);

        account.Spend(Wealth.Gold, price.m_iGold, ERR_GoldisLack);
        _vItemKey worn = [.. account.DiscardEquipment(creature), .. account.Consume(material)];
        account.Transform(creature, DrawSynthesis(caller, grade));
        // This must follow Transform, since the grade tested is that of the result. A result below
        // the top grade stores 0, so it can't be redrawn, and it also ends the chance to redraw an
        // earlier one.
        var last = account.Part<LastSynthesis>();
        (last.CreatureKey, last.Redraws, last.Replaced) = (creature.Row.m_iGrade >= Rules.MaxGrade ? creature.Key : 0, 0, null);
        account.Report(new CreatureGrown(creature, Growth.Synthesis));
        ChatModule.AnnounceFind(account, _enChatGetItemFromContent.eGETITEMFROM_Compound_Creature, creature);
        caller.Send.Creature.CreatureCompound(new _stCreatureCompoundAck
        {
            kNewCreature = account.ToWire(creature),
            kCurrentGold = account.Balance(Wealth.Gold),
            kDeleteCreatureKey = material.Key,
            vDeleteItemKey = worn,
        });
    }

    [Handles(Creature_CL2AG.RmiID.Rmi_CreatureReCompound)]
    public void Redraw(Caller caller, _stCreatureReCompoundReq request)
    {
        var (account, last) = (caller.Account, caller.Account.Part<LastSynthesis>());
        var creature = GetFreshResult(account, request.kCreatureKey);
        // Prices are looked up by the number of the redraw, starting at 1, and the last row serves
        // for all later ones. With 3 rows, the redraws cost rows 1, 2, 3, 3 and so on.
        var price = CDATA_CREATURE_RECOMPOUND.Get(Math.Min(last.Redraws + 1, CDATA_CREATURE_RECOMPOUND.GetCount()))
            ?? throw new Refusal(ERR_DataEnchantCreatureCompound);

        // The current id is stored as Replaced before Transform overwrites it; stored afterwards,
        // a revert would bring back the new result.
        account.Spend(Wealth.Diamond, price.iValue, ERR_DiaLack);
        (last.Redraws, last.Replaced) = (last.Redraws + 1, creature.Id);
        // Outcomes are listed under the grade that went into the synthesis, one below that of the
        // result. Excluding the current id means a paid redraw can't give the same creature again.
        account.Transform(creature, DrawSynthesis(caller, creature.Row.m_enGrade - 1, except: creature.Id));
        // The count sent is that of the next redraw, held at 255 instead of wrapping round to 0.
        caller.Send.Creature.CreatureReCompound(new _stCreatureReCompoundAck
        {
            kCreatureKey = creature.Key,
            kCreatureID = creature.Id,
            kUpdateDia = account.Balance(Wealth.Diamond),
            kCreatureNextCount = byte.CreateSaturating(last.Redraws + 1),
        });
    }

    [Handles(Creature_CL2AG.RmiID.Rmi_CreatureReCompoundBack)]
    public void Revert(Caller caller, _stCreatureReCompoundBackReq request)
    {
        var (account, last) = (caller.Account, caller.Account.Part<LastSynthesis>());
        var creature = GetFreshResult(account, request.kCreatureKey);
        // Replaced is cleared once used, so each redraw can be taken back once, and only the
        // latest one. Before any redraw it is null and the request is refused.
        account.Transform(creature, last.Replaced ?? throw new Refusal(ERR_ConditionNotFit));
        last.Replaced = null;
        caller.Send.Creature.CreatureReCompoundBack(new() { kCreatureKey = creature.Key, kCreatureID = creature.Id });
    }

    /// <summary>The player has settled on a result. There is no answer.</summary>
    [Handles(Creature_CL2AG.RmiID.Rmi_AlarmCreatureID)]
    public void Settle(Caller caller, _stCreatureAlarmReq request)
    {
        var last = caller.Account.Part<LastSynthesis>();
        // A key that isn't the recorded one is ignored without a refusal. After a match, Redraw
        // and Revert refuse this creature.
        if (last.CreatureKey == request.kCreatureKey) last.CreatureKey = 0;
    }

    [Handles(Creature_CL2AG.RmiID.Rmi_CreatureDecompound)]
    public void Decompose(Caller caller, _stCreatureDecompoundReq request)
    {
        var account = caller.Account;
        var creature = account.GetSpares([request.kMaterialCreatureKey])[0];
        Refusal.If(creature.Row.m_iGrade < Rules.MaxGrade, ERR_RankError);
        Refusal.If(!account.HasRoomForCreatures(), ERR_LackCreatureInventory);

        account.Spend(Wealth.Diamond, Constant.Hero_Decompound_Price.Whole(), ERR_DiaLack);
        var worn = account.Consume(creature);
        // The two draws are independent, so both may give the same creature.
        Creature[] gained = [account.GrantCreature(DrawHalf(caller)), account.GrantCreature(DrawHalf(caller))];
        account.Report(new CreatureGrown(creature, Growth.Decomposition));
        foreach (var each in gained) ChatModule.AnnounceFind(account, _enChatGetItemFromContent.eGETITEMFROM_Decompound_Creature, each);
        caller.Send.Creature.CreatureDecompound(new _stCreatureDecompoundAck
        {
            kMaterialCreatureKey = creature.Key,
            vDeleteItemKey = [.. worn],
            vNewCreature = account.ToWire(gained),
            kUpdateDia = account.Balance(Wealth.Diamond),
        });
    }

    /// <summary>The result of the last synthesis, which must not have been put to any use since.</summary>
    private static Creature GetFreshResult(Account account, ulong key)
    {
        var creature = account.GetSpares([key])[0];
        // Experience or Force above 0 shows that the creature has been used, and closes both
        // redraw and revert.
        Refusal.If(account.Part<LastSynthesis>().CreatureKey != key || creature is not { Experience: 0, Force: 0 }, ERR_ConditionNotFit);
        return creature;
    }

    private static CreatureId DrawSynthesis(Caller caller, DATA_ENCHANT_GRADE_TYPE._enEnchantGradeType from, CreatureId? except = null)
    {
        // With no exception given, the comparison with null is true for every row, so nothing is
        // filtered out.
        var outcomes = CDATA_ENCHANT_CREATURE_COMPOUND.Get(from)?.Values.Where(outcome => outcome.en_Creature_ID != except);
        return caller.World.Random.Pick(outcomes, outcome => outcome.m_iCompoundChance)?.en_Creature_ID
            ?? throw new Refusal(ERR_DataEnchantCreatureCompound);
    }

    private static CreatureId DrawHalf(Caller caller)
    {
        var drawn = caller.World.Random.Pick(CDATA_ENCHANT_CREATURE_DECOMPOUND.Rows, outcome => outcome.m_iCompoundChance);
        // The drawn row holds a numeric index, which is matched here to a creature's id. If
        // nothing was drawn or no row matches, the request is refused.
        return CDATA_CREATURE_NEWVER.Rows.FirstOrDefault(row => row.m_iCreatureTID == drawn?.m_iCreatureIndex)?.m_enIndex
            ?? throw new Refusal(ERR_DataDecompound);
    }
}
