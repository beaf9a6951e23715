/*
 * Plays the rank-up appearance and keeps the dialogue from being closed by its button until that
 * is done. OpenUI hands ConfirmOK to the tween controller, ConfirmOK sets _IsConfirm, and
 * OnCloseDlg ignores clicks while it is false.
 */
namespace Thistlecrown.Client;

/// <summary>Congratulates on a VIP rank: it can be closed once its appearance has played.</summary>
public sealed class VipRAnkUpDlg : UIWindowPopup
{
    private const int DoneTitle = GeneralText.AlertTitle;
    private const int DoneText = GeneralText.PurchaseComplete;

    public TextLabel m_ReankUpSystemTextlbl;
    public TextLabel m_ReankUpReceiptlbl;
    public TextLabel m_ReankUpGradelbl;
    public SceneObject m_ReankUconfirmbtn;
    public TextLabel m_ReankUpvuttonlbl;
    public TweenController _TweenController;

    private bool _IsConfirm;

    public bool IsConfirm => _IsConfirm;

    public override void OpenUI()
    {
        base.OpenUI();
        SoundManager.Instance.PlayFX(enSoundFXUI.UI_CONGRATURATION);
        _TweenController.Initialize();
        // Added before the tweens start, so that the event is in place however short they are.
        _TweenController.AddEvent(ConfirmOK);
        _TweenController.StartTweenAll();
        _TweenController.EndEventAction(IsLongestTweenTime: true);
        UIControlManager.instance.ActiveAction(true);
    }

    public void ConfirmOK()
    {
        _IsConfirm = true;
        UIControlManager.instance.ActiveAction(false);
    }

    public void OnCloseDlg(SceneObject? button)
    {
        if (_IsConfirm) CloseUI();
    }

    public override void CloseUI()
    {
        Receiving.ShowMessage(DoneTitle, StringTableManager.GetData(DoneText));
        base.CloseUI();
        // Repeats the call in ConfirmOK, because CloseUI can also be called directly, before the
        // appearance has ended the state begun in OpenUI.
        UIControlManager.instance.ActiveAction(false);
    }

    public void SetLevel(int level) { }
}
