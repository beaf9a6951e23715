using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>Shows one reward that was received, with OK or with a question. Each use makes a new one, which goes when it closes.</summary>
public sealed class AbyssRewardConfirmPopup : UIWindowPopup
{
    public static readonly PanelDeclaration<AbyssRewardConfirmPopup> Panel =
        new(BUNDLELIST.PREFABS_UI_ABYSSRING, nameof(AbyssRewardConfirmPopup));

    public TextLabel titleLabel;
    public TextLabel contentLabel;
    public TextLabel contentLabel2;
    public TextLabel buttonLabel;
    public TextLabel YesbuttonLabel;
    public TextLabel NobuttonLabel;
    public SceneObject confirmOKButton;
    public SceneObject confirmYesButton;
    public SceneObject confirmNoButton;
    public ItemBaseIcon itemIcons;

    // What shines behind the icon, for a double and for a single dispatch reward.
    public ItemBaseIcon bigCompleteRewarditemIcons;
    public ItemBaseIcon CompleteRewarditemIcons;

    private DelegateOnceEventDone? OnOnceClosePopupEvent;

    // A treasure box of the ring hides the ring until its callback runs, so there the back key must run it too.
    private bool runsCallbackOnBack;

    /// <summary>Makes one under a parent, to be filled by <c>SetUI</c> and opened.</summary>
    public static AbyssRewardConfirmPopup? Create(SceneObject? parent) => AbyssRewardConfirmPopup.Panel.Make(parent);

    /// <summary>Shows the last row of a reward that is not a creature; <paramref name="runsOnBack"/> lets the back key act as OK.</summary>
    public void SetUI(int recvRewardID, DelegateOnceEventDone? OnCompletedEvent, bool runsOnBack = false)
    {
        Prepare(OnCompletedEvent, asks: false);
        runsCallbackOnBack = runsOnBack;
        CDATA_REWARD_NEW.LoadIfEmpty();
        contentLabel.SetShown(false);
        itemIcons.CloseUI();

        var rows = CDATA_REWARD_NEW.Get((_enRewardEnum)recvRewardID)?.Values;
        if (rows?.LastOrDefault(row => row.ItemType != _enItemStatusType.ITEMTYPE_CREATUREITEM) is not { } reward) return;

        ShowItem(CDATA_ITEM_NEW.Get(reward.RewardValue), reward.RewardCount);
        contentLabel.SetShown(reward.ItemType != _enItemStatusType.ITEMTYPE_EQUIPITEM);
    }

    /// <summary>Shows an amount of the item with that table key.</summary>
    public void SetUI(int recvRewardID, int count, string explaintext, DelegateOnceEventDone? OnCompletedEvent)
    {
        Prepare(OnCompletedEvent, asks: false);
        ShowItem(CDATA_ITEM_NEW.Get((DATA_ITEM_NEW.enIndex)recvRewardID), count);
        contentLabel2.Text = explaintext;
    }

    /// <summary>Shows a dispatch's reward with a question. Only Yes runs the callback.</summary>
    public void SetUI(DATA_ITEM_NEW? item, int count, string explaintext, DelegateOnceEventDone? OnCompletedEvent, bool BigComplete)
    {
        Prepare(OnCompletedEvent, asks: true);
        (BigComplete ? bigCompleteRewarditemIcons : CompleteRewarditemIcons).SetShown(true);
        ShowItem(item, count);
        contentLabel2.Text = explaintext;
        titleLabel.Text = GetData(GeneralText.DispatchComplete);
    }

    public override void OpenUI()
    {
        if (UIControlManager.instance != null) UIControlManager.instance.ReleaseBackButtonActive();
        base.OpenUI();
    }

    public override void OnClickBack(SceneObject? source)
    {
        if (runsCallbackOnBack) Finish(OnOnceClosePopupEvent);
        else base.OnClickBack(source);
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(confirmOKButton).Click = OnCloseEvent;
        PointerEvents.Of(confirmYesButton).Click = OnYesEvent;
        PointerEvents.Of(confirmNoButton).Click = OnNoEvent;
        isDestroy = true;
        titleLabel.Text = GetData(GeneralText.Reward);
        contentLabel2.Text = GetData(GeneralText.RewardSentToMail);
        buttonLabel.Text = GetData(GeneralText.OK);
        (YesbuttonLabel.Text, NobuttonLabel.Text) = (GetData(GeneralText.Yes), GetData(GeneralText.No));
    }

    private void Prepare(DelegateOnceEventDone? callback, bool asks)
    {
        (OnOnceClosePopupEvent, runsCallbackOnBack) = (callback, false);
        bigCompleteRewarditemIcons.SetShown(false);
        CompleteRewarditemIcons.SetShown(false);
        confirmOKButton.Active = !asks;
        confirmYesButton.Active = confirmNoButton.Active = asks;
    }

    private void ShowItem(DATA_ITEM_NEW? item, int count)
    {
        itemIcons.Init(item);
        itemIcons.OpenUI();
        contentLabel.ShowText(UtilFunc.CurrencyFormat(count));
    }

    private void OnCloseEvent(SceneObject? go) => Finish(OnOnceClosePopupEvent);

    private void OnYesEvent(SceneObject? go) => Finish(OnOnceClosePopupEvent);

    private void OnNoEvent(SceneObject? go) => Finish(null);

    private void Finish(DelegateOnceEventDone? callback)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        callback?.Invoke();

        // The callback may have removed the window that this pop-up hangs from.
        if (this != null) CloseUI();
    }
}
