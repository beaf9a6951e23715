namespace Thistlecrown.Engine;

/// <summary>A component that every camera which sees its layer draws, while it is enabled on an active object.</summary>
public abstract class Drawable : Component
{
    /// <summary>Its place among the camera's drawables.</summary>
    public abstract DrawOrder OrderFor(SceneCamera camera);

    /// <summary>Adds its triangles. The list comes with this object's matrix, no texture and no clip.</summary>
    public abstract void Draw(DrawList list);

    /// <summary>Asks for what drawing reads besides the drawable itself, a few drawables before its turn; see
    /// <see cref="CacheLines"/>.</summary>
    internal virtual void FetchParts() => CacheLines.Fetch(Owner, SceneObject.CacheLineCount);
}

/// <summary>
/// A component, such as a panel, that takes in the sprites, meshes and particles below its object. They are drawn at its place in the
/// order (in their own render queue, when that is not the standard one), inside its clip and with its opacity.
/// </summary>
public interface IDrawScope
{
    float OpacityOfModels { get; }

    DrawOrder OrderOfModels(SceneCamera camera);

    /// <summary>The clip rectangle in screen pixels, if there is one.</summary>
    Rect? ClipOfModels(SceneCamera camera);
}

/// <summary>A component that can tell that a child of its object shows nothing to a camera, such as a row of a list scrolled
/// away.</summary>
public interface IHidesChildren
{
    /// <summary>True only when nothing below <paramref name="child"/> could be seen; the child is then not drawn at all.</summary>
    bool Hides(SceneObject child, SceneCamera camera);
}
