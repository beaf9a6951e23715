/*
 * Builds the support pop-up as one hidden modal piece and hands its FriendInfoElement back through
 * popup, with every control already bound to a field. The list starts without rows: a single
 * hidden card beside it, kept in m_RowTemplate, is the pattern for them.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The stage panel's friend support pop-up, hidden until something opens it.</summary>
public static class FriendSupportPiece
{
    /// <summary>
    /// The list's cell size; the card is 8 smaller each way, 552 by 88, which leaves a gap between
    /// neighbouring rows.
    /// </summary>
    private static readonly Vector2 RowSize = new(560, 96);

    public static Piece FriendSupport(out FriendInfoElement popup) => Part(out popup, element => Modal(Dialog(640,
        Title(out element.m_TitleLabel),
        CloseButton(out element.m_CloseButton),
        Stack(
            ScrollList(out element.m_ScrollView, out element.m_Grid, RowSize),
            Part<FriendItemElement>(row => Card(
                Portrait(out row.m_FaceSprite, 72),
                Column(Label(out row.m_NetworkName, TextStyle.Accent).Left(), Label(out row.m_CreatureName, TextStyle.Muted).Left())
                    .Wide(),
                Icon("link", 32).As(out row.m_NetworkIcon),
                Label(out row.m_RemainingLabel, TextStyle.Small).Width(120),
                Icon("check", 40).Hidden().As(out row.m_CheckMark)).Size(RowSize.X - 8, RowSize.Y - 8)).Hidden()
                    .As(out element.m_RowTemplate))
            .Size(580, 380),
        PrimaryButton(out element.m_StartButton, out element.m_StartLabel, "play").Named("StartWithFriend"))))
        .Named("FriendSupport").Hidden();
}
