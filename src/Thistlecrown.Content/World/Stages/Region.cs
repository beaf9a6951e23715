using static Thistlecrown.Content.GroundTile;
using static Thistlecrown.Content.Obstacle;
using static Thistlecrown.Content.Roster;
using static Thistlecrown.Content.Weather;

namespace Thistlecrown.Content;

/// <summary>A land of the adventure, which is crossed once at each difficulty.</summary>
/// <param name="Number">From 1; its battle map is this times 100.</param>
/// <param name="Cast">Who plays the parts of a <see cref="Board"/>: a brawler, a shooter, a striker and a caster.</param>
/// <param name="Usual">The weather of some whole battles.</param>
/// <param name="Passing">The weather that interrupts others.</param>
public sealed record Region(int Number, ShownName Name, Family[] Cast, Obstacle[] Obstacles, GroundTile Hazard, Weather Usual,
    Weather Passing)
{
    public static IReadOnlyList<Region> All { get; } =
    [
        new(1, new("Meadow Road", "들꽃 길", "草甸之路"), [Goblin, Slinger, Jelly, Toadstool], [Stump, Bush, Boulder], PoisonTile, Wind, Sunshine),
        new(2, new("Mushroom Marsh", "버섯 늪", "蘑菇沼泽"), [Crab, Slinger, Bat, Toadstool], [Coral, Stump, Barrel], PoisonTile, Rain, Fog),
        new(3, new("Amber Ruins", "호박빛 유적", "琥珀遗迹"), [Skeleton, Cactus, Crab, Wisp], [Pillar, Boulder, Crate], FireTile, Sandstorm,
            Sunshine),
        new(4, new("Frost Peaks", "서리 봉우리", "霜雪峰"), [Jelly, BoneArcher, Wolf, Ghost], [IceSpire, Boulder], FrostTile, Starfall, Snow),
        new(5, new("Ember Caldera", "잉걸 분화구", "余烬火山口"), [Goblin, Cactus, Bat, Wisp], [LavaRock, Boulder], FireTile, Embers, Thunder),
        new(6, new("Thorn Castle", "가시 성", "荆棘城堡"), [Skeleton, BoneArcher, Wolf, Ghost], [Thorns, Gravestone, Pillar], PoisonTile, Thunder,
            Miasma),
    ];

    public Family Boss => Bosses[Number - 1];

    public int MapId => Number * 100;
}
