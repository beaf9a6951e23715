namespace Thistlecrown.Client;

/// <summary>
/// One of the four reward steps on the guild's daily gauge: its jewel, its check mark, its reward and the score it takes. It only holds
/// its parts; the raid window fills them.
/// </summary>
public sealed class GuildRaidProgress : Component
{
    public const string Jewel = "GRaid_card01";

    public AtlasSprite _JewelrySprite;
    public SceneObject _CheckSprite;
    public TextLabel _RewardCountLabel;
    public TextLabel _ProgressPointLabel;
}
