/*
 * Shows one mission and lets the player claim its reward. OpenUI keeps the server's entry and
 * draws it, and SetButtonType turns the entry's state into the look of the button and stamp. A
 * press on the button sends the entry's ID, and the state in the answer goes through SetButtonType
 * again, so the row never decides by itself that a reward was claimed.
 */
using static Thistlecrown.Protocol._enEventAchieveState;

namespace Thistlecrown.Client;

/// <summary>One growth mission: its progress, its reward and its claim button.</summary>
public sealed class PackageGrowthEventUIElement : Component
{
    public static readonly PanelDeclaration<PackageGrowthEventUIElement> Panel =
        new(BUNDLELIST.PREFABS_UI_EVENTUI, nameof(PackageGrowthEventUIElement)) { Mode = SetTransformType.Default };

    private const string CountFormat = "{0}/{1}";

    public TextLabel uiTitleLabel;
    public TextLabel uiRewardLabel;
    public AtlasSprite uiGaugeSprite;
    public TextLabel uiExplainLabel;
    public TextLabel uiExplainCountLabel;
    public PictureSprite uiLevelSprite;
    public PictureSprite uiRewardSprite;
    public SceneObject uiachievementGo;
    public TextLabel uiachievementLabel;
    public CustomButtonUI receiveButton;

    /// <summary>
    /// Null until OpenUI. Its ID goes into the claim request; the answer changes the button but not
    /// this entry.
    /// </summary>
    private CEventAchieve? _recvData;

    public void OpenUI(DATA_EVENT_ADDQUEST row, CEventAchieve entry)
    {
        _recvData = entry;
        uiTitleLabel.Text = StringTableManager.GetData(row.iMissionTitle);
        uiRewardLabel.Text = GameRule.RewradLabel(row.enRewardID, row.iRewardDesc);
        var explanation = StringTableManager.GetData(row.iMissionDesc);
        // Only a level-up mission has its number put into the text: "Reach level {0}" with
        // iAcv_SmallClass 20 would read "Reach level 20". Other texts are shown as they are, so
        // braces in them are not treated as places to fill.
        uiExplainLabel.Text = row.iAcv_MiddleClass == DATA_ACV_MIDDLECLASS_ENUM._enAcv_MiddleClass.ePlayer_LvelUp
            ? string.Format(explanation, row.iAcv_SmallClass)
            : explanation;
        uiLevelSprite.Sprite = ResourceBundle.intance.OptionalObject<Sprite>(BUNDLELIST.TEXTURE_ICON_ACHIEVEMENT, row.ListIcon);
        uiRewardSprite.Sprite = ResourceBundle.intance.OptionalObject<Sprite>(BUNDLELIST.TEXTURE_ICON_ITEMICON, row.sRewardIcon);
        uiExplainCountLabel.Text = string.Format(CountFormat, entry.kCurrCount, entry.kPurposeCount);
        // The cast keeps the fraction: 3 of 10 fills 0.3, where whole-number division would give
        // 0. A count above its goal, such as 12 of 10, is held at 1, and a goal of 0 gives an
        // empty gauge instead of a division by zero.
        uiGaugeSprite.Fill = entry.kCurrCount == 0 || entry.kPurposeCount == 0 ? 0
            : Math.Clamp((float)entry.kCurrCount / entry.kPurposeCount, 0, 1);
        SetButtonType(entry.kAchieveState);
    }

    /// <summary>
    /// A state outside these four leaves the button as it is. The stamp is only ever turned on
    /// here; OnCreated turns it off, which is enough because PackageGrowthEventUI makes new rows at
    /// each opening instead of reusing them.
    /// </summary>
    public void SetButtonType(_enEventAchieveState state)
    {
        switch (state)
        {
            case EVENTACHIEVE_NONE: receiveButton.state = ButtonState.Off; break;
            case EVENTACHIEVE_INPROGRESSING: receiveButton.state = ButtonState.None; break;
            case EVENTACHIEVE_REWARD: receiveButton.state = ButtonState.On; break;
            case EVENTACHIEVE_COMPLETE:
                receiveButton.state = ButtonState.None;
                uiachievementGo.Active = true;
                break;
        }
    }

    public void OnReceiveButon(SceneObject? button)
    {
        if (button == null || _recvData == null) return;

        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        // Every press makes the sound, but only the On state, set for EVENTACHIEVE_REWARD, sends a
        // claim.
        if (receiveButton.state != ButtonState.On) return;

        var net = CNetManager.Instance;
        // The handler is in place before the packet leaves, so the answer finds it.
        net.EventStub.OnPackageEvent = OnRecvPackageEvent;
        net.SendPacket(net.EventProxy.EventAchieve_Reward, new _stEventAcv_RewardReq { kAcvID = _recvData.kAchieveID },
            typeof(_stEventAcv_RewardAck));
    }

    // The reward is the server's business; the row only takes the state it reports, whatever the result.
    private void OnRecvPackageEvent(_stEventAcv_RewardAck answer)
    {
        // The window may have destroyed this row, by rebuilding its list, while the answer was on
        // its way; hence the test on this.
        if (this != null) SetButtonType(answer.kAcvState);
    }

    protected override void OnCreated()
    {
        // On and None share one text, so a mission in progress and a finished one both read as a
        // claim, though a press sends nothing in either state. Only Off reads differently.
        receiveButton.SetOffLabel(StringTableManager.GetData(GeneralText.NotYet));
        receiveButton.SetOnLabel(StringTableManager.GetData(GeneralText.ClaimGrowth));
        receiveButton.SetNoneLabel(StringTableManager.GetData(GeneralText.ClaimGrowth));
        uiachievementGo.Active = false;
        // The server mails a mission's reward, so the stamp of a claimed row says where it went.
        uiachievementLabel.Text = StringTableManager.GetData(GeneralText.GrowthRewardMailed);
        PointerEvents.Of(receiveButton.Owner).Click = OnReceiveButon;
    }
}
