namespace Thistlecrown.Engine;

/// <summary>Where an asset lives: a bundle's name and its own name there.</summary>
public readonly record struct AssetAddress(string Bundle, string Name);

/// <summary>Data that bundles hold and clones share.</summary>
public abstract class Asset
{
    [field: Stored]
    public string Name { get; set; } = "";

    /// <summary>An asset with an address is stored once and referred to by it; one without is stored inside its user.</summary>
    public AssetAddress? Address { get; set; }

    /// <summary>An empty stand-in for an asset that is built elsewhere. Loading its user puts the real one in its place.</summary>
    public static T Link<T>(string bundle, string name) where T : Asset, new() => new() { Name = name, Address = new(bundle, name) };
}

/// <summary>A text stored in a bundle.</summary>
public sealed class StringAsset : Asset
{
    public string Text = "";
}

/// <summary>A file's bytes stored in a bundle.</summary>
public sealed class BytesAsset : Asset
{
    [Stored] private byte[] bytes = [];

    public BytesAsset() { }

    public BytesAsset(byte[] bytes) => this.bytes = bytes;

    /// <summary>A fresh copy, which the caller may change.</summary>
    public byte[] GetBytes() => [.. bytes];
}

/// <summary>A scene: the children of <see cref="Contents"/> become the root objects when it is loaded.</summary>
public sealed class SceneAsset : Asset
{
    public int SceneNumber;
    public SceneObject Contents = SceneObject.Draft("Scene");
}
