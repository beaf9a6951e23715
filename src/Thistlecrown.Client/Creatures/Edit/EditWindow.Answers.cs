using static Thistlecrown.Client.enEditContentType;

namespace Thistlecrown.Client;

// The answers to growth: what each makes of the creatures, and the result that it shows.
public sealed partial class EditWindow
{
    /// <summary>
    /// How long after a result stage opens the window, put aside and transparent behind it, rebuilds its list or changes its page: the
    /// stage's first frames, which send its effect's pictures, show at once, and the window's own work waits until its effect plays.
    /// </summary>
    private const float BehindResultSeconds = 0.1f;

    private Decomposition3DResult? m_Decomposition3DResultElement;

    /// <summary>The result stage while there is one. Each result gets a fresh one.</summary>
    public Result3DElement? Result3D { get; private set; }

    public void RecvCreatureArrayForce(_stCreatureArrayForceAck stAck)
    {
        Run(ReinForceElement.ActionReinforceResult(stAck, CreateCreatureScrollViewData));
        UserInfo.Instance.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_GOLD, stAck.kCurrentGold);
    }

    public void SynthesisRecv(CCreatureDetail aNewCreature, ulong nDeleteKey)
    {
        if (CurrentCreature is not { } creature || CDATA_CREATURE_NEWVER.Get(aNewCreature.kCreatureID) is not { } result) return;

        var key = aNewCreature.kCreatureKey;
        OpenResult3D().SetSynthesisResult(creature.Index, Inventory.GetMyCreatureID(nDeleteKey), result.m_iCreatureTID, key);
        Inventory.DeleteCreature(nDeleteKey);
        if (key != CurrentCreatureKey) Inventory.DeleteCreature(CurrentCreatureKey);
        Renew(creature, aNewCreature);
        ListBehindResult(key);
    }

    public void EvolutionRecv(CCreature aNewCreature, _vItemMove aItemRemainList, _vItemKey aItemDeleteList)
    {
        CurrentCreatureKey = aNewCreature.kCreatureKey;
        if (CurrentCreature is not { } creature || CurrentRow is not { } row) return;

        if (CDATA_ENCHANT_CREATURE_GENERATION.Get(row.m_enIndex) is { } recipe)
            OpenResult3D().SetEvolutionResult(CurrentCreatureKey, recipe.m_iNext);
        Renew(creature, aNewCreature);
        foreach (var key in aItemDeleteList.Where(key => Inventory.GetGeneralItemUniqueID(key) != null)) Inventory.DeleteItem(key);
        foreach (var remainder in aItemRemainList)
        {
            if (Inventory.GetGeneralItemUniqueID(remainder.kItemKey) is not { } stack) continue;

            stack.ItemCount = remainder.kItemLot;
            Inventory.AddItem(remainder.kItemKey, stack);
        }

        RefreshCreatureScrollViewData();
    }

    public void AwakeningRecv(CCreature aNewCreature, ulong updateGold, ulong updateAbyssStone)
    {
        UserInfo.Instance.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_GOLD, updateGold);
        UserInfo.Instance.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_ABYSS_STONE, updateAbyssStone);
        CurrentCreatureKey = aNewCreature.kCreatureKey;
        if (CurrentCreature is not { } creature || CurrentRow is not { } row) return;

        if (CDATA_ENCHANT_CREATURE_HIDDENAWAKE.Get(row.m_enIndex) is { } recipe)
            OpenResult3D().SetAwakeningResult(CurrentCreatureKey, recipe.m_iNext);
        Renew(creature, aNewCreature);
        RefreshCreatureScrollViewData();
    }

    public void OnRecvCreatureAwake(_stCreatureAwakeAck stAck)
    {
        OpenResult3D().SetTranscendenceResult(stAck);
        Inventory.DeleteCreature(stAck.kDelCreatureKey);
        ListBehindResult(stAck.kCreatureKey);
    }

    public void OpenDecomposition3DResult(_stCreatureDecompoundAck stAck)
    {
        if (m_Decomposition3DResultElement == null)
        {
            m_Decomposition3DResultElement = Decomposition3DResult.Panel.Make(Owner.Parent)!;
            m_Decomposition3DResultElement.Init(this);
        }

        m_Decomposition3DResultElement.OpenUI();
        SetVisible(false);
        var gained = stAck.vNewCreature.Select(creature => CDATA_CREATURE_NEWVER.Get(creature.kCreatureID))
            .OfType<DATA_CREATURE_NEWVER>().Select(row => row.m_iCreatureTID).ToList();
        m_Decomposition3DResultElement.SetDecompositionResult(
            stAck.kMaterialCreatureKey, gained.ElementAtOrDefault(0), gained.ElementAtOrDefault(1));
        Inventory.DeleteCreature(stAck.kMaterialCreatureKey);
        After(BehindResultSeconds, () => SetContentType(Team));
    }

    public void Result3DCloseClick(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.UI_OPEN);
        SetVisible(true);
        if (Result3D != null) Result3D.DestroyResult();
        switch (EditContentType)
        {
            case Evolution: EvolutionCloseClick(null); break;
            case Synthesis: SynthesisCloseClick(null); break;
            case Transcend: TranscendCloseClick(null); break;
            case HiddenAwakening: HiddenAwakeningCloseClick(null); break;
            default: return;
        }

        // Each of the four has led back to the detail view, and filled it.
        CreatureSkillDetailButtonClick(enSkillDetailType.Creature);
    }

    /// <summary>The window turns transparent while a result is shown behind it.</summary>
    public void SetVisible(bool isVisible) => Owner.Get<WidgetPanel>()!.Alpha = isVisible ? 1 : 0;

    /// <summary>Makes an owned creature's record that of a new form at level 1. It keeps what it wears.</summary>
    private static void Renew(ItemCreature creature, CCreature form)
    {
        if (CDATA_CREATURE_NEWVER.Get(form.kCreatureID) is not { } row) return;

        creature.ResetNotEquApply();
        creature.SetCreatureNotEquApply(form.kCreatureKey, row.m_iCreatureTID, 1);
        creature.IsNewItem = true;
        Inventory.AddCreature(form.kCreatureKey, creature);
    }

    /// <summary>Makes a creature current and the list's remembered entry, and rebuilds the list once the result stage has shown.</summary>
    private void ListBehindResult(ulong key)
    {
        CurrentCreatureKey = key;
        CreatureList.SetBeforeIdx(key);
        After(BehindResultSeconds, CreateCreatureScrollViewData);
    }

    private Result3DElement OpenResult3D()
    {
        SetVisible(false);
        if (Result3D == null) Result3D = CreateResult3D();
        Result3D.OpenUI();
        return Result3D;
    }

    private Result3DElement CreateResult3D()
    {
        var stage = Result3DElement.Panel.Make(Owner.Parent)!;
        stage.Init();
        UIControlManager.instance.AddWindow(enUIType.RESULT3D, stage);
        PointerEvents.Of(stage.CloseButton).Click = Result3DCloseClick;
        return stage;
    }
}
