/*
 * Holds the texts and buttons of an ordinary message; SystemPopupWindow attaches the clicks, runs
 * Init once at the first message and calls SetMessage for each accepted one.
 */
namespace Thistlecrown.Client;

/// <summary>The message panel of the message box.</summary>
public sealed class SystemPopupContent : Component
{
    public TextLabel m_TitleLbl;
    public TextLabel m_ContentLbl;
    public SceneObject m_ButtonOk;
    public SceneObject m_ButtonYes;
    public SceneObject m_ButtonNo;

    public void Init()
    {
        var (ok, yes, no) = (GeneralText.OK, GeneralText.Yes, GeneralText.No);
        SetCaptions(StringTableManager.GetData(ok), StringTableManager.GetData(yes), StringTableManager.GetData(no));
        Owner.Active = false;
    }

    /// <summary>
    /// Init writes the table captions through here, so captions of a caller's own must be set after
    /// it.
    /// </summary>
    public void SetCaptions(string ok, string yes, string no)
    {
        CaptionOf(m_ButtonOk).Text = ok;
        CaptionOf(m_ButtonYes).Text = yes;
        CaptionOf(m_ButtonNo).Text = no;
    }

    public void SetMessage(enSystemPopupType type, string title, string text)
    {
        // Ok shows only OK, and YesNo shows only Yes and No; another type leaves the buttons as
        // they were.
        if (type is enSystemPopupType.Ok or enSystemPopupType.YesNo)
        {
            m_ButtonOk.Active = type == enSystemPopupType.Ok;
            m_ButtonYes.Active = m_ButtonNo.Active = type == enSystemPopupType.YesNo;
        }

        m_TitleLbl.Text = title;
        m_ContentLbl.Text = text;
    }

    /// <summary>Lets OK and Yes take clicks, or not. No always does.</summary>
    public void OnButtonEnable(bool enabled)
    {
        m_ButtonOk.Get<HitBox>()!.Enabled = enabled;
        m_ButtonYes.Get<HitBox>()!.Enabled = enabled;
    }

    /// <summary>
    /// Inactive objects are searched too, because captions may be set while SetMessage has a button
    /// switched off.
    /// </summary>
    private static TextLabel CaptionOf(SceneObject button) => button.GetBelow<TextLabel>(inactiveToo: true)!;
}
