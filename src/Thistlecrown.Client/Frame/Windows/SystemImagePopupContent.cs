/*
 * Presents a title, a text and one of three picture layouts, and exposes its buttons so that a
 * caller can wire them. Init captions the buttons and hides the panel. SetMssage and SetSprite
 * fill it without showing it, so OpenUI has to follow.
 */
namespace Thistlecrown.Client;

/// <summary>A message panel that shows up to three pictures.</summary>
public sealed class SystemImagePopupContent : Component
{
    public TextLabel m_TitleLbl;
    public TextLabel m_ContentLbl;
    public TextLabel m_ButtonOkLabel;
    public TextLabel m_ButtonYesLabel;
    public TextLabel m_ButtonNoLabel;
    public SceneObject m_ButtonOk;
    public SceneObject m_ButtonYes;
    public SceneObject m_ButtonNo;
    public SceneObject m_OneImageObj;
    public SceneObject m_TwoImageObj;
    public SceneObject m_ThreeImageObj;
    public PictureSprite m_OneImageSprite;
    public PictureSprite m_TwoImageSprite1;
    public PictureSprite m_TwoImageSprite2;
    public PictureSprite m_ThreeImageSprite1;
    public PictureSprite m_ThreeImageSprite2;
    public PictureSprite m_ThreeImageSprite3;

    public SceneObject ButtonOk => m_ButtonOk;

    public SceneObject ButtonYes => m_ButtonYes;

    public SceneObject ButtonNo => m_ButtonNo;

    public void Init()
    {
        m_ButtonOkLabel.Text = StringTableManager.GetData(GeneralText.OK);
        m_ButtonYesLabel.Text = StringTableManager.GetData(GeneralText.Yes);
        m_ButtonNoLabel.Text = StringTableManager.GetData(GeneralText.No);
        // Init ends hidden, so running it after OpenUI would close the panel again.
        CloseUI();
    }

    public void OpenUI() => Owner.Active = true;

    public void CloseUI() => Owner.Active = false;

    public void SetMssage(string title, string text)
    {
        m_TitleLbl.Text = title;
        m_ContentLbl.Text = text;
    }

    /// <summary>
    /// Each call sets all three groups, so changing the layout leaves no earlier one active. With
    /// Two, s1 and s2 fill the middle group, the other two groups go off and s3 is ignored.
    /// </summary>
    public void SetSprite(enPopupImageType type, Sprite? s1, Sprite? s2, Sprite? s3)
    {
        SetGroup(m_OneImageObj, type == enPopupImageType.One, (m_OneImageSprite, s1));
        SetGroup(m_TwoImageObj, type == enPopupImageType.Two, (m_TwoImageSprite1, s1), (m_TwoImageSprite2, s2));
        SetGroup(m_ThreeImageObj, type == enPopupImageType.Three,
            (m_ThreeImageSprite1, s1), (m_ThreeImageSprite2, s2), (m_ThreeImageSprite3, s3));
    }

    public void SetIamge(enPopupImageType type, Sprite? s1, Sprite? s2, Sprite? s3) => SetSprite(type, s1, s2, s3);

    private static void SetGroup(SceneObject group, bool shown, params (PictureSprite Widget, Sprite? Picture)[] pictures)
    {
        group.Active = shown;
        foreach (var (widget, picture) in pictures)
        {
            widget.Owner.Active = shown;
            // A widget of a hidden group keeps its old picture; a shown one takes even null, so no
            // picture from an earlier call remains in it.
            if (shown) widget.Sprite = picture;
        }
    }
}
