/*
 * Passes the pointer messages of one object on to delegates that other code sets, so a listener
 * needs no component of its own. Of finds the component or adds it, PointerInput reaches it
 * through IPointerHandler, and an event whose delegate is null does nothing. Wheel messages end in
 * the interface's empty default.
 */
namespace Thistlecrown.Widgets;

/// <summary>An object's pointer handlers: replace one with =, add with += and remove with -=. Each is given the object.</summary>
public sealed class PointerEvents : Component, IPointerHandler
{
    public Action<SceneObject>? Click;
    public Action<SceneObject>? DoubleClick;
    public Action<SceneObject, bool>? Press;
    public Action<SceneObject, bool>? Hover;
    public Action<SceneObject, Vector2>? Drag;

    public static PointerEvents Of(SceneObject item) => item.GetOrAdd<PointerEvents>();

    public static PointerEvents Of(Component component) => Of(component.Owner);

    void IPointerHandler.OnClick() => Click?.Invoke(Owner);

    void IPointerHandler.OnDoubleClick() => DoubleClick?.Invoke(Owner);

    void IPointerHandler.OnPress(bool isDown) => Press?.Invoke(Owner, isDown);

    void IPointerHandler.OnHover(bool isOver) => Hover?.Invoke(Owner, isOver);

    void IPointerHandler.OnDrag(Vector2 delta) => Drag?.Invoke(Owner, delta);
}
