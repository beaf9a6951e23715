namespace Thistlecrown.Client;

// The pin over a skill's target keeps below the bar along the top of the screen.
public partial class CCreatureBase
{
    /// <summary>Screen pixels between the top bar and a pin that was lowered to keep clear of it.</summary>
    private const float PinClearance = 4;

    /// <summary>The lowest that a pin goes, in world units below where it hangs: down to the unit's head, never past its bar.</summary>
    private const float PinLowest = 1;

    /// <summary>World units within which a pin stays where it is, so that it doesn't move for rounding alone.</summary>
    private const float PinStill = 0.001f;

    /// <summary>The name of the picture under a target mark, which the content gives it.</summary>
    public const string PinSign = "Sign";

    // The picture of each pin, found once.
    private readonly SceneObject?[] pinSigns = new SceneObject?[2];

    /// <summary>
    /// The turn's framing may put a target near the top of the screen, where its pin, hung over its head, would lie under the round,
    /// the loot or the name of the stage. Such a pin comes down until it shows whole below the bar.
    /// </summary>
    private void KeepPinBelowTopBar()
    {
        var shown = ShownPin();
        if (shown < 0 || pInGameBase == null || pInGameBase.Main3DCamera == null || pInGameBase.BattleUI == null) return;

        var pin = m_pTargetSelectMark[shown].baseGameObject!;
        var eye = pInGameBase.Main3DCamera.pCamera;
        if (pinSigns[shown] == null) pinSigns[shown] = pin.Subtree().FirstOrDefault(part => part.Name == PinSign);
        var sign = pinSigns[shown];
        if (sign == null || PinTop(sign, eye) is not { } top) return;

        // The eye looks straight, so a pin lowered by some world units shows lower by as many times the same pixels.
        var hung = pin.Parent!.Position + Vector3.UnitY;
        var pixelsPerUnit = eye.WorldToScreen(hung).Y - eye.WorldToScreen(hung - Vector3.UnitY).Y;
        if (pixelsPerUnit <= 0) return;

        var hungTop = top + (hung.Y - pin.Position.Y) * pixelsPerUnit;
        var floor = pInGameBase.BattleUI.TopBarFloor() - PinClearance;
        var place = hung - Vector3.UnitY * Math.Clamp((hungTop - floor) / pixelsPerUnit, 0, PinLowest);
        if (Vector3.DistanceSquared(place, pin.Position) > PinStill * PinStill) pin.Position = place;
    }

    /// <summary>Which of the two marks shows, or -1.</summary>
    private int ShownPin()
    {
        for (var i = 0; i < m_pTargetSelectMark.Length; i++)
        {
            var pin = m_pTargetSelectMark[i].baseGameObject;
            if (pin != null && pin.ActiveInTree) return i;
        }

        return -1;
    }

    /// <summary>The screen height of the top of a pin's picture, as the eye sees it turned towards itself.</summary>
    private static float? PinTop(SceneObject sign, SceneCamera eye)
    {
        if (!sign.TryGet<SpriteView>(out var view) || view.Sprite is not { } sprite || !sign.TryGet<Cutout>(out var cutout)) return null;

        var turn = cutout.TurnFor(eye);
        var low = -sprite.Size * sprite.Pivot;
        var high = low + sprite.Size;
        var top = float.MinValue;
        foreach (var corner in (Vector2[])[low, high, new(low.X, high.Y), new(high.X, low.Y)])
            top = MathF.Max(top, eye.WorldToScreen(Vector3.Transform(sign.ToWorld(new(corner, 0)), turn)).Y);
        return top;
    }
}
