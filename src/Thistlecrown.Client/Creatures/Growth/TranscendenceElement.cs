/*
 * Runs the page from the choice of two creatures to the request that merges them. After Init has
 * made the icons, TranscendenceButtonClick sets the creature to raise and SetMaterialCreature the
 * one to be used up. The button leads to OnTranscendence, which checks the material and asks the
 * player; the answer reaches TranscendenceReq, which sends both keys. The server's reply goes to
 * the owning EditWindow, not to this page.
 */
using static Thistlecrown.Client.EditPrompts;
using static Thistlecrown.Client.GrowthParts;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The page on which a creature of the top grade takes in a copy of itself.</summary>
public sealed class TranscendenceElement : Component
{
    public static readonly PanelDeclaration<TranscendenceElement> Panel = new(BUNDLELIST.PREFABS_UI_EDIT, nameof(TranscendenceElement));

    public TextLabel _title;
    public TextLabel _transcendenceButtonLabel;
    public TextLabel _contents;
    public TextLabel _materialCreatureEmptyLabel;
    public SceneObject _targetCreature;
    public SceneObject _materialCreature;
    public SceneObject _transcendenceButton;
    public TextLabel _transcendenceButtonCount;
    public SceneObject _helpButton;

    private EditWindow _owner = null!;
    private CreatureIcon _targetCreatureIcon = null!;
    private CreatureIcon _materialCreatureIcon = null!;
    private ItemCreature? _targetCreatureData;
    private ItemCreature? _materialCreatureData;
    private SimpleHelpTip? _SimpleHelpTip;

    public void Init(EditWindow owner)
    {
        _owner = owner;
        _title.Text = _transcendenceButtonLabel.Text = GetData(GeneralText.Transcend);
        _contents.Text = GetData(GeneralText.CopyHeroRaisesTop);
        _materialCreatureEmptyLabel.Text = GetData(GeneralText.ChooseAMaterial);
        _targetCreatureIcon = CreateIcon(CreatureIcon.Panel, _targetCreature);
        _materialCreatureIcon = CreateIcon(CreatureIcon.Panel, _materialCreature);
        // Reads both icons, so they must exist by now.
        Clear();
    }

    /// <summary>
    /// Drops the material but keeps _targetCreatureData, so the page stays on the same target.
    /// </summary>
    public void Clear()
    {
        _targetCreatureIcon.Owner.Active = true;
        SetMaterialCreature(0);
    }

    public void TranscendenceButtonClick(ulong creatureKey)
    {
        _targetCreatureData = Inventory.GetMyCreature(creatureKey);
        _targetCreatureIcon.SetIcon(creatureKey, enCreatureIcon_Type.Transcendence);
        // The price is that of the next step: a creature with Awake 2 reads row 3. Without such a
        // row the label keeps its text.
        if (_targetCreatureData != null && CDATA_TRANSCEND_MAIN.Get(_targetCreatureData.Awake + 1) is { } step)
            _transcendenceButtonCount.Text = UtilFunc.CurrencyFormat(step.iTrancendGold);
    }

    /// <summary>Shows the material; 0 for none.</summary>
    public void SetMaterialCreature(ulong creatureKey)
    {
        _materialCreatureData = Inventory.GetMyCreature(creatureKey);
        _materialCreatureEmptyLabel.SetShown(_materialCreatureData == null);
        // Hidden first, so that with no creature found only the prompt label is left in view.
        _materialCreatureIcon.Owner.Active = false;
        if (_materialCreatureData != null) _materialCreatureIcon.Show(_materialCreatureData, enCreatureIcon_Type.Transcendence);
    }

    public void OnTranscendence(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // A true result means the material was refused, and no question is asked.
        if (!RefuseUnlessSpare(_materialCreatureData))
            Ask(GeneralText.NoticeTitle, GeneralText.TranscendHeroMaterialGone, TranscendenceReq);
    }

    public void TranscendenceReq(enSystemMessageFlag state)
    {
        // Any flag but NO counts as consent. Both creatures are read now, not when the question
        // opened, so a material cleared meanwhile stops the request.
        if (state == enSystemMessageFlag.NO || _targetCreatureData == null || _materialCreatureData == null) return;

        var request = new _stCreatureAwakeReq
        {
            kCreatureKey = _targetCreatureData.UniqueIndex,
            kMaterialKey = _materialCreatureData.UniqueIndex,
        };
        // Set before sending, so the handler is in place whenever the answer comes.
        Network.CreatureStub.OnCreatureAwake = _owner.OnRecvCreatureAwake;
        Network.SendPacket(Network.CreatureProxy.CreatureAwake, request, typeof(_stCreatureAwakeAck));
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(_transcendenceButton).Click = OnTranscendence;
        // The field goes by reference, so the tip kept on the press is at hand again on the
        // release.
        PointerEvents.Of(_helpButton).Press = (button, isPressed) =>
            SimpleHelpTip.Hold(ref _SimpleHelpTip, button, GrowthHelp.Transcendence, isPressed);
    }

    /// <summary>
    /// Lets go of the window's handler, so a late answer no longer calls into it through this stub.
    /// </summary>
    protected override void OnDestroyed() => Network.CreatureStub.OnCreatureAwake = null;
}
