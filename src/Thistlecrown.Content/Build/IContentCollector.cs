namespace Thistlecrown.Content;

/// <summary>Collects from many sources, such as the sprites of an atlas, and adds its jobs once all have spoken.</summary>
public interface IContentCollector
{
    void Finish(ContentBuild build);
}
