using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The jewel of a step on the guild raid's gauge.</summary>
public sealed class GuildRaidSprites : ISpriteSource
{
    public string Atlas => UIResourceMgr.Local;

    public IEnumerable<(string Name, Drawing Drawing)> Sprites =>
        [(GuildRaidProgress.Jewel,
            Drawing.Icon(c => c.Place(Icons.Gem(Fill.Vertical(Teal, Plum)), 32, 32, 56).Place(Icons.Guild, 32, 34, 26)))];
}
