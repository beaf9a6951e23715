namespace Thistlecrown.Content;

/// <summary>What blocks a cell. A member's name is the name of its template in the obstacle bundle.</summary>
public enum Obstacle { Boulder, Stump, Bush, Crate, Barrel, Coral, Pillar, IceSpire, LavaRock, Gravestone, Thorns }

/// <summary>What lies on a cell and works a skill on whoever stands there. A member's name is that of its template too.</summary>
public enum GroundTile { AttackTile, DefenceTile, HealTile, FireTile, PoisonTile, FrostTile }
