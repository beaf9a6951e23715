/*
 * Asks the player which of two characters to keep and reports the choice through one callback.
 * OpenUI stores the callback and the existing character's level and name, which fill the body text
 * and both questions. A press on either choice opens a yes-or-no popup through Ask, and the reply
 * reaches Answer, which invokes the callback on YES and otherwise closes the window. The cancel
 * button closes it without a question.
 */
namespace Thistlecrown.Client;

/// <summary>Which of the two characters the player keeps.</summary>
public enum enLinkedPopupButtonsState { None, ConnectPreAccount, RewriteAccount }

/// <summary>Receives that choice, once it is confirmed.</summary>
public delegate void DelegateOnButtonEvent(enLinkedPopupButtonsState choice);

/// <summary>Shown when the provider's id already has a character: play on with that one, or write the current account over it.</summary>
public sealed class LinkedAccountPopup : UIWindow
{
    public const string TemplatePath = "Prefabs/LinkedAccountPopup";

    public TextLabel m_pTitle;
    public TextLabel m_pContent;
    public SceneObject m_pExistConnectPlay;
    public TextLabel m_pExistLabel;
    public SceneObject m_pCurrentConnectPlay;
    public TextLabel m_pCurrentConnectLabel;
    public SceneObject m_pCancelConnect;
    public TextLabel m_pCancelLabel;

    private DelegateOnButtonEvent? OnAccountEvent;
    private string nickname = "";
    private int level;

    /// <summary>
    /// The level and name must be set before AboutCharacter formats the body from them.
    /// </summary>
    public void OpenUI(DelegateOnButtonEvent? onEvent, _stCharUserInfoInquiryAck data)
    {
        (OnAccountEvent, level, nickname) = (onEvent, (int)data.kChar.m_CharLevel, data.kChar.m_CharName);
        m_pContent.Text = AboutCharacter(GeneralText.Body);
        OpenUI();
    }

    /// <summary>
    /// Runs the base handling but returns false whatever that returned.
    /// </summary>
    public override bool OnClickBack()
    {
        base.OnClickBack();
        return false;
    }

    protected override void OnCreated()
    {
        m_pTitle.Text = StringTableManager.GetData(GeneralText.LinkAccountTitle);
        m_pCancelLabel.Text = StringTableManager.GetData(GeneralText.CancelChoice);
        m_pCurrentConnectLabel.Text = StringTableManager.GetData(GeneralText.Current);
        m_pExistLabel.Text = StringTableManager.GetData(GeneralText.PlayThatCharacter);
        PointerEvents.Of(m_pExistConnectPlay).Click = OnPlayPreAccount;
        PointerEvents.Of(m_pCurrentConnectPlay).Click = OnCurrentAccount;
        PointerEvents.Of(m_pCancelConnect).Click = OnCancelPlay;
    }

    private void OnPlayPreAccount(SceneObject button) => Ask(GeneralText.ConfirmExisting, OnConnectPopupEvent);

    private void OnCurrentAccount(SceneObject button) => Ask(GeneralText.ConfirmCurrent, OnCurrentConfirmPopoupEvent);

    /// <summary>
    /// The callback isn't told of a cancel, so the opener learns nothing from it.
    /// </summary>
    private void OnCancelPlay(SceneObject button) => CloseUI();

    private void OnConnectPopupEvent(enSystemMessageFlag answer) => Answer(answer, enLinkedPopupButtonsState.ConnectPreAccount);

    private void OnCurrentConfirmPopoupEvent(enSystemMessageFlag answer) => Answer(answer, enLinkedPopupButtonsState.RewriteAccount);

    /// <summary>
    /// In the text, {0} is the level and {1} the name, so "Lv {0} {1}" with 12 and Fox gives "Lv 12
    /// Fox".
    /// </summary>
    private string AboutCharacter(int textId) => string.Format(StringTableManager.GetData(textId), level, nickname);

    private void Ask(int questionText, DelegateSystemPopoupEvent onAnswer) =>
        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.YesNo, m_pTitle.Text, AboutCharacter(questionText), onAnswer);

    // Yes keeps the window open while the choice is carried out; any other answer drops the choice and closes it.
    private void Answer(enSystemMessageFlag answer, enLinkedPopupButtonsState choice)
    {
        if (answer == enSystemMessageFlag.YES)
        {
            OnAccountEvent?.Invoke(choice);
            return;
        }

        // After this no answer can report a choice until OpenUI sets a new callback.
        OnAccountEvent = null;
        CloseUI();
    }
}
