namespace Thistlecrown.Engine;

/// <summary>A drawable with a material and a scene-wide sorting order: a sprite, a mesh or particles.</summary>
public abstract class ModelView : Drawable
{
    /// <summary>A higher order is drawn over a lower one, whatever their render queues and distances.</summary>
    public int SortingOrder;

    /// <summary>Multiplies the alpha of whatever it draws. Clips fade things with it.</summary>
    public float Opacity = 1;

    /// <summary>The material as the template gave it, which clones share.</summary>
    public Material? BaseMaterial;

    private Material? ownMaterial;

    /// <summary>The material as a copy that only this view uses, made on first access.</summary>
    public Material Material
    {
        get
        {
            if (ownMaterial == null || ownMaterial != BaseMaterial) BaseMaterial = ownMaterial = BaseMaterial?.Copy() ?? new();
            return ownMaterial;
        }
        set => BaseMaterial = ownMaterial = value;
    }

    public int RenderQueue => BaseMaterial?.RenderQueue ?? RenderQueues.Standard;

    public override DrawOrder OrderFor(SceneCamera camera) => new(SortingOrder, RenderQueue, SortingDistance(camera, Owner));

    /// <summary>Its order within a figure, which sorts by the figure's distance instead of its own.</summary>
    internal DrawOrder OrderInFigure => new(SortingOrder, RenderQueue);

    public sealed override void Draw(DrawList list)
    {
        list.Tint *= new Color(1, 1, 1, Opacity);
        if (BaseMaterial != null) Apply(BaseMaterial, list);
        if (list.Tint.A > 0) AddShapes(list);
    }

    // Rounded, so that things on one plane count as equally far and keep their order.
    public static float SortingDistance(SceneCamera camera, SceneObject thing) => MathF.Round(camera.DistanceTo(thing.Position) * 4096);

    protected abstract void AddShapes(DrawList list);

    internal override void FetchParts()
    {
        base.FetchParts();
        CacheLines.Fetch(BaseMaterial);
    }

    private static void Apply(Material material, DrawList list)
    {
        ref readonly var look = ref material.Look;
        list.Texture = material.Texture;
        list.Tint *= look.Tint;
        list.IsAdditive = look.Kind == ShaderKind.Additive;
        if (material.IsScenery) list.Tint *= Atmosphere.Ambient.WithAlpha(1);

        if (look.Kind == ShaderKind.Hole) ApplyHole(material, list);
        else if (look.Kind == ShaderKind.Grey) list.Shade(Shading.Grey);
        else if (material.IsScenery && Atmosphere.IsFoggyFor(list.Camera)) list.Shade(Shading.Fog, Atmosphere.FogValue);
    }

    private static void ApplyHole(Material material, DrawList list)
    {
        var (centre, extent) = (material.GetVector("_Center"), material.GetVector("_Extent"));
        list.Tint *= new Color(0, 0, 0, material.GetNumber("_Alpha"));
        if (extent.X > 0 && extent.Y > 0) list.Shade(Shading.Spotlight, new Vector4(centre.X, 1 - centre.Y, extent.X, extent.Y));
        else list.Shade(Shading.Hole, new Vector4(centre.X, 1 - centre.Y, material.GetNumber("_Radius"), material.GetNumber("_Shape")));
    }
}
