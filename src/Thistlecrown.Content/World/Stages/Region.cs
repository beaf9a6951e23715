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

    /// <summary>What the region is called on normal and on hard, where the same land is crossed at dusk and by night.</summary>
    private static readonly ShownName[][] LaterNames =
    [
        [new("Dusk Fields", "노을 들판", "暮色原野"), new("Starless Heath", "별 없는 황야", "无星荒原")],
        [new("Fogbell Fen", "안개종 습지", "雾钟沼地"), new("Drowned Grove", "물에 잠긴 숲", "沉水林")],
        [new("Sunken Archive", "가라앉은 서고", "沉没书库"), new("Gilded Tombs", "황금 무덤", "鎏金陵墓")],
        [new("Howling Glacier", "울부짖는 빙하", "呼啸冰川"), new("Frozen Gate", "얼어붙은 관문", "冰封关隘")],
        [new("Cinder Steps", "잿불 계단", "余烬石阶"), new("Ashfall Rift", "재 내리는 협곡", "落灰裂谷")],
        [new("Briar Keep", "찔레 요새", "野蔷薇要塞"), new("Nightthorn Throne", "밤가시 옥좌", "夜棘王座")],
    ];

    public Family Boss => Bosses[Number - 1];

    /// <summary>The name of the world that crosses this region at a difficulty, from 0 for easy.</summary>
    public ShownName NameAt(int difficulty) => difficulty == 0 ? Name : LaterNames[Number - 1][difficulty - 1];

    public int MapId => Number * 100;
}
