namespace Thistlecrown.Content;

/// <summary>Writes the rows that fill a battlefield.</summary>
public static class Spawns
{
    public const int AtStart = -1;

    private const int WaveRound = 2;

    // Against heroes of the same strength, as shares of attack, defence and health.
    private static readonly Rank Common = new(0.9f, 0.8f, 0.85f, Scale: 1);
    // A champion stands out, yet keeps within its cell.
    private static readonly Rank Champion = new(1.05f, 1, 1.9f, Scale: 1.15f);
    private static readonly Rank Boss = new(1.45f, 0.6f, 5, Scale: 1);

    /// <summary>Each of its blows sweeps much of the board. It fills the lair of cells around its own.</summary>
    private static readonly Rank FixedBoss = new(0.95f, 0.8f, 7, Scale: 1.95f);

    /// <summary>The spawn row of a monster or boss with its own skills. A boss that never moves covers the cells around its own.</summary>
    public static DATA_SPAWN Monster(_enPatternID pattern, int cell, Form form, float strength, bool isChampion = false)
    {
        var family = form.Family;
        var isBoss = family.Role == FamilyRole.Boss;
        var isFixed = SkillSets.Of(family).Sweep != null;
        var rank = isFixed ? FixedBoss : isBoss ? Boss : isChampion ? Champion : Common;
        var stats = Profile.StatsOf(family, strength).Times(rank.Attack, rank.Defence, rank.Health);
        return new()
        {
            enPatternID = pattern,
            Index = cell,
            Round = AtStart,
            iLocation = cell,
            iCreatureID = form.TemplateId,
            m_MonsterType = (int)(isFixed ? MonsterType.FixedBoss : isBoss ? MonsterType.Boss : MonsterType.Default),
            iBossTileRange = isFixed ? Ranges.LairId : -1,
            fScale = rank.Scale,
            m_fAttackPoint = stats.Attack,
            m_fDefencePoint = stats.Defence,
            m_fHP = stats.Health,
            m_fCri = stats.Critical / 2,
            m_fCridmg = stats.CriticalDamage,
            m_fCounterAttackRate = isFixed ? 0 : stats.Counter / 2,
            m_fEvade = stats.Evasion / 2,
            m_fAcc = stats.Accuracy,
            m_fAtkspd = stats.Speed,
            m_iMonsterPassive = SkillSets.IdOf(family, SkillSlot.Passive),
            m_iMonsterSkill_0 = SkillSets.IdOf(family, SkillSlot.Basic),
            m_iMonsterSkill_1 = SkillSets.IdOf(family, SkillSlot.Special),
            m_iMonsterSkill_2 = SkillSets.IdOf(family, SkillSlot.FollowUp),
        };
    }

    public static DATA_OBJECT_SPAWN Object(_enPatternID pattern, int cell, int id) =>
        new() { enPatternID = pattern, Index = cell, iLocation = cell, iObjectID = id };

    /// <summary>A boss takes up its pattern's skills every third round from the second, and once more at half health.</summary>
    public static IEnumerable<DATA_SKILLPATTERN> BossPattern(_enSkillPatternID key, Family boss)
    {
        (_enPatternType Type, int At, int FirstWeight)[] triggers =
            [(_enPatternType.TURN, 2, 100), (_enPatternType.TURN, 5, 20), (_enPatternType.TURN, 8, 50), (_enPatternType.TURN, 11, 50),
                (_enPatternType.HP, 50, 50)];
        return triggers.Select((trigger, place) => new DATA_SKILLPATTERN
        {
            enSkillPattern = key,
            iIndex = place + 1,
            enType = trigger.Type,
            iValue = trigger.At,
            iRepeatCount = 1,
            enSkillType_01 = DATA_APPLYTYPE_ENUM._enApplyType.Active,
            iSkillID_01 = SkillSets.IdOf(boss, SkillSlot.FirstOfPattern),
            iProbability_01 = trigger.FirstWeight,
            enSkillType_02 = DATA_APPLYTYPE_ENUM._enApplyType.Active,
            iSkillID_02 = SkillSets.IdOf(boss, SkillSlot.SecondOfPattern),
            iProbability_02 = 100 - trigger.FirstWeight,
            iSkillID_03 = SkillSets.NoSkill,
        });
    }

    /// <summary>The monsters, obstacles and tiles of an adventure stage.</summary>
    public static IEnumerable<object> Of(Stage stage)
    {
        var region = stage.Region;
        var isFlipped = (region.Number + stage.Difficulty) % 2 == 0;
        return Board.Of(stage.Step, isFlipped).SelectMany(IEnumerable<object> (place) => place.Sign switch
        {
            '#' => [Object(stage.Pattern, place.Cell, Terrain.IdOf(region.Obstacles[place.Cell % 7 % region.Obstacles.Length]))],
            '^' => [Object(stage.Pattern, place.Cell, Terrain.IdOf(region.Hazard))],
            '+' => [Object(stage.Pattern, place.Cell, Terrain.IdOf(GroundTile.AttackTile))],
            '=' => [Object(stage.Pattern, place.Cell, Terrain.IdOf(GroundTile.DefenceTile))],
            '~' => [Object(stage.Pattern, place.Cell, Terrain.IdOf(GroundTile.HealTile))],
            'K' => BossOf(stage, place.Cell),
            _ => [MonsterOf(stage, place.Cell, place.Sign)],
        });
    }

    private static DATA_SPAWN MonsterOf(Stage stage, int cell, char sign)
    {
        var family = stage.Region.Cast[char.IsDigit(sign) ? sign - '1' : char.ToLowerInvariant(sign) - 'a'];
        var row = Monster(stage.Pattern, cell, family.AtGrade(stage.Grade), stage.Strength * CrowdAllowance(stage), char.IsUpper(sign));
        if (char.IsDigit(sign)) row.Round = WaveRound;

        // On easy, monsters leave the heroes' stats alone.
        var weakensHeroes = SkillSets.Of(family).Passive?.Target != _enSkillTargetType.SELF;
        if (weakensHeroes && stage.Difficulty == 0) row.m_iMonsterPassive = SkillSets.NoSkill;
        return row;
    }

    /// <summary>Where monsters are few they are tougher, except for a new team, and where they are many they are weaker.</summary>
    private static float CrowdAllowance(Stage stage) => stage.Step switch
    {
        8 => 0.8f,
        9 => 0.85f,
        _ when stage.World == 1 => 1,
        0 => 1.7f,
        1 => 1.35f,
        2 or 3 => 1.15f,
        _ => 0.95f,
    };

    private static IEnumerable<object> BossOf(Stage stage, int cell)
    {
        var boss = Monster(stage.Pattern, cell, stage.Region.Boss.AtGrade(stage.Grade), stage.Strength);

        // The third world has no pattern key of its own, and shares that of its boss on normal.
        if (!Enum.TryParse($"SPAWN_STAGE_{stage.Number}", out boss.enSpecialSkill))
        {
            boss.enSpecialSkill = _enSkillPatternID.SPAWN_STAGE_909;
            return [boss];
        }

        return [boss, .. BossPattern(boss.enSpecialSkill, stage.Region.Boss)];
    }

    /// <summary>The factors on the stats and the size of a rank of monster.</summary>
    private sealed record Rank(float Attack, float Defence, float Health, float Scale);
}
