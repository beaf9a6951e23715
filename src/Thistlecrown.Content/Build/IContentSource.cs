namespace Thistlecrown.Content;

/// <summary>A piece of the game's content. The builder finds every such class by itself and asks it what it makes.</summary>
public interface IContentSource
{
    /// <summary>Says what to make. Sources are asked one after the other, so slow work belongs in the jobs that they add.</summary>
    void Register(ContentBuild build);
}
