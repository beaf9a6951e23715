namespace Thistlecrown.Client;

/// <summary>The guild raid that the player has chosen, and the score of its running battle.</summary>
public class GuildRaidInfo
{
    public const byte NoDay = 255;

    public DATA_GUILDRAID.Enum guildRaidType { get; set; }

    /// <summary>The member ranking that the raid window asked for last.</summary>
    public _enGuildRaidRankType guildRaidRankType { get; set; }

    public byte guildRaidDay { get; set; } = NoDay;

    /// <summary>The member's score before this battle.</summary>
    public ulong guildRaidScore { get; set; }

    /// <summary>The score of this battle.</summary>
    public ulong hpScore { get; private set; }

    /// <summary>Score for each point of damage.</summary>
    public float damageFixedPoint { get; set; }

    /// <summary>Takes the score factor of the chosen raid's difficulty; without one the last factor stays.</summary>
    public void Init()
    {
        CDATA_GUILDRAID.LoadIfEmpty();
        var factor = CDATA_GUILDRAID.Get(guildRaidType)?.SetLevel switch
        {
            1 => FixedConstants.Find(_enConstant.GuildRaid_Score_Easy),
            2 => FixedConstants.Find(_enConstant.GuildRaid_Score_Normal),
            3 => FixedConstants.Find(_enConstant.GuildRaid_Score_Hard),
            _ => null,
        };
        damageFixedPoint = factor ?? damageFixedPoint;
    }

    /// <summary>Scores one hit on the boss and returns that hit's score.</summary>
    public ulong SetBossHP(float point)
    {
        var score = (ulong)(long)MathF.Round(point * damageFixedPoint, MidpointRounding.ToEven);
        hpScore += score;
        return score;
    }

    public void Clear() => guildRaidScore = hpScore = 0;

    public void AllClear()
    {
        Clear();
        guildRaidDay = NoDay;
        guildRaidType = DATA_GUILDRAID.Enum.GUILDRAID_NONE;
        guildRaidRankType = _enGuildRaidRankType.enGuildRaidRankType_Total_Week;
    }
}
