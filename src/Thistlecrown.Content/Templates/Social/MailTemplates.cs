/*
 * Builds the mail box dialog: a title, a page bar, a list and a button that collects. The list
 * gets UIMailBox.MailsPerPage rows at once, hidden and gathered in MailElemental, so turning a
 * page refills the same rows instead of making new ones. The empty label shares the list's place
 * and starts hidden too.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The mail box of the upper bar, with its ten rows.</summary>
public sealed class MailTemplates : IContentSource
{
    private static readonly Vector2 RowSize = new(900, 96);

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_MAILBOX, MailBox());

    private static Template MailBox() => Element(UIMailBox.Panel, box =>
    {
        // Made ahead of the layout because its label must be tied to the menu button, which
        // AsIdleMenuButton sets in m_ReadPageButton; the finished piece is then placed in the
        // dialog's last row.
        var collect =
            PrimaryButton(out SceneObject _, out var label, "gift").Named("CollectAll").AsIdleMenuButton(out box.m_ReadPageButton);
        box.m_ReadPageButton.uiOnLabels = box.m_ReadPageButton.uiOffLabels = box.m_ReadPageButton.uiNoneLabels = label;
        return Modal(Dialog(1000,
            Title(out box.m_TitleLabel),
            CloseButton(out box.m_CloseButton),
            Row(Icon("mail", 36), Label(out box.m_MailCountLabel, TextStyle.Accent).Left(), Spacer(),
                RoundButton(out box.m_PrevButton, "left", size: 52).Named("PreviousPage"),
                Label(out box.m_PageLabel, TextStyle.Accent).Width(96).Named("Page"),
                RoundButton(out box.m_NextButton, "right", size: 52).Named("NextPage")).Wide().Height(56),
            Stack(
                Scroll(Column(Many(UIMailBox.MailsPerPage, i => Mail(i).Into(ref box.MailElemental))).Gap(4).As(out box.m_Grid))
                    .Child("View", out box.m_ScrollView),
                Label(out box.m_EmptyLabel, TextStyle.Muted).Hidden()).Size(940, 420),
            Row(Spacer(), collect).Wide()));
    });

    /// <summary>
    /// Coins, creature and item share one box of 150 by 80 and all start hidden, so filling a row
    /// means showing the group that fits and hiding the others when the row is reused. Rows are
    /// named by their index.
    /// </summary>
    private static Piece Mail(int index) => Part<UIMailListElemental>(row => Card(
        Stack(
            Row(Icon("coin", 48).As(out row.m_WealthIcon), Label(out row.m_WealthCountLabel, TextStyle.Accent)).Gap(4)
                .As(out row.m_WealthGroup).Hidden(),
            CreaturePieces.CreatureIconPiece(out row.m_CreatureIcon).Scale(0.72f).As(out row.m_CreatureGroup).Hidden(),
            ItemPieces.ItemIconPiece(out row.m_ItemIcon).Scale(0.72f).As(out row.m_ItemGroup).Hidden()).Size(150, 80),
        Column(Label(out row.Label_ItemName, TextStyle.Accent).Left(), Label(out row.m_SenderLabel, TextStyle.Muted).Left()).Wide(),
        Label(out row.m_RestTimeLabel, TextStyle.Small).Width(190),
        Button(out row.m_ReceiveButton, out row.m_ReceiveLabel, "gift").Named("Collect").Size(170, 60)).Size(RowSize.X, RowSize.Y))
        .Named($"{index}").Hidden();
}
