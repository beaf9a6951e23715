/*
 * Fills a mail row from a CMailData and asks the server for the mail when its button is pressed.
 * SetMailData stores the mail and writes the labels, leaving SetItemIcon to show the group that
 * fits the gift. ClickGetMailItem later reads the stored mail to build its request, so the row has
 * to be filled before a press does anything.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>One row of the mail box: title, sender, time left, what the mail gives, and the button that collects it.</summary>
public sealed class UIMailListElemental : Component
{
    public TextLabel Label_ItemName;
    public TextLabel m_SenderLabel;
    public TextLabel m_RestTimeLabel;
    public SceneObject m_WealthGroup;
    public AtlasSprite m_WealthIcon;
    public TextLabel m_WealthCountLabel;
    public SceneObject m_CreatureGroup;
    public CreatureIcon m_CreatureIcon;
    public SceneObject m_ItemGroup;
    public ItemBaseIcon m_ItemIcon;
    public SceneObject m_ReceiveButton;
    public TextLabel m_ReceiveLabel;

    /// <summary>
    /// Null until SetMailData has run; ClickGetMailItem ignores presses until then.
    /// </summary>
    [RunTime] public CMailData? m_maildata;

    /// <summary>
    /// Hides all three gift groups before SetItemIcon shows one, so a row filled a second time
    /// doesn't keep the previous mail's gift on view.
    /// </summary>
    public void SetMailData(CMailData mail, DateTime serverDate)
    {
        Owner.Active = true;
        m_maildata = mail;
        m_WealthGroup.SetShown(false);
        m_CreatureGroup.SetShown(false);
        m_ItemGroup.SetShown(false);
        m_ReceiveLabel.Text = GetData(GeneralText.TakeRaidReward);
        // A title number above 0 is looked up in the string table; otherwise the mail's own text
        // is shown as written.
        Label_ItemName.Text = mail.kTitleNo > 0 ? GetData(mail.kTitleNo) : mail.sTitle;
        SetItemIcon(mail);
        // Markup is read only in a sender's name that comes from the string table. A character's
        // name is shown letter for letter.
        m_SenderLabel.UsesMarkup = mail.kSenderNo > 0;
        m_SenderLabel.Text = mail.kSenderNo > 0 ? GetData(mail.kSenderNo) : mail.sFromCharName;
        m_RestTimeLabel.Text = RestTime(mail, serverDate);
    }

    /// <summary>
    /// Relies on the caller having hidden the groups: a give type without a case here shows none.
    /// </summary>
    public void SetItemIcon(CMailData mail)
    {
        switch (mail.kGiveType)
        {
            case _enGiveType.eMAIL_GIVETYPE_WEALTH:
                m_WealthGroup.SetShown(true);
                m_WealthCountLabel.Text = mail.kWealthCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
                m_WealthIcon.UseSprite(UtilFunc.GetWealthIconName(mail.kWealthType));
                break;
            case _enGiveType.eMAIL_GIVETYPE_ITEM:
                m_ItemGroup.SetShown(true);
                if (CDATA_ITEM_NEW.Get(mail.kItemID) is { } item) m_ItemIcon.Init(item);
                break;
            case _enGiveType.eMAIL_GIVETYPE_CREATURE:
                m_CreatureGroup.SetShown(true);
                // A creature arrives as an item, so it takes two lookups: the item's row gives the
                // creature's ID, which gives the creature's row. If either is missing, the icon is
                // not set.
                var gift = CDATA_ITEM_NEW.Get(mail.kItemID);
                if (gift == null || CDATA_CREATURE_NEWVER.Get(gift.en_Creature_ID) is not { } row) break;

                var view = new CreatureItemInfo();
                view.Init(row);
                m_CreatureIcon.SetIcon(view, enCreatureIcon_Type.Mail);
                break;
        }
    }

    public void ClickGetMailItem(SceneObject? control)
    {
        if (m_maildata == null) return;

        // A null control means that no button was pressed, so the request goes out without the
        // sound.
        if (control != null) SoundManager.Instance.PlayFX(enSoundFXUI.UI_GET_GOLD);
        var page = UIControlManager.instance != null ? UIControlManager.instance.GetMailPageNow() : (byte)0;
        var net = CNetManager.Instance;
        var request = new _stMailReadReq { kMailPage = page, kMailKey = m_maildata.kMailKey };
        net.SendPacket(net.MailProxy.MailRead, request, typeof(_stMailReadAck));
    }

    protected override void OnActivated() => PointerEvents.Of(m_ReceiveButton).Click = ClickGetMailItem;

    protected override void OnDestroyed() => PointerEvents.Of(m_ReceiveButton).Click = null;

    /// <summary>An undated mail shows no time at all, rather than the pattern of a dated one with nothing put in.</summary>
    public static string RestTime(CMailData mail, DateTime serverDate)
    {
        // Tested before the keep flag, so a kept mail without a date also shows nothing.
        if (mail.kRestDate.m_GameDateTime == 0) return "";
        if (mail.kKeepMail == 1) return GetData(GeneralText.KeptForEver);

        // Days, Hours and Minutes are parts of one span, not totals: 51 hours and 4 minutes left
        // gives 2, 3 and 4.
        var left = mail.kRestDate.GetDateTime() - serverDate;
        return string.Format(GetData(GeneralText.TimeLeft), left.Days, left.Hours, left.Minutes);
    }
}
