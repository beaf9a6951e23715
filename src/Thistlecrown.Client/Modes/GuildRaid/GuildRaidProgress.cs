namespace Thistlecrown.Client;

/// <summary>One of the four reward steps on the guild's daily gauge: its jewel, its check mark, its reward and the score it takes.</summary>
public sealed class GuildRaidProgress
{
    public const string Jewel = "GRaid_card01";

    public AtlasSprite _JewelrySprite = null!;
    public SceneObject _CheckSprite = null!;
    public TextLabel _RewardCountLabel = null!;
    public TextLabel _ProgressPointLabel = null!;
}
