namespace Thistlecrown.Client;

// Boss patterns: at set HP and in set rounds, another skill takes the place of the charged one.
public partial class CCreatureBase
{
    private const enCreatureSkillType PatternSlot = enCreatureSkillType.enCSkill_SKILL_1;

    private readonly List<BossSkillPatternData> TurnSkillPattern = [];
    private readonly List<BossSkillPatternData> HPSkillPattern = [];

    /// <summary>The unit's own skill, while a pattern has another in its slot.</summary>
    private CCreatureSkill? OriginalActiveSkill;

    public _enSkillPatternID SkillPattern { get; set; }

    /// <summary>The points that the unit's own skill had when it was put aside. It comes back fully charged all the same.</summary>
    public int OriginalMp { get; private set; }

    /// <summary>Whether the unit's own skill has been put aside.</summary>
    public bool m_bCheckBeforeChange { get; private set; }

    public bool SetBossPatternChaeckHP() => SkillPattern != _enSkillPatternID.NONE && ChangeBossSkillHP();

    /// <summary>Fires the entry with the lowest threshold that the HP is at or under. True when there was one.</summary>
    public bool ChangeBossSkillHP()
    {
        // A share taken in floating point and then turned into percent comes out at 52.99999 for 530 of 1000.
        var percent = MaxHP > 0 ? (int)(HP * 100.0 / MaxHP) : 0;
        return Fire(HPSkillPattern.Where(entry => entry.iValue >= percent && entry.iRepeatCount >= 1).MinBy(entry => entry.iValue));
    }

    /// <summary>Fires the first entry for this round. Unless that heads the list and fires, an earlier swap is undone first.</summary>
    public bool ChangeBossSkillTurn()
    {
        if (SkillPattern == _enSkillPatternID.NONE) return false;

        var due = TurnSkillPattern.Find(entry => entry.iValue == pInGameBase.RoundCount);
        if (due is not { iRepeatCount: >= 1 }) due = null;
        if (due == null || due != TurnSkillPattern[0]) ResetBossActiveSkill();
        return Fire(due);
    }

    /// <summary>Draws one of an entry's skills and puts it in the slot, ready for use.</summary>
    public void ChangeBossActiveSkill(BossSkillPatternData skilldata)
    {
        var replaced = GetSkill(PatternSlot);
        if (skilldata.DrawSkill() is not { } id || AddSkill(PatternSlot, id) == null) return;

        if (!m_bCheckBeforeChange)
            (OriginalActiveSkill, OriginalMp, m_bCheckBeforeChange) = (replaced, replaced?.GetCurrentSkillPoint() ?? 0, true);
        MakeReady(m_mapCreatureSkill[PatternSlot]);
    }

    /// <summary>Gives the unit its own skill back, ready for use.</summary>
    public void ResetBossActiveSkill()
    {
        if (OriginalActiveSkill is not { } own || GetSkill(PatternSlot)?.SkillTable.m_iIndex == own.SkillTable.m_iIndex) return;

        m_mapCreatureSkill[PatternSlot] = own;
        MakeReady(own);
        (OriginalActiveSkill, m_bCheckBeforeChange) = (null, false);
    }

    /// <summary>A guild-raid boss announces the given skill, or with -1 what its pattern holds for the next round.</summary>
    public void VerifyGuildRaidBossNextSkill(int defaultSkillIndex)
    {
        var announces = SkillPattern is >= _enSkillPatternID.STAGE_GUILD_RAID_TEST and <= _enSkillPatternID.GUILD_RAID02;
        if (!announces || TurnSkillPattern.Count == 0) return;

        var next = defaultSkillIndex != NoSkill
            ? new BossSkillPatternData { iSkillID_01 = defaultSkillIndex }
            : TurnSkillPattern.Find(entry => entry.iValue == pInGameBase.RoundCount + 1 && entry.iRepeatCount > 0);
        if (next != null) pInGameBase.NextGuildRaidBossSkill(next);
    }

    private static void MakeReady(CCreatureSkill skill)
    {
        skill.SetCurrentSkillPoint(skill.SkillTable.m_iSkillSPCost);
        PreloadProjectile(skill.SkillTable);
    }

    private void LoadSkillPattern(_enSkillPatternID pattern)
    {
        SkillPattern = pattern;
        CDATA_SKILLPATTERN.LoadIfEmpty();
        if (CDATA_SKILLPATTERN.Get(pattern) is not { } rows) return;

        foreach (var row in rows.Values)
        {
            if (row.enType == _enPatternType.TURN) TurnSkillPattern.Add(new(row));
            else if (row.enType == _enPatternType.HP) HPSkillPattern.Add(new(row));
        }
    }

    private bool Fire(BossSkillPatternData? entry)
    {
        if (entry == null) return false;

        entry.iRepeatCount--;
        ChangeBossActiveSkill(entry);
        return true;
    }
}
