/*
 * Gathers one arena player's name, grades, points, rank, leader and team from whichever server
 * answer supplies them. Each constructor with arguments ends up with a PvPCreaturesData built from
 * a team list; the two match constructors get theirs by chaining to the team constructor.
 * SetPvPMatchData later renews the name and rank figures but leaves team, leader and force as they
 * were. What an answer does not supply stays at its default.
 */
namespace Thistlecrown.Client;

/// <summary>A stored opponent with their team, or the player's own arena record. It keeps copies of all that it takes.</summary>
public class PvPCharacterData
{
    public PvPCharacterData()
    {
    }

    public PvPCharacterData(CAbyssRingStage opponent)
    {
        creaturesInfo = new PvPCreaturesData(opponent.vAbyssCreature);
        nickName = opponent.kCharName;
        ratingGrade = opponent.kCharPVPGrade;
        LeaderCreatureID = opponent.kLeaderCreatureID;
    }

    public PvPCharacterData(_vMatchCreatureInfo team) => creaturesInfo = new PvPCreaturesData(team);

    public PvPCharacterData(_stMatchAck match) : this(match.vMatchCreatureInfo)
    {
        nickName = match.kName;
        ratingGrade = match.kRatingGrade;
        ratingPoint = (int)match.kRatingPoint;
        ranking = (int)match.kRanking;
        LeaderCreatureID = match.kLeaderCreatureID;
        // Comes last because MatchTeamForce receives this object: the chained constructor has
        // already put the team in place.
        forcePoint = GameRule.MatchTeamForce(this);
    }

    /// <summary>
    /// Fills realTimeRatingGrade, which no other constructor sets, and leaves ratingGrade at its
    /// default.
    /// </summary>
    public PvPCharacterData(_stPvPMatchingStartAck match, _vMatchCreatureInfo team) : this(team)
    {
        nickName = match.kEnemyName;
        realTimeRatingGrade = match.kEnemyRatingGrade;
        ratingPoint = (int)match.kEnemyRatingPoint;
        ranking = (int)match.kEnemyRanking;
        LeaderCreatureID = match.kEnemyLeaderCreatureID;
        forcePoint = GameRule.MatchTeamForce(this);
    }

    /// <summary>The team's summed speed, which decides who acts first.</summary>
    public int forcePoint { get; private set; }

    public int ratingPoint { get; private set; }
    public DATA_PVP_GRADE._enPvPGrade ratingGrade { get; private set; }
    public DATA_PVP_RT_GRADE._enPvPGrade realTimeRatingGrade { get; }
    public DATA_PVP_GRADE._enPvPGrade rankGrade => default;
    public int ranking { get; private set; }
    public string nickName { get; private set; } = "";
    public PvPCreaturesData? creaturesInfo { get; private set; }
    public DATA_CREATURE_NEWVER._enIndex LeaderCreatureID { get; }

    public void SetPvPMatchData(_stRankInfo rank)
    {
        ratingGrade = rank.kRatingGrade;
        ratingPoint = (int)rank.kRatingPoint;
        ranking = (int)rank.kRanking;
        nickName = rank.kCharName;
    }

    public void SetForcePoint(int value) => forcePoint = value;

    public void SetPvPRatingPoint(int value) => ratingPoint = value;

    /// <summary>Strips the creatures of their items.</summary>
    public void Remove() => creaturesInfo?.Clear();

    /// <summary>Drops the team.</summary>
    public void Clear()
    {
        // Must run while the reference is still held; whoever shares this PvPCreaturesData then
        // sees its creatures without items too.
        Remove();
        creaturesInfo = null;
    }
}
