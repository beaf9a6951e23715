/*
 * Drives the level-up pop-up from set-up to the tap on OK. Init writes the fixed texts, prepares
 * the tweens and hides the window; SetData then adds one reward icon per call, and OpenUI shows
 * the window and starts the tweens. OK gets its click handler only when the tween event arrives.
 * The tap clears the reward icons and then invokes the delegate given to Init, while hiding stays
 * with whoever calls CloseUI.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>Congratulates the player on a new account level and lists its rewards. Its owner hides it.</summary>
public sealed class UserLevelUp : Component
{
    public static readonly PanelDeclaration<UserLevelUp> Panel =
        new(BUNDLELIST.PREFABS_UI_BATTLEUI, nameof(UserLevelUp)) { Mode = SetTransformType.Default };

    private const int RaisedDepth = 400;
    /// <summary>
    /// The scrolling list has a panel of its own, so it needs a depth above RaisedDepth: at 450
    /// against 400 the rewards draw over the pop-up's background.
    /// </summary>
    private const int RaisedListDepth = 450;

    public TextLabel m_LevLabel;
    public TextLabel m_LevValueLabel;
    public TextLabel m_LevContentLabel;
    public TextLabel m_PostContentLabel;
    public TextLabel m_OkLabel;
    public SceneObject m_OkButtonObj;
    public TextLabel _KeyIncreaseLabel;
    public ScrollView _UIScrollView;
    public GridLayout _UIGrid;
    public WealthIcon _OriginWealthIcon;
    public TweenController _ConfirmButtonTweenController;

    private DelegateOnceEventDone? OnDelegateOkButtonEvent;

    /// <summary>The seconds that the pop-up takes to come in.</summary>
    public float ConfirmTime { get; private set; }

    public void Init(DelegateOnceEventDone? OnEvent)
    {
        SetString();
        _ConfirmButtonTweenController.Initialize();
        _ConfirmButtonTweenController.AddEvent(OnTweenCompltedEvent);
        _ConfirmButtonTweenController.TweenEnable(false);
        // Read after Initialize, so that the controller has its tweens prepared when the longest
        // one is asked for.
        ConfirmTime = _ConfirmButtonTweenController.LongestTweenTime;
        OnDelegateOkButtonEvent = OnEvent;
        CloseUI();
    }

    /// <summary>Adds one reward of a level.</summary>
    public void SetData(int iUserLev, DATA_ITEM_NEW.enIndex enItem, int iItemCount)
    {
        CDATA_ITEM_NEW.LoadIfEmpty();
        // An unknown item ends the call before anything is written, so neither the icon nor the
        // level number changes.
        if (CDATA_ITEM_NEW.Get(enItem) is not { } item) return;

        AddReward(item, iItemCount);
        m_LevValueLabel.Text = $"{iUserLev}";

        CDATA_USERLEVEL_EXP.LoadIfEmpty();
        // A level without a row keeps the icon and number written above, but the key ceiling text
        // and the dungeon keys stay as they were.
        if (CDATA_USERLEVEL_EXP.Get(iUserLev) is not { } level) return;

        _KeyIncreaseLabel.Text = string.Format(GetData(GeneralText.KeyCeiling), level.m_iKey_Recharge_Max);
        TimeManager.Instance.SetNormalDungeonKey((short)iUserLev);
    }

    public void ResetPosition()
    {
        _UIGrid.Reposition();
        _UIScrollView.ResetPosition();
    }

    /// <summary>False when the tutorial keeps level-ups quiet on that stage; the caller then goes on without waiting.</summary>
    public bool OpenUI(_enMapStage enMapType)
    {
        if (GameSceneManager.Instance.TutorialManager.IsHideLevelDirecting(enMapType)) return false;

        SoundManager.Instance.PlayFX(enSoundFXUI.UI_CONGRATURATION);
        // The template is hidden so that only its copies, which AddReward shows one by one, appear
        // as rewards.
        _OriginWealthIcon.SetShown(false);
        Owner.Active = true;
        _ConfirmButtonTweenController.StartTweenAll();
        _ConfirmButtonTweenController.EndEventAction(true);
        return true;
    }

    public void CloseUI() => Owner.Active = false;

    /// <summary>Raises the pop-up over the menu scene's windows.</summary>
    public void ChangeDepth()
    {
        UtilFunc.SetPanelDepth(Owner.Get<WidgetPanel>(), RaisedDepth);
        _UIScrollView.Panel!.Depth = RaisedListDepth;
    }

    private void SetString()
    {
        m_LevLabel.Text = CreatureText.LevelPrefix;
        m_LevContentLabel.Text = GetData(GeneralText.LevelUpBanner);
        m_PostContentLabel.Text = GetData(GeneralText.Rewards);
        m_OkLabel.Text = GetData(GeneralText.OK);
    }

    private void AddReward(DATA_ITEM_NEW item, int count)
    {
        var icon = UIResourceMgr.InstantiateGameObject(_OriginWealthIcon, _UIGrid.Owner, SetTransformType.OriginValue);
        if (icon == null) return;

        icon.SetShown(true);
        icon.SetIltemLot(count);
        icon.Init(item, OtherTipParent: null);
    }

    private void OnTweenCompltedEvent()
    {
        PointerEvents.Of(m_OkButtonObj).Click = OnButtonOKEvent;
        m_OkButtonObj.Active = true;
    }

    private void OnButtonOKEvent(SceneObject? go)
    {
        // While the battle repeats, a tap does nothing: the icons stay and the delegate is not
        // invoked.
        if (GameSceneManager.Instance.IsRepeatBattle) return;

        ResetUserLevelUp();
        OnDelegateOkButtonEvent?.Invoke();
    }

    private void ResetUserLevelUp()
    {
        // Only active children go, which spares the template if it sits hidden in the grid. ToList
        // takes a copy first, because destroying children while walking the live collection would
        // disturb the walk.
        foreach (var icon in _UIGrid.Owner.Children.Where(child => child.Active).ToList()) icon.DestroyNow();
        // Shown again only after the loop; an active template inside the grid would be destroyed
        // with its copies.
        _OriginWealthIcon.SetShown(true);
    }
}
