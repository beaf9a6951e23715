using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>Turns the kit's buttons into <see cref="MenuButton"/>s.</summary>
public static class LobbyPieces
{
    /// <summary>Gives a button a lock while it is off, a red dot for what is new, and a bell for an event.</summary>
    public static Piece AsMenuButton(this Piece piece, out MenuButton button, float lockSize = 32) =>
        piece.AsMenuButton(out button, Icon("lock", lockSize).Dock(Pivot.TopRight, 2, 2));

    /// <summary>
    /// A menu button whose off face only greys it, for a button that is off because there is nothing to do yet (nothing to collect),
    /// not because it is locked: a lock there would say the wrong thing and cover the caption.
    /// </summary>
    public static Piece AsIdleMenuButton(this Piece piece, out MenuButton button) => piece.AsMenuButton(out button, Stack());

    private static Piece AsMenuButton(this Piece piece, out MenuButton button, Piece mark)
    {
        piece.As(out button).Over(
            Stack(Image("plate").Tint(Palette.Night, 0.55f).Fill(), mark)
                .Pad(2).Named("Locked").Hidden().Into(ref button._uiOffImages),
            Icon("bell", 28).Named("Event").Dock(Pivot.TopRight, -6, -8).Hidden().Into(ref button.uiEventImages),
            Dot(out SceneObject _).Into(ref button.uiNewImages));
        return piece;
    }
}
