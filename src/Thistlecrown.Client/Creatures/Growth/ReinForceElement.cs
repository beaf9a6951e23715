/*
 * Runs a reinforcement from the choice of materials to the changed creature. Init and
 * SetCreatureScrollView must come before the page is used. Choices from the list, the star buttons
 * or the icons end in _MaterialKeyList, from which RefreshMaterialIcon draws icons, chances and
 * cost. OnConfirm checks and asks, SendRequest sends, and ActionReinforceResult replays the answer
 * before Complete applies it to the inventory. The result's pop-up may have been made earlier by
 * ResultAhead.
 */
using static Thistlecrown.Client.EditPrompts;
using static Thistlecrown.Client.GrowthParts;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The page on which up to ten creatures are fed to another, each for one chance of a reinforcement.</summary>
public sealed class ReinForceElement : Component
{
    /// <summary>
    /// While the player picks the materials, or reads the question that the button asks, the result's pop-up is made, hidden, and what
    /// its first frame shows for the creature on the page filled in, with its letters drawn, so that the answer's frame only fills and
    /// shows it; not during a lesson.
    /// </summary>
    public static readonly PanelDeclaration<ReinForceElement> Panel = new(BUNDLELIST.PREFABS_UI_EDIT, nameof(ReinForceElement))
    {
        LeadsTo = [Ahead.Made<ReinForceElement>(page => page.ResultAhead()).While<ReinForceElement>(_ => Tutorial.IsCompletedTutorial)],
    };

    internal static readonly Vector3 IconPosition = new(0, 9, 0);

    public TextLabel m_TitleLbl;
    public TextLabel m_ReinforceLbl;
    public TextLabel m_ReinForceButtonLbl;
    public TextLabel m_HPLbl;
    public TextLabel m_AttLbl;
    public TextLabel m_DefLbl;
    public TextLabel _CurrentReinforceTitleLabel;
    public TextLabel _MaxReinforceTitleLabel;
    public TextLabel _BottomContentsLabel;
    public TextLabel _battlePointContentLabel;
    public TextLabel m_BeforeReinForceValueLbl;
    public TextLabel m_BeforeHpValueLbl;
    public TextLabel m_BeforeAttValueLbl;
    public TextLabel m_BeforeDefValueLbl;
    public TextLabel _battlePointLabel;
    public TextLabel m_AfterReinForceValueLbl;
    public TextLabel m_AfterHpValueLbl;
    public TextLabel m_AfterAttValueLbl;
    public TextLabel m_AfterDefValueLbl;
    public TextLabel _nextBattleLabel;
    public TextLabel m_GoldCostLbl;
    public SceneObject m_ReinForceButtonObj;
    public SceneObject _CreatureIconPosTr;
    public List<SceneObject> _MaterialCreaturePosList = [];
    public SceneObject _HelpButton;
    public SceneObject _1StarItemSelectButton;
    public SceneObject _2StarItemSelectButton;
    public SceneObject _3StarItemSelectButton;
    public SceneObject _4StarItemSelectButton;
    public SceneObject _ItemDeselectButton;

    private readonly List<CreatureIconSmall> _MaterialCreatureIconList = [];
    /// <summary>
    /// A key's place decides which attempt it is, so the order matters. No key stands twice:
    /// picking one again by hand removes it, and the automatic choice skips it.
    /// </summary>
    private readonly List<ulong> _MaterialKeyList = [];
    private EditWindow _Owner = null!;
    private CreatureInfiniteScrollView _CreatureScrollView = null!;
    private CreatureIcon _CreatureIcon = null!;
    /// <summary>
    /// The cost last shown, which OnConfirm compares with the player's gold. Set it through
    /// ShowCost, so that label and check agree.
    /// </summary>
    private int _Cost;
    private ReinforcementResultElement? _ReinforcResultWindow;
    private SimpleHelpTip? _SimpleHelpTip;
    /// <summary>
    /// The creature and force for which the pop-up's first frame is filled, or null when it is not
    /// filled or a replay has used it.
    /// </summary>
    private (ulong Creature, int Force)? _ShownAheadFor;

    public SceneObject ReinForceButton => m_ReinForceButtonObj;

    /// <summary>The chosen materials, in the order in which they will be tried.</summary>
    public IReadOnlyList<ulong> MaterialKeyList => _MaterialKeyList;

    private bool IsFull => _MaterialKeyList.Count >= GameRule.Max_CreatureReinforce_Mat_Count;

    public void Init(EditWindow owner)
    {
        _Owner = owner;
        m_TitleLbl.Text = m_ReinForceButtonLbl.Text = GetData(GeneralText.Reinforce);
        ReinforcePreview.WriteCaptions([m_ReinforceLbl, m_HPLbl, m_AttLbl, m_DefLbl, _battlePointContentLabel]);
        _CurrentReinforceTitleLabel.Text = GetData(GeneralText.Now);
        _MaxReinforceTitleLabel.Text = GetData(GeneralText.AtMost);
        _BottomContentsLabel.Text = GetData(GeneralText.Advice);

        _CreatureIcon = CreateIcon(CreatureIcon.Panel, _CreatureIconPosTr, IconPosition);
        _CreatureIcon.Owner.Active = false;
        // The number of anchors sets the number of icons, and the icon at a given index shows the
        // key at that index.
        _MaterialCreatureIconList.AddRange(_MaterialCreaturePosList.Select(anchor => CreateIcon(CreatureIconSmall.Panel, anchor)));
        foreach (var icon in _MaterialCreatureIconList) icon.Owner.Active = false;
    }

    public void SetCreatureScrollView(CreatureInfiniteScrollView view) => _CreatureScrollView = view;

    /// <summary>Whether the result's pop-up has been made and the letters of its first frame drawn, for the creature on the page.</summary>
    public bool HasResultAhead => _ShownAheadFor == AheadKey() && UIControlManager.instance.ReadAhead.HasMadeAll;

    public void OnCreatureReinForceButtonClick(ulong SelectCreatureKey)
    {
        if (Inventory.GetMyCreature(SelectCreatureKey) is not { } target) return;

        ShowTarget(target);
        // The last argument is the number of steps above the present force, so this lands on the
        // maximum however far the creature has come. ShowTarget passes 0 for the present values.
        ReinforcePreview.Write([m_AfterReinForceValueLbl, m_AfterHpValueLbl, m_AfterAttValueLbl, m_AfterDefValueLbl, _nextBattleLabel],
            target, GameRule.MaxReinForce - target.ForceCount);
        RefreshMaterialIcon();
    }

    /// <summary>Takes a creature as a material, or gives it back when it is one.</summary>
    public void SetReinforceDestCreature(ulong CreatureKey)
    {
        // Remove gives false for a key that was not chosen, which makes this an addition. It runs
        // before the test for a full list, so a material can be given back at the limit: ten
        // become nine and the method goes on, while an eleventh leaves ten and stops.
        var isAdded = !_MaterialKeyList.Remove(CreatureKey);
        if (IsFull) return;

        if (isAdded) _MaterialKeyList.Add(CreatureKey);
        RefreshMaterialIcon();
        _CreatureScrollView.SetCreatureItemInfo(CreatureKey, isAdded, enCreatureInfiniteScrollAction.ReinforceCheck);
    }

    public void SetAutoSelectDestMaterial(ulong CreatureKey)
    {
        // Nothing is redrawn here or in SetAutoDeselectDestMaterial. LetListPick redraws once,
        // after the list has made its whole choice.
        if (!IsFull && !_MaterialKeyList.Contains(CreatureKey)) _MaterialKeyList.Add(CreatureKey);
    }

    public void SetAutoDeselectDestMaterial(ulong CreatureKey) => _MaterialKeyList.Remove(CreatureKey);

    /// <summary>Each material shows the chance that it has if all before it succeed.</summary>
    public void RefreshMaterialIcon()
    {
        // Keeps the row of the last slot filled, which the cost below is taken from. It stays null
        // with no materials, and the cost is then 0.
        DATA_ENCHANT_CREATURE_STATUS? attempt = null;
        foreach (var (slot, icon) in _MaterialCreatureIconList.Index())
        {
            // A slot past the end of the choice and a key whose creature has left the inventory
            // both give null, and the icon is hidden.
            var material = slot < _MaterialKeyList.Count ? Inventory.GetMyCreature(_MaterialKeyList[slot]) : null;
            icon.Owner.Active = material != null;
            if (material == null || _Owner.CurrentCreature is not { } target) continue;

            icon.SetIconReinforceMaterial(material.UniqueIndex, enCreatureIcon_Type.CreatureReinforceMaterial, _ => GiveBack(icon));
            // Slots count from 0 and attempts from 1, so the third material asks for the row of
            // the third step.
            attempt = ReinforcePreview.Attempt(target, slot + 1);
            // The rates are laid out by the material's grade: grade 1 reads entry 0, grade 4 entry
            // 3. Without a row the chance shows as 0.
            icon.SetReinforcePercentLabel(attempt?.m_iEnchantRate[material.Grade - 1] ?? 0);
        }

        // The whole count is multiplied by the cost in the last filled slot's row: three materials
        // with 500 there show 1500.
        ShowCost(_MaterialKeyList.Count * (attempt?.m_iEnchantCost ?? 0));
    }

    public void Close()
    {
        // The icons are not redrawn here. OnCreatureReinForceButtonClick does that when the page
        // is next filled.
        ShowCost(0);
        _MaterialKeyList.Clear();
        _Owner.SetContentType(enEditContentType.CreatureDetail);
    }

    public void OnConfirm(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.UI_OPEN);
        // RefuseIf gives true when its condition holds, so the first reason met ends the method
        // and the later ones are not tried.
        if (_Owner.CurrentCreature is not { } target || RefuseIf(target.IsMaxForceCount, GeneralText.Notice, GeneralText.AtMaximum)) return;
        if (RefuseIf(_MaterialKeyList.Count == 0, GeneralText.Notice, GeneralText.NoMaterialPicked)) return;
        if (RefuseIf(UserInfo.Instance.Gold < (ulong)_Cost, GeneralText.Notice, GeneralText.NotEnoughGold)) return;

        var wearsEquipment = _MaterialKeyList.Exists(key => Inventory.GetMyCreature(key)?.HaveEquipItem() == true);
        Ask(GeneralText.Notice, WithEquipmentWarning(GeneralText.ReinforceHeroMaterialsUsed, wearsEquipment), SendRequest);
    }

    /// <summary>Replays the answer, and only then lets it change the creatures, since the replay shows them as they were.</summary>
    public IEnumerator<Wait> ActionReinforceResult(_stCreatureArrayForceAck stAck, DelegateOnceEventDone? OnCompletedEvent)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.CREATURE_REINFORCE);
        // Uses the pop-up made ahead if there is one, and otherwise makes it now.
        if (_ReinforcResultWindow == null) _ReinforcResultWindow = MakeResultWindow();
        // The replay draws over the prepared first frame, so ResultAhead has to fill it again
        // afterwards.
        _ShownAheadFor = null;
        _ReinforcResultWindow.OpenUI();
        yield return Wait.For(Run(_ReinforcResultWindow.StartAction(stAck)));

        // Ends what SendRequest began with ActiveAction(true). It stands before the lookup, so
        // that it also happens when the creature is gone and Complete and the callback are
        // skipped.
        UIControlManager.instance.ActiveAction(false);
        if (Inventory.GetMyCreature(stAck.kCreatureKey) is not { } target) yield break;

        Complete(target, stAck);
        OnCompletedEvent?.Invoke();
    }

    /// <summary>
    /// Makes the result's pop-up ahead, hidden, and then fills in what its first frame shows for the creature on the page: what it made or
    /// filled, or nothing while that stands. A creature that changes, or grew, has it filled anew.
    /// </summary>
    private IEnumerable<SceneObject> ResultAhead()
    {
        // The work is spread over calls: the first only makes and hides the pop-up, and a later
        // one fills it.
        if (_ReinforcResultWindow == null)
        {
            _ReinforcResultWindow = MakeResultWindow();
            _ReinforcResultWindow.CloseUI();
            return [_ReinforcResultWindow.Owner];
        }
        // An open pop-up is left alone, since filling it would disturb the replay it is showing.
        if (_ReinforcResultWindow.IsOpen || _Owner.CurrentCreature is not { } target || _ShownAheadFor == AheadKey()) return [];

        _ShownAheadFor = AheadKey();
        return [_ReinforcResultWindow.ShowFirst(target)];
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(_HelpButton).Press = (button, isPressed) =>
            SimpleHelpTip.Hold(ref _SimpleHelpTip, button, GrowthHelp.Reinforcement, isPressed);
        PointerEvents.Of(m_ReinForceButtonObj).Click = OnConfirm;
        // The list is read at the click, not here, so this may run before SetCreatureScrollView.
        PointerEvents.Of(_ItemDeselectButton).Click = go => LetListPick(go, _CreatureScrollView.ReinforceMaterialAllDeselect);

        SceneObject[] starButtons = [_1StarItemSelectButton, _2StarItemSelectButton, _3StarItemSelectButton, _4StarItemSelectButton];
        // The buttons stand in order of stars, so index 0 asks for grade 1 and index 3 for grade
        // 4.
        foreach (var (index, button) in starButtons.Index())
            PointerEvents.Of(button).Click = go => LetListPick(go, () => _CreatureScrollView.ReinforceMaterialGradeSelect(index + 1));
    }

    private void LetListPick(SceneObject go, Action pick)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        pick();
        RefreshMaterialIcon();
    }

    private void GiveBack(CreatureIcon icon)
    {
        // Read before the choice changes, because the redraw moves the later materials up. With A,
        // B and C chosen, giving back A leaves this icon showing B, and SetSelect would then get
        // the wrong key.
        var key = icon.CreatureKey;
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        SetReinforceDestCreature(key);
        _CreatureScrollView.SetSelect(key);
    }

    private void SendRequest(enSystemMessageFlag flag)
    {
        if (flag == enSystemMessageFlag.NO) return;

        UIControlManager.instance.ActiveAction(true);
        // The keys are copied in the order of the choice, so a later change to the list does not
        // reach the request.
        var request = new _stCreatureArrayForceReq { kCreatureKey = _Owner.CurrentCreatureKey, vMaterialKeys = [.. _MaterialKeyList] };
        Network.SendPacket(Network.CreatureProxy.CreatureArrayForce, request, typeof(_stCreatureArrayForceAck));
    }

    private void Complete(ItemCreature target, _stCreatureArrayForceAck answer)
    {
        target.SetForceData(answer.kForce, answer.kForceFail);
        Inventory.AddCreature(answer.kCreatureKey, target);
        foreach (var key in answer.vDeleteItemKey) Inventory.DeleteItem(key);
        // Only materials that the answer marks as used are deleted. The others stay in the
        // inventory, though the choice is emptied for them as well.
        foreach (var material in answer.vMaterialCreatures.Where(material => material.bUsed))
            Inventory.DeleteCreature(material.kCreatureKey);

        // Emptied before the redraw, which then hides the icons and sets the cost to 0.
        _MaterialKeyList.Clear();
        RefreshMaterialIcon();
        ShowTarget(target);
    }

    private void ShowTarget(ItemCreature target)
    {
        _CreatureIcon.Show(target, enCreatureIcon_Type.CreatureReinForce);
        ReinforcePreview.Write(
            [m_BeforeReinForceValueLbl, m_BeforeHpValueLbl, m_BeforeAttValueLbl, m_BeforeDefValueLbl, _battlePointLabel], target, 0);
    }

    private ReinforcementResultElement MakeResultWindow()
    {
        var window = ReinforcementResultElement.Panel.Make(_Owner.Owner)!;
        window.Init(this);
        return window;
    }

    /// <summary>
    /// The force is part of the key, so a creature that has grown no longer matches its old frame.
    /// With no creature this is (0, 0), which still differs from a null _ShownAheadFor.
    /// </summary>
    private (ulong Creature, int Force) AheadKey() =>
        _Owner.CurrentCreature is { } target ? (_Owner.CurrentCreatureKey, target.ForceCount) : default;

    private void ShowCost(int cost) => (_Cost, m_GoldCostLbl.Text) = (cost, UtilFunc.CurrencyFormat(cost));
}
