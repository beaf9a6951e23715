namespace Thistlecrown.Engine;

/// <summary>How a surface is drawn: a shader by name, a texture, a render queue and named values.</summary>
public sealed class Material : Asset
{
    public const string ColorName = "_Color";
    public const string TintName = "_TintColor";
    public const string MainTextureName = "_MainTex";

    /// <summary>One of <see cref="Shaders"/>. Any other name is kept, and draws as <see cref="Shaders.Alpha"/>.</summary>
    public string Shader = Shaders.Alpha;

    public int RenderQueue = RenderQueues.Standard;
    public Texture? Texture;
    public Vector2 TextureOffset;
    public Vector2 TextureScale = Vector2.One;

    /// <summary>Takes the fog and ambient colour of the <see cref="Atmosphere"/>.</summary>
    public bool IsScenery;

    /// <summary>Read and changed through the methods below, which keep what a draw needs of them at hand.</summary>
    public List<MaterialValue> Values = [];

    // What a draw asks of the material every frame, and the shader and the count of changes to the values that it was found from.
    private (Color Tint, ShaderKind Kind) look;
    private string? lookShader;
    private int changes;
    private int lookChanges = -1;

    public Color Color
    {
        get => GetColor(ColorName);
        set => SetColor(ColorName, value);
    }

    /// <summary>What the shader multiplies the texture by.</summary>
    public Color Tint => Look.Tint;

    /// <summary>The tint and the kind of shader, found again only when the shader or a value has changed.</summary>
    internal ref readonly (Color Tint, ShaderKind Kind) Look
    {
        get
        {
            if (!ReferenceEquals(lookShader, Shader) || lookChanges != changes)
            {
                var kind = KindOf(Shader);
                var color = GetColor(ColorName);
                look = (kind is ShaderKind.Tinted or ShaderKind.Additive ? color * GetColor(TintName) : color, kind);
                (lookShader, lookChanges) = (Shader, changes);
            }
            return ref look;
        }
    }

    public bool Has(string name) => Find(name) != null;

    /// <summary>White when the colour was never set.</summary>
    public Color GetColor(string name) => Find(name)?.Vector is { } v ? new Color(v.X, v.Y, v.Z, v.W) : Color.White;

    public void SetColor(string name, Color color) => SetVector(name, new Vector4(color.R, color.G, color.B, color.A));

    public float GetNumber(string name) => GetVector(name).X;

    public void SetNumber(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public Vector4 GetVector(string name) => Find(name)?.Vector ?? Vector4.Zero;

    public void SetVector(string name, Vector4 value)
    {
        FindOrAdd(name).Vector = value;
        changes++;
    }

    public Texture? GetTexture(string name) => name == MainTextureName ? Texture : Find(name)?.Texture;

    public void SetTexture(string name, Texture? texture)
    {
        if (name == MainTextureName) Texture = texture;
        else FindOrAdd(name).Texture = texture;
    }

    public Material Copy() => new()
    {
        Shader = Shader,
        RenderQueue = RenderQueue,
        Texture = Texture,
        TextureOffset = TextureOffset,
        TextureScale = TextureScale,
        IsScenery = IsScenery,
        Values = Values.ConvertAll(value => new MaterialValue { Name = value.Name, Vector = value.Vector, Texture = value.Texture }),
    };

    private static ShaderKind KindOf(string shader) => shader switch
    {
        Shaders.Tinted => ShaderKind.Tinted,
        Shaders.Additive => ShaderKind.Additive,
        Shaders.Grey => ShaderKind.Grey,
        Shaders.Hole => ShaderKind.Hole,
        _ => ShaderKind.Alpha,
    };

    private MaterialValue? Find(string name)
    {
        foreach (var value in Values)
            if (value.Name == name) return value;
        return null;
    }

    private MaterialValue FindOrAdd(string name)
    {
        if (Find(name) is { } found) return found;

        Values.Add(new MaterialValue { Name = name });
        return Values[^1];
    }
}

/// <summary>How a material's shader draws; see <see cref="Shaders"/>.</summary>
internal enum ShaderKind : byte
{
    Alpha,
    Tinted,
    Additive,
    Grey,
    Hole,
}

/// <summary>A named number, vector, colour or texture of a material.</summary>
[Stored]
public sealed class MaterialValue
{
    public string Name = "";
    public Vector4 Vector;
    public Texture? Texture;
}
