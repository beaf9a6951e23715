/*
 * Builds one pop-up that holds two dialogs, one to reset the abyss ring and one to extend an
 * inventory. Both are made together and fill the fields of the same AbyssResetConfirmPopup; the
 * reset dialog starts hidden and the extension dialog starts in sight.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The pop-up that extends an inventory, or resets the abyss ring.</summary>
public sealed class ExtensionTemplate : IContentSource
{
    private const int Width = 640;
    /// <summary>
    /// Shared by the confirm buttons of both dialogs, so that changing from one to another doesn't
    /// move the cancel button beside them.
    /// </summary>
    private const int PriceWidth = 320;

    public void Register(ContentBuild build) =>
        build.Templates(Element(AbyssResetConfirmPopup.Panel, popup => Modal(Reset(popup).Hidden(), Extension(popup))));

    /// <summary>
    /// The switch has three faces by position: the button with a price, nothing, and the plain
    /// button. The empty anchor keeps the plain button third, so it must stay even though it draws
    /// nothing.
    /// </summary>
    private static Piece Reset(AbyssResetConfirmPopup p) => Dialog(Width,
        Title(out p._title),
        Icon("portal", 88),
        Paragraph(out p._content, lines: 2),
        Paragraph(out p._rednotice, lines: 2, TextStyle.Bad),
        Row(
            Button(out p._cancelbutton, out p._cancelbuttonlbl),
            Switch(
                Face(PriceButton(out SceneObject _, out p._confirmbuttonlbl, "diamond", out p._jewerlcountlbl)),
                Anchor(),
                Face(PrimaryButton(out SceneObject _, out p._confirmbuttonlbl2))).Named("Reset").Pressable().As(out p._confirmbutton))
            .Gap(Margin)).As(out p._abyssResetConfirm);

    /// <summary>
    /// The three confirm buttons lie on one spot, each with its own fields: the normal price, the
    /// grey one with its price in coral, and the grey one with no price. None is hidden here, so
    /// the choice between them isn't made in this template.
    /// </summary>
    private static Piece Extension(AbyssResetConfirmPopup p) => Dialog(Width,
        Title(out p._invenExtendTitle),
        Icon("bag", 88),
        Paragraph(out p._invenExtendContent, lines: 3),
        Row(
            Button(out p._invenExtendCancleButton, out p._invenExtendCancleButtonLabel),
            Stack(
                PriceButton(out p._invenExtendConfirmButton, out p._invenExtendConfirmButtonLabel, "diamond",
                        out p._invenExtendConfirmButtonJewelCount)
                    .Child("Icon", out p._invenExtendConfirmButtonJewel).Width(PriceWidth),
                PriceButton(out p._invenExtendWealthNoneButton, out p._invenExtendWealthNoneButtonLabel, "diamond",
                        out p._invenExtendWealthNoneButtonJewelCount, "grey")
                    .Child("Icon", out p._invenExtendWealthNoneButtonJewel).Child("Price", price => price.Tint(Palette.Coral))
                    .Width(PriceWidth),
                Button("grey").Child("Label", out p._invenExtendImpossibleButtonLabel).Width(PriceWidth)
                    .As(out p._invenExtendImpossibleButton)))
            .Gap(Margin)).As(out p._invenExtend);

    /// <summary>One face of a switch, which leaves the click to the switch.</summary>
    private static Piece Face(Piece button) => button.Width(PriceWidth).With<HitBox>(box => box.Enabled = false);
}
