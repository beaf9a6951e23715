/*
 * Replays a finished reinforcement from the server's acknowledgement. Init must come first,
 * because it makes the creature icon, the material slots and the trails that the other methods
 * use. StartAction then runs as a timed routine: it fills the opening state through ShowStart,
 * steps through the materials with ShowMaterial, and raises the "after" figures with each success.
 * OnFrame moves the trails meanwhile, and OnConfirm tidies up and may close the owner page too.
 */
using static Thistlecrown.Client.GrowthParts;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The pop-up that replays a reinforcement, material by material.</summary>
public sealed class ReinforcementResultElement : UIWindowPopup
{
    public static readonly PanelDeclaration<ReinforcementResultElement> Panel =
        new(BUNDLELIST.PREFABS_UI_EDIT, nameof(ReinforcementResultElement));

    private const float SecondsPerMaterial = 0.5f;
    private const float FinalSeconds = 2;

    public TextLabel _TitleLabel;
    public SceneObject _ConfirmButton;
    public TextLabel _ConfirmButtonLabel;
    public List<TextLabel> _StatTitleList = [];
    public List<TextLabel> _StatBeforeValueList = [];
    public List<TextLabel> _StatAfterValueList = [];
    public SceneObject _BaseCreatureTransform;
    public List<SceneObject> _MaterialCreaturePosList = [];
    public SceneObject _ReinforceEndEffect;
    public TextLabel _TotalUsedGold;
    public TextLabel _TotalNotUsedGold;
    public SceneObject _BezierPoint1;
    public SceneObject _BezierPoint2;

    /// <summary>
    /// Runs parallel to _TailEffectList and _MaterialCreaturePosList: one index means the same
    /// material slot in all three, so entries are added together in AddMaterialSlot.
    /// </summary>
    private readonly List<CreatureIconSmall> _MaterialIconList = [];
    private readonly List<TailEffect> _TailEffectList = [];
    private ReinForceElement _Owner = null!;
    private CreatureIcon _CreatureIcon = null!;
    /// <summary>
    /// Set by StartAction. OnConfirm looks the creature up again by this key, so it judges the
    /// count that the inventory holds at that moment.
    /// </summary>
    private ulong _BaseCreatureKey;

    public void Init(ReinForceElement owner)
    {
        _Owner = owner;
        _TitleLabel.Text = GetData(GeneralText.Reinforcement);
        _ConfirmButtonLabel.Text = GetData(GeneralText.OK);
        ReinforcePreview.WriteCaptions(_StatTitleList);
        _CreatureIcon = CreateIcon(CreatureIcon.Panel, _BaseCreatureTransform, ReinForceElement.IconPosition);
        // Appends an icon and a trail for each anchor, so a second Init would double the slots.
        _MaterialCreaturePosList.ForEach(AddMaterialSlot);
        _ReinforceEndEffect.Active = false;

        if (!Tutorial.IsCompletedTutorial)
            GameSceneManager.Instance.TutorialManager
                .RegisterButtonEvent(enTutorialButtonEvent.ForceSuccessOKBtn, _ConfirmButton, OnConfirm);
    }

    /// <summary>
    /// The figures are the target's own count plus a gain, so the inventory must still hold the old
    /// count while this runs. An unknown creature or row ends the routine before anything is shown.
    /// </summary>
    public IEnumerator<Wait> StartAction(_stCreatureArrayForceAck stAck)
    {
        _BaseCreatureKey = stAck.kCreatureKey;
        if (Inventory.GetMyCreature(_BaseCreatureKey) is not { } target || RowOf(target) is not { } row) yield break;

        // One price serves the whole replay: that of the first attempt, at the old count plus one.
        // A missing row counts as 0.
        var price = (long)(ReinforcePreview.Attempt(target, 1)?.m_iEnchantCost ?? 0);
        var (successes, unused) = (0, 0);
        ShowStart(target);
        foreach (var (slot, material) in stAck.vMaterialCreatures.Index())
        {
            yield return Wait.Seconds(SecondsPerMaterial);
            // A material without a slot ends the loop only. The final figures, the effect and the
            // icon below still follow.
            if (slot >= _MaterialIconList.Count) break;

            ShowMaterial(slot, material);
            // The total comes from the slot's position, so it relies on unused materials coming
            // after the used ones. At a price of 500, the third slot shows 1500 and 3.
            if (material.bUsed) ShowGoldUsed(price * (slot + 1), slot + 1);
            else unused++;
            if (material is { bUsed: true, bSuccess: true }) ReinforcePreview.Write(_StatAfterValueList, target, ++successes);
        }

        // Needed when nothing succeeded: the column is still empty then, and a gain of 0 fills it
        // with the old figures.
        ReinforcePreview.Write(_StatAfterValueList, target, successes);
        _ReinforceEndEffect.Active = true;
        if (price * unused != 0) _TotalNotUsedGold.ShowText(string.Format(GetData(GeneralText.GoldKept), price * unused));
        // The icon takes its new count from the acknowledgement, not from the target or from the
        // successes counted here.
        _CreatureIcon.SetIcon(target.Level, stAck.kForce, target.Awake, row, enCreatureIcon_Type.CreatureReinForceResult);
        yield return Wait.Seconds(FinalSeconds);
    }

    /// <summary>
    /// Shows, hidden, what the replay's first frame shows for a creature, and gives the pop-up, whose letters and pictures may be readied
    /// ahead of the opening.
    /// </summary>
    public SceneObject ShowFirst(ItemCreature target)
    {
        ShowStart(target);
        return Owner;
    }

    public override void CloseUI()
    {
        base.CloseUI();
        _ReinforceEndEffect.Active = false;
        foreach (var trail in _TailEffectList) trail.Clear();
    }

    public void OnConfirm(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // ShowStart does not hide the material icons, so they must go here, before another replay.
        foreach (var icon in _MaterialIconList) icon.Owner.Active = false;
        CloseUI();
        // A creature at its maximum count cannot be reinforced further, so the owner page closes
        // as well. If the creature is gone, the page stays.
        if (Inventory.GetMyCreature(_BaseCreatureKey) is { IsMaxForceCount: true }) _Owner.Close();
    }

    public override void OnClickBack(SceneObject? source) => OnConfirm(source);

    protected override void OnCreated() => PointerEvents.Of(_ConfirmButton).Click = OnConfirm;

    protected override void OnFrame()
    {
        foreach (var trail in _TailEffectList) trail.Update();
    }

    private void AddMaterialSlot(SceneObject anchor)
    {
        var icon = CreateIcon(CreatureIconSmall.Panel, anchor);
        icon.RemoveBoxCollider();
        icon.Owner.Active = false;
        _MaterialIconList.Add(icon);

        var trail = new TailEffect();
        trail.Init(_BaseCreatureTransform, anchor, _BezierPoint1, _BezierPoint2);
        _TailEffectList.Add(trail);
    }

    private void ShowStart(ItemCreature target)
    {
        _CreatureIcon.Show(target, enCreatureIcon_Type.CreatureReinForceResult);
        _CreatureIcon.RemoveBoxCollider();
        ReinforcePreview.Write(_StatBeforeValueList, target, 0);
        foreach (var label in _StatAfterValueList) label.Text = "";
        ShowGoldUsed(0, 0);
        _TotalNotUsedGold.SetShown(false);
    }

    /// <summary>
    /// An unused material only gets its icon. A failed one also gets a sound, and a successful one
    /// a sound and a trail.
    /// </summary>
    private void ShowMaterial(int slot, _stCreatureMaterial material)
    {
        var icon = _MaterialIconList[slot];
        icon.Owner.Active = true;
        icon.SetIconReinforceResultMaterial(
            material.kCreatureKey, enCreatureIcon_Type.CreatureReinforceResultMaterial, material.bUsed, material.bSuccess);
        if (!material.bUsed) return;

        if (material.bSuccess) _TailEffectList[slot].Action();
        SoundManager.Instance.PlayFX(material.bSuccess ? enSoundFXUI.CREATURE_REINFORCE_SUCCESS : enSoundFXUI.CREATURE_REINFORCE_FAIL);
    }

    /// <summary>Whether an object shows once the pop-up does: nothing between them is hidden.</summary>
    private void ShowGoldUsed(long gold, int materials) =>
        _TotalUsedGold.ShowText(string.Format(GetData(GeneralText.GoldUsed), gold, materials));
}
