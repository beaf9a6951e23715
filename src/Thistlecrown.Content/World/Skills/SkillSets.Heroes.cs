/*
 * Declares the skills of the heroes and champions as a dictionary from Family to SkillSet, which
 * SkillSets.All joins with Foes() on first use. An entry gives a special skill and may add a
 * passive, a follow-up or a basic attack of its own; without the last, SkillSets.Basic makes one
 * from the weapon. The chained calls refine a skill, and a "with" at the end changes the result of
 * the whole chain. SkillRows takes both the battle numbers and, through SkillWording, the
 * description from these values, so a changed number needs no new text, unless the skill has a
 * Summary.
 */
using static Thistlecrown.Content.Condition;
using static Thistlecrown.Content.Ranges;
using static Thistlecrown.Content.Skill;
using static Thistlecrown.Tables.DATA_CONDITION_ENUM._enConditionEnum;
using static Thistlecrown.Tables.DATA_SKILL_TARGET_TYPE_NEW._enSkillTargetType;

namespace Thistlecrown.Content;

// The skills of the heroes and champions.
public static partial class SkillSets
{
    /// <summary>
    /// The passives of Roster.Catkin and Roster.Briar carry no condition: their chance is the
    /// Power, so 40 becomes an m_iPassiveChance of 40 and the text "40% chance to move again after
    /// acting." Shepherd's Bell has one condition for each class, five in all, which fills the
    /// condition places of its row; a sixth would make SkillRows.Add throw. Its Summary replaces
    /// their sentences and must be kept in step by hand. Roster.Puff has no passive, so that slot
    /// gets no row. A family may stand only once here and not in Foes() as well.
    /// </summary>
    private static Dictionary<Family, SkillSet> Heroes() => new()
    {
        [Roster.Rowan] = new(
            Attack(new("Shield Bash", "방패 강타", "盾牌猛击"), Icons.Shield, 180, Adjacent, Control(STUN, 0.6f)).Pushing(1),
            Passive(new("Shoulder to Shoulder", "어깨를 맞대고", "并肩作战"), PASSIVE_OUR_SIDE_WARRIOR, new Condition(DEF_RAT, 0.25f))),
        [Roster.Hildy] = new(
            Attack(new("Anvil Fall", "모루 떨구기", "铁砧坠击"), Icons.Anvil, 150, Adjacent, Edge(BURN_STRIKE), Lingering(BURN, 0.3f)).Over(Square),
            Passive(new("Forge-Hardened", "담금질", "千锤百炼"), SELF, new(IMMUNE_BURN, 1), new(CRI_RESISTANCE, 0.15f))),
        [Roster.Marlin] = new(
            Attack(new("Undertow", "역조", "暗流"), Glyphs.Wave, 170, Straight, new Condition(DEF_RAT, -0.4f, 2)).Over(Line(3)).Pulling(2),
            Passive(new("Turning Tide", "밀물과 썰물", "潮来潮往"), SELF, new Condition(COUNTER, 0.3f))),
        [Roster.Barley] = new(
            Attack(new("Honey Trap", "꿀단지 함정", "蜜糖陷阱"), Glyphs.Drop(Palette.Amber), 110, Adjacent, Control(AGGRO, 0.9f, 2)).Over(Within(2)),
            Passive(new("Thick Fur", "두툼한 털", "厚实毛皮"), SELF, new(SKILL_DMG_DOWN, 0.15f), new(AGGRO_STRIKE, 0.4f)))
        { FollowUp = FollowUp(SELF, new Condition(DEF_HEAL, 0.6f, 1)) },

        [Roster.Sloe] = new(
            Attack(new("Shadow Trade", "그림자 바꾸기", "移形换影"), Icons.Swap, 220, Within(3), Lingering(BLEED, 0.3f)).Swapping(),
            Passive(new("Killing Edge", "급소 노리기", "致命锋芒"), SELF, new Condition(CRIDMG, 0.4f)))
        { FollowUp = FollowUp(SELF, new Condition(INVISIBLE, 1, 2)) },
        [Roster.Catkin] = new(
            Attack(new("Static Fur", "정전기 발톱", "静电利爪"), Icons.Badged(Glyphs.Claws, Icons.Bolt), 210, Adjacent, Control(SHOCK, 0.5f),
                Edge(MORETURN_OK)).Flurry(),
            new(_enCreatureSkillTypeEnum.PASSIVE_EXTRAMOVE, SELF, new("Light Paws", "사뿐한 발", "轻盈猫步"), Icons.Speed) { Power = 40 }),
        [Roster.Nettle] = new(
            Attack(new("Sting and Kick", "찌르고 걷어차기", "毒刺飞踢"), Icons.Flask(Palette.Lime), 160, Adjacent, Edge(POISON_STRIKE),
                Lingering(POISON, 0.5f)).Pushing(2),
            Passive(new("Marsh Craft", "늪의 지혜", "沼泽身法"), PASSIVE_OUR_SIDE_ASSASSIN, new(EVD, 0.1f), new(IMMUNE_POISON, 1))),
        [Roster.Briar] = new(
            Attack(new("Rose Lunge", "장미 찌르기", "蔷薇突刺"), Glyphs.Rose, 190, Adjacent, Edge(BLEEDING_STRIKE), Lingering(BLEED, 0.25f))
                .Over(Line(2)).Flurry(),
            new(_enCreatureSkillTypeEnum.PASSIVE_EXTRAATTACK, SELF, new("Last Word", "마지막 한마디", "再补一剑"), Icons.Swords) { Power = 25 }),

        [Roster.Wren] = new(
            Attack(new("Rooting Volley", "뿌리 화살", "生根箭雨"), Icons.Badged(Glyphs.Sprig, Icons.Bow), 150, Within(5), Control(BIND, 0.5f))
                .Over(Within(1)).Throwing(Missile.Arrow).Flurry(),
            Passive(new("Keen Eyes", "매의 눈", "锐利目光"), PASSIVE_OUR_SIDE_SHOOTER, new(CRI, 0.15f), new(ACC, 0.1f))),
        [Roster.Samphire] = new(
            Attack(new("Broadside", "일제 사격", "舷炮齐射"), Glyphs.Burst(Palette.Amber), 150, Straight, Edge(SHIELD_PENETRATION, 0.01f))
                .Over(Swathe).Throwing(Missile.Bullet).Pushing(1),
            Passive(new("Sea Legs", "뱃사람의 다리", "水手的脚力"), SELF, new(IMMUNE_STUN, 1), new(MOVERANGE, 1))),
        [Roster.Snowdrop] = new(
            Attack(new("Icicle Shot", "고드름 화살", "冰棱箭"), Icons.Crystals(Palette.Ice), 190, Cross, Control(FREEZE, 0.6f)).Over(Line(9))
                .Throwing(Missile.Arrow),
            Passive(new("Winter Hunter", "겨울 사냥꾼", "冬日猎手"), SELF, new(CC_STRIKE, 0.5f), new(IMMUNE_FREEZE, 1))),
        [Roster.Poppy] = new(
            Attack(new("Seed Bomb", "씨앗 폭탄", "种子炸弹"), Icons.Badged(Glyphs.Bomb, Icons.Flame), 160, Within(4), Lingering(BURN, 0.25f, 0.7f))
                .Over(Square).Throwing(Missile.Comet),
            Passive(new("Short Fuse", "짧은 심지", "短引线"), SELF, new Condition(MORETURN, 0.1f))),

        [Roster.Marigold] = new(
            Heal(new("Sunrise", "해돋이", "晨曦"), Icons.Sun, 110, Within(7), Instant(CLEAR_DEBUFF)).Over(Field),
            Passive(new("Warm Light", "따스한 빛", "暖光"), PASSIVE_OUR_SIDE, new Condition(ATK_RAT, 0.1f))),
        [Roster.Fern] = new(
            Heal(new("Herbal Remedy", "약초 처방", "草药良方"), Glyphs.Sprig, 150, Within(4), Instant(CLEAR_CCDOT)).Over(Within(1)).Every(1),
            Passive(new("Deep Roots", "깊은 뿌리", "根深蒂固"), PASSIVE_OUR_SIDE_PRIEST, new Condition(IMMUNE_STATUS_ALL, 0.5f))),
        [Roster.Morel] = new(
            Blessing(new("Toadstool Shelter", "버섯 우산", "蘑菇伞"), Glyphs.Toadstool, Within(4), new(SHIELD, 600, 2), new(DEF, 400, 2))
                .Over(Within(2)),
            Passive(new("Old Friar's Cloak", "노수사의 망토", "老修士的斗篷"), SELF, new(SKILL_LG_DMG_DOWN, 0.3f), new(IMMUNE_SLEEP, 1)))
        { FollowUp = FollowUp(ACTIVE_OUR_SIDE, new Condition(ATK_HEAL, 0.4f, 1)) },
        [Roster.Clover] = new(
            Heal(new("Shepherd's Bell", "양치기의 방울", "牧羊铃"), Icons.Bell, 120, Within(4),
                new Condition(COUNTER, 0.3f, 2).For(ACTIVE_OUR_SIDE_WARRIOR), new Condition(CRIDMG, 0.5f, 2).For(ACTIVE_OUR_SIDE_ASSASSIN),
                new Condition(CRI, 0.3f, 2).For(ACTIVE_OUR_SIDE_SHOOTER), new Condition(EVD, 0.25f, 2).For(ACTIVE_OUR_SIDE_PRIEST),
                new Condition(ATK_RAT, 0.3f, 2).For(ACTIVE_OUR_SIDE_MAGE)).Over(Within(3)) with
            { Summary = new("Gives each class the buff that suits it.", "직업마다 알맞은 강화 효과를 줍니다.", "为各职业附上合适的增益。") },
            Passive(new("Calm Flock", "평온한 양 떼", "安宁羊群"), PASSIVE_OUR_SIDE, new Condition(IMMUNE_CHARM, 0.6f))),

        [Roster.Viola] = new(
            Attack(new("Snow Globe", "눈보라 구슬", "飞雪晶球"), Glyphs.Snowflake, 140, Within(4), Control(FREEZE, 0.35f)).Over(Square)
                .Cast(Missile.Comet),
            Passive(new("Cold Shoulder", "쌀쌀맞은 태도", "冷若冰霜"), SELF, new(IMMUNE_AGGRO, 1), new(ATK_RAT, 0.1f))),
        [Roster.Sorrel] = new(
            Attack(new("Bonfire", "화톳불", "篝火"), Icons.Flame, 200, Within(3), Lingering(BURN, 0.35f)).Over(Within(1)).Cast(Missile.Comet),
            Passive(new("Wildfire", "들불", "燎原"), SELF, new Condition(WIDENING, 0.2f))),
        [Roster.Yarrow] = new(
            Attack(new("Forked Lightning", "갈래 번개", "四方落雷"), Icons.Bolt, 170, Within(6), Control(SHOCK, 0.3f)).Over(Cross).Cast().Every(3),
            Passive(new("Charged Air", "전기를 띤 공기", "带电的空气"), PASSIVE_OUR_SIDE_MAGE, new(ATK, 60), new(IMMUNE_SHOCK, 1))),
        [Roster.Damson] = new(
            Attack(new("Sweet Dreams", "달콤한 꿈", "美梦"), Icons.Moon, 120, Within(4), Control(CHARM, 0.6f), Instant(CLEAR_BUFF))
                .Over(Within(1)).Cast(Missile.Omen),
            Passive(new("Catching Yawn", "옮는 하품", "会传染的哈欠"), PASSIVE_OPPONENT_SIDE, new Condition(ACC, -0.08f))),
        [Roster.Puff] =
            new(Blessing(new("Fluff Up", "부풀기", "蓬起来"), Icons.Thistle, One, new Condition(EVD, 0.5f, 3)) with { Target = SELF }),

        // The first battle's script depends on these reaches and on the queen's charge: see FirstBattle.
        [Roster.Queen] = new(
            Attack(new("Royal Decree", "여왕의 칙령", "女王敕令"), Icons.Crown, 260, Adjacent).Over(Line(5)).Every(1),
            Passive(new("Thistlecrown", "엉겅퀴 왕관", "蓟之王冠"), PASSIVE_OUR_SIDE, new Condition(ACC, 0.5f))),
        [Roster.Foxglove] = new(
            Attack(new("Foxfire Dance", "여우불 춤", "狐火之舞"), Icons.Badged(Icons.Dagger, Icons.Bolt), 300, Adjacent, Edge(CRIDMG, 0.5f))
                .Flurry(),
            Passive(new("Fleet Foot", "날랜 발", "疾足"), SELF, new Condition(IMMUNE_BIND, 1)))
        {
            // Find prefers this to the blow made from the weapon, so the weapon's name, glyph,
            // missile and reach play no part, and what Basic(family) would set has to be set here.
            // A Charge of 0 makes the cost and gains 0, picks the plain hit in place of the
            // element's blast, and keeps the family's name from being shown as cut-in text. The
            // Attack clip, with no missile, makes the damage PHYSIC. The power of 100 equals
            // BasicPower; the reach, Square in place of Within(1), is what sets this blow apart.
            Basic = Attack(new("Lunge", "파고들기", "突进斩"), Icons.Dagger, 100, Square) with { Charge = 0, Clip = CreatureClip.Attack },
        },
        [Roster.Sage] = new(
            Attack(new("Burning Library", "불타는 서고", "焚书"), Icons.Badged(Icons.Book, Icons.Flame), 240, Within(4)).Over(Within(2))
                .Cast(Missile.Comet),
            Passive(new("Well Read", "박학다식", "博览群书"), SELF, new Condition(SKILL_COOL_DOWN, SkillRows.PointsPerTurn)))
        {
            // A heal takes the place of the weapon's blow, so this family has no basic attack that
            // does damage. Its effect and sound go by the HEAL kind, whatever the Charge, and the
            // description gives the power of 80 as a percentage of attack. A Charge of 0 keeps it
            // free: 0 * 100 = 0 points. The passive above gives its value in points: 100 is one
            // turn's worth, which ConditionRow stores as 0.01 because the battle multiplies it by
            // 10,000. Writing 1 there, meaning a turn, would give a hundredth of one.
            Basic = Heal(new("Kind Word", "다정한 주문", "暖心咒"), Icons.Book, 80, Within(3)) with { Charge = 0 },
        },
    };
}
