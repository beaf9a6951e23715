using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The pieces with which any template shows an item or an amount. Each is 96 square.</summary>
public static class ItemPieces
{
    private const int Side = 96;

    /// <summary>An item's icon. Its name, if it has one, hangs 50 below it.</summary>
    public static Piece ItemIconPiece(out ItemBaseIcon icon, bool named = false) => Part(out icon, item => ItemFace(item, named));

    /// <summary>An icon with the amount along its foot.</summary>
    public static Piece WealthIconPiece(out WealthIcon icon) => Part(out icon, WealthFace);

    internal static Piece ItemFace(ItemBaseIcon icon, bool named)
    {
        var face = Stack(
            Image(out icon.m_pFrameGrade, "inventory_slot01"),
            Picture(out icon.m_pItemIcon, 72),
            Label(out icon.m_pForceCount, TextStyle.Accent with { Size = 18 }).Size(56, 26).Right().At(13, 31),
            Icon(LobbySprites.GoldBuff, 36).At(-36, 36).Hidden().As(out icon._goldBuffIcon)).Size(Side).Named("ItemIcon").Clickable();
        return named ? face.Over(Paragraph(out icon.m_pItemName, 2, TextStyle.Small).Width(112).Top().Named("Name").At(0, -73)) : face;
    }

    internal static Piece WealthFace(WealthIcon icon) =>
        ItemFace(icon, named: false).Over(Label(out icon._CountLabel, TextStyle.SlotCount).Size(88, 26).At(0, -31));
}
