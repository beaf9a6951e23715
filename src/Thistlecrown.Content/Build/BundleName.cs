namespace Thistlecrown.Content;

/// <summary>A bundle's name, given as a <see cref="BUNDLELIST"/> member or as text.</summary>
public readonly record struct BundleName(string Text)
{
    public static implicit operator BundleName(BUNDLELIST bundle) => new(bundle.ToString());

    public static implicit operator BundleName(string text) => new(text);

    public override string ToString() => Text;
}
