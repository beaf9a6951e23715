/*
 * Puts single units on a test ground and checks how a skill charges, which cells its pattern
 * covers and which skill a boss takes from its pattern entries. Boss stores the pattern rows
 * before it spawns the unit; the tests then change HP or rounds and read the result through
 * Charged and ChargedId, which look at the SKILL_1 slot.
 */
using static Thistlecrown.Tables.DATA_PATTERNTYPE_ENUM._enPatternType;

namespace Thistlecrown.Journeys;

/// <summary>Charging skills, their patterns, and a boss's changing ones.</summary>
public class UnitSkillTests : UnitTest
{
    [Fact]
    public void The_charged_skill_starts_from_nothing_and_a_bonus_lasts_for_one_turn() => InBattle(ground =>
    {
        var unit = ground.Unit(spawn => spawn.monsterSkill_1 = ground.Skill().m_iIndex);
        int NextTurn()
        {
            unit.StartTurn();
            return Charged(unit).GetCurrentSkillPoint();
        }

        // Tuple elements run left to right, so these are five turns in order; at 80 points the
        // skill is still off.
        Assert.Equal((0, 20, 40, 60, 80), (NextTurn(), NextTurn(), NextTurn(), NextTurn(), NextTurn()));
        Assert.False(Charged(unit).IsEnableSkill);

        ground.Give(unit, _enConditionEnum.SKILL_COOL_DOWN, _enConditionSubType.BUFF, 0.00305f, turns: 1);
        Assert.Equal(130, NextTurn());
        unit.EndTurn();
        // The bonus lifted the turn's 100 to 130; once it has lapsed the reading is 100, which is
        // enough to enable the skill.
        Assert.Equal((100, true), (NextTurn(), Charged(unit).IsEnableSkill));

        Charged(unit).UseSkillPoint();
        Assert.Equal((false, 0), (Charged(unit).IsEnableSkill, NextTurn()));
    });

    /// <summary>
    /// The first two arguments of the range call are the caster's cell, (4,3). Toward (4,6) the
    /// offsets are (0,1), (0,2), (1,0); toward (7,3) they turn to (1,0), (2,0), (0,-1). A diagonal
    /// can yield one cell twice, and duplicates stay in the list. With NONE the cells lie around
    /// the target instead.
    /// </summary>
    [Theory]
    [InlineData(true, 4, 6, "4,4 4,5 5,3")]
    [InlineData(true, 7, 3, "5,3 6,3 4,2")]
    [InlineData(true, 6, 5, "5,4 5,4 5,2")]
    [InlineData(true, 6, 4, "6,4 8,5 5,1")]
    [InlineData(false, 8, 2, "8,1 8,0")]
    public void A_pattern_turns_toward_the_target_or_lies_around_it(bool turns, int x, int y, string cells) => InBattle(ground =>
    {
        var row = ground.Skill(row => row.m_enDirection = turns ? _enDirectionType.DIRECTION : _enDirectionType.NONE);
        var skill = new CCreatureSkill(null, enCreatureSkillType.enCSkill_SKILL_0, row.m_iIndex);

        Assert.Equal(cells, string.Join(' ', skill.GetAttackSkillRange(4, 3, x, y).Select(cell => $"{cell.x},{cell.y}")));
    });

    /// <summary>
    /// The weights 50, 30 and 20 add up to bounds of 50, 80 and 100, and a roll equal to a bound
    /// still belongs to it. The half added to the roll keeps the truncation in LoadedDice on the
    /// intended number: 0.505 of 100 gives 50.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(50, 1)]
    [InlineData(51, 2)]
    [InlineData(80, 2)]
    [InlineData(81, 3)]
    [InlineData(99, 3)]
    public void Pattern_weights_have_inclusive_bounds(int roll, int skill) => Isolated(() =>
    {
        var entry = new BossSkillPatternData { iSkillID_01 = 1, iSkillID_02 = 2, iSkillID_03 = 3 };
        (entry.iProbability_01, entry.iProbability_02, entry.iProbability_03) = (50, 30, 20);
        LoadDice((roll + 0.5f) / 100);

        Assert.Equal(skill, entry.DrawSkill());
    });

    [Fact]
    public void HP_entries_fire_from_the_lowest_threshold_and_the_boss_gets_its_own_skill_back() => InBattle(ground =>
    {
        var (boss, own, ids) = Boss(ground, _enSkillPatternID.Pattern_Test_01, (HP, 70), (HP, 50), (HP, 20));

        // The third change fires nothing. It must not make the boss forget that its own skill is put aside.
        List<int> held = [];
        foreach (var hp in new[] { 450, 440, 430, 100 })
        {
            boss.SetHP(hp);
            held.Add(ChargedId(boss));
        }
        // At 45 percent both 70 and 50 are reached and 50 goes first; 44 percent lets the spent
        // entry pass and fires 70; 43 finds nothing new; 10 fires 20.
        Assert.Equal([ids[1], ids[0], ids[0], ids[2]], held);

        boss.StartTurn();
        Assert.Equal((own, true), (ChargedId(boss), Charged(boss).IsEnableSkill));
    });

    [Theory]
    [InlineData(530, 52, false)]
    [InlineData(590, 58, false)]
    [InlineData(520, 52, true)]
    public void An_HP_entry_fires_once_the_whole_percent_left_is_down_to_it(int hp, int threshold, bool fires) => InBattle(ground =>
    {
        var (boss, own, ids) = Boss(ground, _enSkillPatternID.Pattern_Test_01, (HP, threshold));
        Assert.Equal(1000, boss.MaxHP);

        boss.SetHP(hp);

        Assert.Equal(fires ? ids[0] : own, ChargedId(boss));
    });

    [Fact]
    public void A_round_entry_lasts_for_a_turn_and_a_guild_raid_boss_announces_it_a_round_ahead() => InBattle(ground =>
    {
        var (boss, own, ids) = Boss(ground, _enSkillPatternID.GUILD_RAID00, (TURN, 2), (TURN, 3), (TURN, 3));
        List<(int Round, int Skill)> held = [], announced = [];
        ground.Battle.OnBossNextSkillEvent += entry => announced.Add((ground.Battle.RoundCount, entry.iSkillID_01));

        foreach (var round in new[] { 1, 2, 3, 3, 4 })
        {
            ground.SetRound(round);
            boss.StartTurn();
            held.Add((round, ChargedId(boss)));
            boss.EndTurn();
        }

        // The second entry for round 3 is not used even when that round comes again: the boss is
        // back to its own skill.
        Assert.Equal([(1, own), (2, ids[0]), (3, ids[1]), (3, own), (4, own)], held);
        Assert.Equal([(1, ids[0]), (2, ids[1])], announced);
    });

    private static CCreatureSkill Charged(CCreatureBase unit) => unit.GetSkill(enCreatureSkillType.enCSkill_SKILL_1)!;

    private static int ChargedId(CCreatureBase unit) => Charged(unit).SkillTable.m_iIndex;

    /// <summary>A boss whose pattern entries fire once, each for a skill of its own.</summary>
    private static (CCreatureBase Boss, int Own, int[] Skills) Boss(TestGround ground, _enSkillPatternID pattern,
        params (_enPatternType Type, int Value)[] entries)
    {
        var own = ground.Skill().m_iIndex;
        int[] ids = [.. entries.Select(_ => ground.Skill().m_iIndex)];
        // One use per entry and a single weighted skill make the outcome certain, and ids[index]
        // ties an entry to its skill.
        TestContent.UseRows([.. entries.Select((entry, index) => new DATA_SKILLPATTERN
        {
            enSkillPattern = pattern,
            iIndex = index,
            enType = entry.Type,
            iValue = entry.Value,
            iRepeatCount = 1,
            iSkillID_01 = ids[index],
            iProbability_01 = 1,
        })]);
        return (ground.Unit(spawn => (spawn.enSkillPattern, spawn.monsterSkill_1) = (pattern, own)), own, ids);
    }
}
