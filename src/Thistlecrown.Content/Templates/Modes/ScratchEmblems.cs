/*
 * Registers twenty guild emblem pictures, GuildEmblem00 to GuildEmblem19, all drawn from the same
 * shield.
 */
namespace Thistlecrown.Content;

public sealed class ScratchEmblems : IContentSource
{
    public void Register(ContentBuild build)
    {
        foreach (var mark in Enumerable.Range(0, 20)) build.Picture(BUNDLELIST.TEXTURE_ICON_GUILDEMBLEM, $"GuildEmblem{mark:D2}", Icons.Shield);
    }
}
