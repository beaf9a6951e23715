namespace Thistlecrown.Client;

/// <summary>A boss's own copy of a row of its pattern, whose repeats it uses up.</summary>
public sealed class BossSkillPatternData
{
    public _enSkillPatternID enSkillPattern;
    public int iIndex;
    public _enPatternType enType;

    /// <summary>The HP threshold in percent, or the round.</summary>
    public int iValue;

    public int iRepeatCount;

    // Three candidates with their weights. An id below 1 is none.
    public DATA_APPLYTYPE_ENUM._enApplyType enSkillType_01, enSkillType_02, enSkillType_03;
    public int iSkillID_01, iSkillID_02, iSkillID_03;
    public int iProbability_01, iProbability_02, iProbability_03;

    public BossSkillPatternData() { }

    public BossSkillPatternData(DATA_SKILLPATTERN row)
    {
        (enSkillPattern, iIndex, enType, iValue, iRepeatCount) = (row.enSkillPattern, row.iIndex, row.enType, row.iValue, row.iRepeatCount);
        (enSkillType_01, iSkillID_01, iProbability_01) = (row.enSkillType_01, row.iSkillID_01, row.iProbability_01);
        (enSkillType_02, iSkillID_02, iProbability_02) = (row.enSkillType_02, row.iSkillID_02, row.iProbability_02);
        (enSkillType_03, iSkillID_03, iProbability_03) = (row.enSkillType_03, row.iSkillID_03, row.iProbability_03);
    }

    /// <summary>Draws a candidate, or none. Inclusive bounds give the first one outcome more and the last one fewer.</summary>
    public int? DrawSkill()
    {
        var firstTwo = iProbability_01 + iProbability_02;
        var roll = Dice.Range(0, firstTwo + iProbability_03);
        if (iSkillID_01 >= 1 && iProbability_01 >= 1 && roll <= iProbability_01) return iSkillID_01;
        if (iSkillID_02 >= 1 && roll > iProbability_01 && roll <= firstTwo) return iSkillID_02;
        return iSkillID_03 >= 1 && roll > firstTwo && roll <= firstTwo + iProbability_03 ? iSkillID_03 : null;
    }
}
