namespace Thistlecrown.Content;

/// <summary>Adds files to the content server's folder that describe the finished bundles. The builder finds these by itself too.</summary>
public interface IContentPublisher
{
    /// <summary>Writes the files through <paramref name="files"/>, as the build writes its own.</summary>
    void Publish(ContentFolder folder, IReadOnlyList<BuiltBundle> bundles, ContentFiles files);
}

/// <summary>A finished bundle, as the catalogue lists it.</summary>
public sealed record BuiltBundle(string Name, long Size, uint Crc);
