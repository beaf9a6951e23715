namespace Thistlecrown.Widgets;

/// <summary>
/// A component that hears what the pointer does to its object's hit box, while it is enabled. Nothing bubbles to parents.
/// </summary>
public interface IPointerHandler
{
    void OnHover(bool isOver) { }

    /// <summary>The release goes to the pressed object wherever the pointer is by then, and comes before the click.</summary>
    void OnPress(bool isDown) { }

    void OnClick() { }

    /// <summary>Follows the second of two quick clicks.</summary>
    void OnDoubleClick() { }

    /// <summary>The move of this frame, in design pixels. A press that became a drag gives no click.</summary>
    void OnDrag(Vector2 delta) { }

    /// <summary>Positive away from the player.</summary>
    void OnWheel(float notches) { }
}
