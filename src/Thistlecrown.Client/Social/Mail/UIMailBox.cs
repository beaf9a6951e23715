/*
 * Shows the account's mail one page at a time and asks the server for pages and for collection.
 * Opening the window or turning a page sends a request through RequestPage; the rows change only
 * when the result is put in from outside. SetMailServerDate and SetMailPage should come before
 * SetMailList, because the redraw that SetMailList starts uses the date and the total they store.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>
/// The mail box of the upper bar: the account's mail ten to a page, what each gives and how long it is kept, with collection of one
/// mail or of a page's currencies. Only the server writes mail.
/// </summary>
public sealed class UIMailBox : UIWindow
{
    public static readonly PanelDeclaration<UIMailBox> Panel =
        new(BUNDLELIST.PREFABS_UI_MAILBOX, "MailBox") { Mode = SetTransformType.Default };

    public const int MailsPerPage = 10;

    public TextLabel m_TitleLabel;
    public TextLabel m_MailCountLabel;
    public TextLabel m_PageLabel;
    public SceneObject m_Grid;
    public ScrollView m_ScrollView;
    public TextLabel m_EmptyLabel;
    public SceneObject m_CloseButton;
    public SceneObject m_NextButton;
    public SceneObject m_PrevButton;
    public MenuButton m_ReadPageButton;
    public UIMailListElemental[] MailElemental = [];

    /// <summary>
    /// The mails of the current page only, not of the whole box.
    /// </summary>
    private List<CMailData> MailList = [];
    private byte NowPage = 1;
    /// <summary>
    /// A high start value, so that NextList isn't held back before SetMailPage has worked out the
    /// real number of pages.
    /// </summary>
    private int MaxPage = 999;
    private int TotalMailCount;
    private DateTime ServerDateTime;

    public override void Init()
    {
        m_TitleLabel.Text = GetData(GeneralText.MailBoxTitle);
        m_MailCountLabel.Text = "0";
        m_PageLabel.Text = "1/1";
        m_Grid.SetShown(true);
        m_EmptyLabel.Text = GetData(GeneralText.NoMail);
        m_EmptyLabel.SetShown(false);
        m_ReadPageButton.uiOnLabels.Write(GetData(GeneralText.CollectAll));
        m_ReadPageButton.uiOffLabels.Write(GetData(GeneralText.CollectAll));
        m_ReadPageButton.uiNoneLabels.Write(GetData(GeneralText.CollectAll));
        foreach (var row in MailElemental) row.Owner.Active = false;
    }

    /// <summary>
    /// The page last looked at is asked for again, not the first. Until the answer comes, the empty
    /// label goes by the total already known.
    /// </summary>
    public override void OpenUI()
    {
        base.OpenUI();
        if (UIControlManager.instance == null) return;

        RequestPage();
        m_EmptyLabel.SetShown(TotalMailCount < 1);
    }

    /// <summary>Raises the completion callback; the window stays, for the back key closes it through <see cref="CloseWindow"/>.</summary>
    public override bool OnClickBack()
    {
        base.OnClickBack();
        return false;
    }

    public void CloseWindow(SceneObject? control)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.UI_OPEN);
        CloseUI();
    }

    /// <summary>
    /// The number is raised before the request, which sends NowPage. On the last page nothing is
    /// sent.
    /// </summary>
    public void NextList(SceneObject? control)
    {
        control.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (NowPage >= MaxPage) return;

        NowPage++;
        RequestPage();
    }

    public void PrevList(SceneObject? control)
    {
        control.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (NowPage <= 1) return;

        NowPage--;
        RequestPage();
    }

    /// <summary>Collects the page's currencies, while the page shows some.</summary>
    public void ReadAllPage(SceneObject? control)
    {
        // ReloadMailList turns the button on only if a row shown holds currency, so a press
        // without any sends nothing.
        if (m_ReadPageButton.state != ButtonState.On) return;

        SoundManager.Instance.PlayFX(enSoundFXUI.UI_GET_GOLD);
        var net = CNetManager.Instance;
        // Only the page number is sent, so the server settles which mails are collected; the rows
        // stay as they are until a new list or GetMailItem redraws them.
        net.SendPacket(net.MailProxy.MailPageRead, new _stMailReadPageReq { kMailPage = NowPage }, typeof(_stMailReadPageAck));
    }

    public void SetMailServerDate(DateTime date) => ServerDateTime = date;

    /// <summary>
    /// Takes the page from the answer, so the label agrees with what was delivered. The rows aren't
    /// touched here.
    /// </summary>
    public void SetMailPage(uint page, int totalCount)
    {
        // Rounds up to whole pages: 10 mails give 9 / 10 + 1 = 1 page, 11 give 10 / 10 + 1 = 2. An
        // empty box also gives 1, since -1 / 10 is 0 in whole numbers, and the label reads "1/1".
        MaxPage = (totalCount - 1) / MailsPerPage + 1;
        TotalMailCount = totalCount;
        NowPage = (byte)page;
        m_PageLabel.Text = $"{NowPage}/{MaxPage}";
        m_MailCountLabel.Text = totalCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetMailList(List<CMailData> list)
    {
        MailList = list;
        ReloadMailList();
    }

    public byte GetMailPageNow() => NowPage;

    /// <summary>
    /// Redraws from the list already held and doesn't read the mail passed in, so a change shows
    /// only if it was made to that list's entries.
    /// </summary>
    public void GetMailItem(CMailData mail) => ReloadMailList();

    protected override void OnCreated()
    {
        PointerEvents.Of(m_CloseButton).Click = CloseWindow;
        PointerEvents.Of(m_NextButton).Click = NextList;
        PointerEvents.Of(m_PrevButton).Click = PrevList;
        PointerEvents.Of(m_ReadPageButton).Click = ReadAllPage;
    }

    private void RequestPage()
    {
        var net = CNetManager.Instance;
        net.SendPacket(net.MailProxy.MailList, new _stMailListReq { kMailPage = NowPage }, typeof(_stMailListAck));
    }

    private void ReloadMailList()
    {
        // All rows and the collect button are switched off first, so a short page leaves no rows
        // of the page before it.
        foreach (var row in MailElemental) row.Owner.Active = false;
        m_ReadPageButton.state = ButtonState.Off;
        // Stops at the shorter of the two, so mails beyond the number of rows aren't shown. A
        // single mail with currency is enough to turn the collect button on.
        for (var i = 0; i < MailList.Count && i < MailElemental.Length; i++)
        {
            if (MailList[i].kGiveType == _enGiveType.eMAIL_GIVETYPE_WEALTH) m_ReadPageButton.state = ButtonState.On;
            MailElemental[i].SetMailData(MailList[i], ServerDateTime);
        }

        m_ScrollView.ResetPosition();
        m_EmptyLabel.SetShown(TotalMailCount < 1);
    }
}
