/*
 * Declares what the monsters and bosses can do, as one dictionary from Family to SkillSet.
 * SkillSets.All merges it with Heroes() on first use; Find and IdOf then read it, and SkillRows
 * writes the rows. No id is written here: it follows from the family's number and the slot that a
 * skill fills, so moving a skill to another slot or pattern place changes its id. The descriptions
 * are also derived, by SkillWording, from the conditions, areas and shoves given here, except
 * where a Summary is written out.
 */
using static Thistlecrown.Content.Condition;
using static Thistlecrown.Content.Ranges;
using static Thistlecrown.Content.Skill;
using static Thistlecrown.Tables.DATA_CONDITION_ENUM._enConditionEnum;
using static Thistlecrown.Tables.DATA_SKILL_TARGET_TYPE_NEW._enSkillTargetType;

namespace Thistlecrown.Content;

// The skills of the monsters and bosses.
public static partial class SkillSets
{
    /// <summary>Keeps a boss from being held helpless for a whole battle.</summary>
    private static Condition Stubborn => new(IMMUNE_STATUS_ALL, 0.5f);

    /// <summary>
    /// Keep a family to one entry: the indexer lets a later entry replace an earlier one without a
    /// word, while a family that also stands in Heroes() makes the merge throw. A family in neither
    /// table makes Of throw, and Register asks for all of Roster.All. The passive may be left out,
    /// as for Roster.BoneArcher: Find then gives null, IdOf gives NoSkill and no row is written.
    /// </summary>
    private static Dictionary<Family, SkillSet> Foes() => new()
    {
        [Roster.Goblin] = new(
            Attack(new("Bonk", "꽁!", "当头一棒"), Glyphs.Dizzy, 150, Adjacent, Control(STUN, 0.3f)).Every(3),
            Passive(new("Rude Faces", "메롱", "做鬼脸"), PASSIVE_OPPONENT_SIDE_WARRIOR, new Condition(ACC, -0.08f))),
        [Roster.Slinger] = new(
            Attack(new("Acorn Hail", "도토리 우박", "橡果雹"), Glyphs.Rock, 150, Within(4)).Throwing(Missile.Blade).Flurry().Every(3),
            Passive(new("Return Fire", "맞받아 던지기", "对射"), PASSIVE_OPPONENT_SIDE_SHOOTER, new Condition(CRI, -0.1f))),
        [Roster.Jelly] = new(
            Attack(new("Splat", "철퍼덕", "啪叽"), Glyphs.Drop(Palette.Ice), 130, Adjacent, new Condition(MOVERANGE, -1, 2)),
            Passive(new("Sticky Trail", "끈적한 자국", "黏糊糊的痕迹"), PASSIVE_OPPONENT_SIDE_ASSASSIN, new Condition(EVD, -0.1f))),
        [Roster.Toadstool] = new(
            Heal(new("Kind Spores", "착한 포자", "疗伤孢子"), Icons.Badged(Glyphs.Toadstool, Glyphs.Mend), 130, Within(3)).Over(Within(1)),
            Passive(new("Musty Air", "퀴퀴한 공기", "霉味"), PASSIVE_OPPONENT_SIDE_PRIEST, new Condition(ATK_RAT, -0.1f))),
        [Roster.Wolf] = new(
            Attack(new("Worry", "물어뜯기", "撕咬"), Icons.Badged(Glyphs.Fangs, Glyphs.Drop(Palette.Coral)), 130, Adjacent,
                Lingering(BLEED, 0.25f)).Flurry(),
            Passive(new("Winter Coat", "겨울털", "冬毛"), SELF, new Condition(IMMUNE_FREEZE, 1))),
        [Roster.Crab] = new(
            Attack(new("Pinch", "꼬집기", "猛夹"), Glyphs.Chain, 140, Adjacent, Control(BIND, 0.35f)).Every(3),
            Passive(new("Clay Pot", "질그릇", "陶罐"), SELF, new Condition(SHOOTER_DMG_DOWN, 0.4f))),
        [Roster.Skeleton] = new(
            Attack(new("Old Grudge", "묵은 원한", "旧怨"), Icons.Skull, 80, Adjacent, Edge(LOST_HP_DMG)).Every(3),
            Passive(new("Dry Bones", "마른 뼈", "枯骨"), SELF, new Condition(IMMUNE_BLEED, 1))),
        [Roster.BoneArcher] = new(
            Attack(new("Death's Mark", "죽음의 표식", "死亡印记"), Icons.Target, 130, Within(5), new Condition(TARGETING, 0, 2))
                .Throwing(Missile.Arrow)),
        [Roster.Bat] = new(
            Attack(new("Shriek", "비명", "尖啸"), Icons.Megaphone, 110, Adjacent, new Condition(SILENCE, 0, 1, 0.6f)).Over(Line(2)).Cast(),
            Passive(new("Flutter", "퍼덕임", "扑闪"), SELF, new Condition(EVD, 0.1f))),
        [Roster.Wisp] = new(
            Attack(new("Cinder Shower", "불티 소나기", "火星雨"), Glyphs.Burst(Palette.Orange), 100, Within(3), Lingering(BURN, 0.2f, 0.6f))
                .Over(Within(1)).Cast(Missile.Comet),
            Passive(new("Hungry Flame", "굶주린 불꽃", "贪食之焰"), PASSIVE_OPPONENT_SIDE_MAGE, new Condition(ATK_RAT, -0.1f))),
        [Roster.Cactus] = new(
            Attack(new("Needle Spray", "가시 뿌리기", "毒针连射"), Glyphs.Burst(Palette.Lime), 110, Straight, Lingering(POISON, 0.25f)).Over(Line(6))
                .Throwing(Missile.Arrow),
            Passive(new("Prickly", "따끔따끔", "浑身是刺"), SELF, new Condition(COUNTER, 0.3f))),
        [Roster.Ghost] = new(
            Curse(new("Lantern Lullaby", "등불 자장가", "提灯摇篮曲"), Glyphs.Snore, Within(3), Control(SLEEP, 0.5f, 2)).Over(Within(1)).Every(3),
            Passive(new("Hardly There", "있는 듯 없는 듯", "若有若无"), SELF, new Condition(IMMUNE_PHYSIC, 0.15f))),

        [Roster.Ogre] = new(
            Attack(new("Timber!", "넘어간다!", "倒树喽！"), Icons.Hammer, 150, Adjacent).Over(Line(3)).Pushing(2).Filmed(BattleCameras.Sweep),
            Passive(new("Thick Skull", "돌머리", "铁脑壳"), SELF, Stubborn))
        {
            // Order fixes the slots: Tantrum, at index 0, is FirstOfPattern and Bellow, at index
            // 1, SecondOfPattern. For a family numbered 30 they would get the ids 304 and 305. A
            // third skill would have no SkillSlot, so Register would write no row for it.
            Pattern =
            [
                Attack(new("Tantrum", "발 구르기", "暴跳如雷"), Glyphs.Rock, 100, Adjacent, Control(STUN, 0.3f)).Over(Square)
                    .Filmed(BattleCameras.Quake),
                Attack(new("Bellow", "고함", "怒吼"), Glyphs.Anger, 70, Within(2), new Condition(ATK_RAT, -0.2f, 2)).Over(Within(2)).Cast()
                    .Filmed(BattleCameras.Loom),
            ],
        },
        [Roster.Kraken] = new(
            Attack(new("Spring Tide", "한사리", "大潮"), Glyphs.Wave, 100, Field).Over(Surf).Pushing(2).Filmed(BattleCameras.Sweep),
            Passive(new("Slippery", "미끌미끌", "滑不溜手"), SELF, Stubborn, new(IMMUNE_BIND, 1)))
        {
            // Makes SkillSets.Basic keep the name and glyph of the weapon's blow, but lower its
            // power from 100 to 60, reach over Ranges.Field and cover Surf, the same shape as
            // Spring Tide. It would have no effect if Basic were set too, as Find prefers that.
            Sweep = Surf,
            Pattern =
            [
                Attack(new("Ink Cloud", "먹물 구름", "墨云"), Glyphs.Cloud(Palette.Heather), 90, Field, new Condition(ACC, -0.25f, 2))
                    .Over(Chequers).Cast().Filmed(BattleCameras.Loom),
                Attack(new("Eight Arms", "여덟 개의 팔", "八臂齐出"), Glyphs.Chain, 120, Field).Over(Stripes).Pulling(2).Flurry()
                    .Filmed(BattleCameras.Quake),
            ],
        },
        [Roster.Golem] = new(
            Attack(new("Dune Fist", "모래 주먹", "沙丘之拳"), Glyphs.Rock, 150, Adjacent).Over(Line(1)).Filmed(BattleCameras.Quake),
            Passive(new("Sandstone", "사암", "砂岩之躯"), SELF, Stubborn, new(IMMUNE_MAGIC, 0.15f)))
        {
            // The call on the right is the helper in SkillSets, not this property. It makes a BUFF
            // that takes its name from its only condition, SHIELD. In the pattern below, the
            // closing "with" applies to the whole chain of Stand Like Stone and turns the blessing
            // on the boss itself; its condition names no target, so its row follows to SELF.
            FollowUp = FollowUp(SELF, new Condition(SHIELD, 600, 2)),
            Pattern =
            [
                Attack(new("Quicksand", "유사", "流沙"), Icons.Hourglass, 80, Within(3), Control(BIND, 0.35f)).Over(GreatSquare).Cast()
                    .Filmed(BattleCameras.Sweep),
                Blessing(new("Stand Like Stone", "바위처럼", "不动如山"), Icons.Tower, One, new Condition(IMMUNE_DAMAGE_ALL, 0.6f, 2))
                    .Filmed(BattleCameras.Loom) with { Target = SELF },
            ],
        },
        [Roster.Yeti] = new(
            Attack(new("Ice Breaker", "얼음 깨기", "碎冰"), Glyphs.Claws, 170, Adjacent).Over(Within(1)).Flurry().Filmed(BattleCameras.Quake),
            Passive(new("King of the Peaks", "설산의 왕", "雪峰之王"), SELF, new(CC_STRIKE, 0.4f), Stubborn))
        {
            // For a family numbered 40, Whiteout is skill 404 and its freeze is condition 4040.
            // Avalanche, 405, is given no condition, so its push is told only by the skill row's
            // special type and value, and its condition places stay at None.
            Pattern =
            [
                Attack(new("Whiteout", "눈보라", "暴风雪"), Glyphs.Snowflake, 70, Within(3), Control(FREEZE, 0.4f)).Over(Within(2)).Cast()
                    .Filmed(BattleCameras.Loom),
                Attack(new("Avalanche", "눈사태", "雪崩"), Icons.Crystals(Palette.White), 120, Straight).Over(Swathe).Pushing(2)
                    .Filmed(BattleCameras.Sweep),
            ],
        },
        [Roster.Dragon] = new(
            Attack(new("Furnace Breath", "용광로의 숨결", "熔炉吐息"), Icons.Flame, 130, Field, Lingering(BURN, 0.2f)).Over(LongSwathe).Cast()
                .Filmed(BattleCameras.Sweep),
            Passive(new("Molten Scales", "녹아내리는 비늘", "熔岩鳞甲"), SELF, new(IMMUNE_BURN, 1), Stubborn))
        {
            // The special skill and both pattern skills reach over Field, as the swept basic
            // attack does. A boss that stays in place can't walk up to a target, so a reach such
            // as Adjacent could leave it with nobody to hit.
            Sweep = LongSwathe,
            Pattern =
            [
                Attack(new("Wingbeat", "날갯짓", "振翼"), Icons.Wings, 100, Field).Over(Surf).Pushing(3).Filmed(BattleCameras.Quake),
                Attack(new("Ember Rain", "잉걸불 비", "余烬之雨"), Glyphs.Burst(Palette.Red), 130, Field, Edge(BURN_STRIKE)).Over(Chequers).Cast()
                    .Filmed(BattleCameras.Loom),
            ],
        },
        [Roster.BlightKing] = new(
            Attack(new("Wither", "시들어라", "凋零"), Icons.Badged(Glyphs.Rose, Icons.Skull), 110, Within(4), Instant(CLEAR_BUFF),
                Lingering(POISON, 0.2f)).Over(Square)
                .Cast(Missile.Comet).Filmed(BattleCameras.Loom),
            Passive(new("Stolen Crown", "빼앗은 왕관", "窃来的王冠"), SELF, Stubborn, new(IMMUNE_CHARM, 1)))
        {
            // Crown of Thorns has five conditions, one for each class, which fills all the
            // condition places of a skill row; one more would make SkillRows.Add throw. For gives
            // each its own target in place of the skill's. The Summary stands in for the five
            // condition sentences in the description, so it must be edited by hand when they
            // change.
            Pattern =
            [
                Attack(new("Crown of Thorns", "가시 왕관", "荆棘之冠"), Icons.Crown, 70, Within(7),
                    new Condition(DEF_RAT, -0.4f, 2).For(ACTIVE_OPPONENT_SIDE_WARRIOR),
                    new Condition(MOVERANGE, -2, 2).For(ACTIVE_OPPONENT_SIDE_ASSASSIN),
                    new Condition(ACC, -0.3f, 2).For(ACTIVE_OPPONENT_SIDE_SHOOTER),
                    new Condition(SILENCE, 0, 1).For(ACTIVE_OPPONENT_SIDE_PRIEST),
                    new Condition(ATK_RAT, -0.3f, 2).For(ACTIVE_OPPONENT_SIDE_MAGE)).Over(Field).Cast().Filmed(BattleCameras.Quake) with
                { Summary = new("Curses each class where it hurts most.", "직업마다 가장 아픈 저주를 겁니다.", "对各职业施以最致命的诅咒。") },
                Curse(new("Honeyed Lies", "달콤한 거짓말", "甜言蜜语"), Icons.Heart, Within(5), Control(CHARM, 0.7f)).Over(Within(1))
                    .Filmed(BattleCameras.Sweep),
            ],
        },
        [Roster.Usurper] =
            new(Attack(new("Long Winter", "기나긴 겨울", "漫漫长冬"), Icons.Boss, 2000, Field).Over(Field).Cast().Filmed(BattleCameras.Loom))
            {
                // Only a basic and a special skill come from this entry: passive, follow-up and
                // pattern are empty, so those slots get no rows. The sweep covers Field at a power
                // of 60, against 2000 for the special skill.
                Sweep = Field,
            },
    };
}
