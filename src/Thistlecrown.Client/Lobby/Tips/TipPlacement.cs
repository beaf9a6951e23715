namespace Thistlecrown.Client;

/// <summary>Makes the tips that show while an icon is held, and puts them beside it.</summary>
public static class TipPlacement
{
    public const float ItemLift = 110;
    public const float CreatureLift = 180;

    private const float SideStep = 180;
    private const float Forward = 10;

    /// <summary>The world x beyond which an icon gets its tip on the left.</summary>
    private const float RightEdge = 1.5f;

    /// <summary>Moves a tip beside an icon, whichever parent it has.</summary>
    public static void Beside(SceneObject tip, SceneObject icon, float lift)
    {
        tip.LocalScale = Vector3.One;
        tip.Position = icon.ToWorld(new(icon.Position.X > RightEdge ? -SideStep : SideStep, lift, Forward));
    }
}
