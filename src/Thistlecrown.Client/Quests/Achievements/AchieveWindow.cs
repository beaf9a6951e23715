/*
 * Shows the account's achievements and sends claims for their rewards. Init gives the list its row
 * count and OnAchieveSendEvent as callback; a pressed claim button comes back through it as an
 * index, which is checked against the account's current list before a request goes out.
 * OnRecvAchieveData handles the outcome by refilling the rows and announcing the reward.
 */
namespace Thistlecrown.Client;

/// <summary>Every achievement of the account in a recycling list, where a finished one's reward is claimed.</summary>
public sealed class AchieveWindow : UIWindow
{
    public static readonly WindowDeclaration Window = new WindowDeclaration<AchieveWindow>(
        enUIType.ACHIEVE, BUNDLELIST.PREFABS_UI_ACHIEVEMENT, nameof(AchieveWindow))
    {
        SetUp = (w, at) => w.Init(at.Type, at.Camera),
        MenuModels = false,
    };

    public TextLabel _TitleLabel;
    public ScrollView _ScrollView;
    public InfiniteAchieveListPopulator _AchieveList;
    public GridLayout _Grid;
    public SceneObject _CloseButton;
    public SceneObject _HelpButton;

    private SimpleHelpTip? _SimpleHelpTip;

    private static CNetManager Net => CNetManager.Instance;

    public void Init(enUIType type, SceneObject Param3DCameraObj)
    {
        WindowType = type;
        Set3DCamera(Param3DCameraObj);
        _TitleLabel.Text = StringTableManager.GetData(GeneralText.Feats);
        // The row count is taken once here; later refreshes refill rows but add none.
        _AchieveList.InitScrollView(UserInfo.Instance.RecvAcvList.vAchievement.Count, OnAchieveSendEvent);
        Net.OnRewardRecvAchieve = null;
    }

    /// <summary>Claims the achievement at that index of the account's list, when it waits for its claim.</summary>
    public void OnAchieveSendEvent(int aClickIdx)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        var achievements = UserInfo.Instance.RecvAcvList.vAchievement;
        // The account's list can have become shorter since the rows were built, so a row may
        // report an index past its end.
        if (aClickIdx < 0 || aClickIdx >= achievements.Count) return;

        var achievement = achievements[aClickIdx];
        if (achievement.kAchieveState != _enAchieveState.ACHIEVE_REWARD) return;

        // The request carries the achievement's id and classes, because the index has meaning only
        // within the account's list held here.
        var request = new _stAcv_RewardReq
        {
            kAcvID = achievement.kAchieveID,
            kAcvBigClass = achievement.kAchieveBigClass,
            kAcvMiddleClass = achievement.kAchieveMiddleClass,
            kAcvSmallClass = achievement.kAchieveSmallClass,
        };
        Net.SendPacket(Net.AchieveProxy.Achievement_Reward, request, typeof(_stAcv_RewardAck));
    }

    /// <summary>A claim went through: the rows are shown anew and the reward is announced.</summary>
    public void OnRecvAchieveData(bool isSuccess, DATA_ACV_MAIN? acvData)
    {
        // The rows are refilled even after a failed claim; only the announcement needs success and
        // a table row.
        _AchieveList.RefreshItemVisable();
        if (isSuccess && acvData != null) QuestRewards.Announce(Owner, acvData.enRewardID);
    }

    public void OnHelpTooltip(SceneObject go, bool state) => SimpleHelpTip.Hold(ref _SimpleHelpTip, go, QuestsHelp.Feats, state);

    protected override void OnCreated() => QuestBoard.Hook(this, _CloseButton, _HelpButton, OnHelpTooltip);

    protected override void OnActivated() => QuestBoard.HideCurrencies();

    /// <summary>
    /// Must name the same two buttons that OnCreated hooked.
    /// </summary>
    protected override void OnDestroyed() => QuestBoard.Unhook(_CloseButton, _HelpButton);
}
