namespace Thistlecrown.Content;

/// <summary>A piece of the game's content. The builder finds every such class by itself and asks it what it makes.</summary>
public interface IContentSource
{
    /// <summary>Says what to make. Sources are asked one after the other, so slow work belongs in the jobs that they add.</summary>
    void Register(ContentBuild build);
}

/// <summary>Collects from many sources, such as the sprites of an atlas, and adds its jobs once all have spoken.</summary>
public interface IContentCollector
{
    void Finish(ContentBuild build);
}

/// <summary>Adds files to the content server's folder that describe the finished bundles. The builder finds these by itself too.</summary>
public interface IContentPublisher
{
    void Publish(ContentFolder folder, IReadOnlyList<BuiltBundle> bundles);
}

public sealed record BuiltBundle(string Name, long Size, uint Crc);

/// <summary>A bundle's name, given as a <see cref="BUNDLELIST"/> member or as text.</summary>
public readonly record struct BundleName(string Text)
{
    public static implicit operator BundleName(BUNDLELIST bundle) => new(bundle.ToString());

    public static implicit operator BundleName(string text) => new(text);

    public override string ToString() => Text;
}
