namespace Thistlecrown.Client;

/// <summary>How the two teams' turns are arranged: one team after the other, alternating, or as the server says.</summary>
public enum enTeamOrder { SEQUENCE, MIX, REALTIME }

/// <summary>What the units are told about the course of the battle.</summary>
public enum enCreatureGameSceneType { enCGameSceneType_NONE, enCGameSceneType_START, enCGameSceneType_MYTURN, enCGameSceneType_ENEMYTURN }

// The order of turns, and the cursor that walks it.
public sealed partial class SpawnManager
{
    /// <summary>The place in the order of the unit whose turn it is.</summary>
    private int _creatureSequence;

    public void SetTeamOrderRule(enTeamOrder rule)
    {
        OurTeamCreature.Sort(BySlot);
        OpponentCreature.Sort(BySlot);
        AllListAllCreature.Clear();
        if (rule == enTeamOrder.SEQUENCE) AllListAllCreature.AddRange(BothTeams);
        else if (rule == enTeamOrder.MIX) Alternate();
        else if (rule == enTeamOrder.REALTIME)
        {
            m_pInGameScene.InGameData.RealTimePvPData.SetSequence(OurTeamCreature, OpponentCreature, AllListAllCreature);
            if (AllListAllCreature.Count == 0) AllListAllCreature.AddRange(BothTeams);
        }
    }

    public void NextRound()
    {
        _creatureSequence = 0;
        SetCreatureStartTurn();
    }

    /// <summary>Starts the turn at a given place, whether or not its unit lives.</summary>
    public void NextRound(int sequence)
    {
        _creatureSequence = sequence;
        m_pInGameScene.CreatureStartTurn(AllListAllCreature.ElementAtOrDefault(sequence));
    }

    public int SetNextCreatureIndex(CCreatureBase? acting) => IsKeepTurnCurrentCreature(acting) ? _creatureSequence : ++_creatureSequence;

    /// <summary>False when the round is over.</summary>
    public bool NextTurnCreature(int sequence)
    {
        if (sequence >= AllListAllCreature.Count) return false;

        _creatureSequence = sequence;
        SetCreatureStartTurn();
        return true;
    }

    public void SetCreatureStartTurn()
    {
        SetSkipCreatureIndex();
        NextRound(_creatureSequence);
    }

    public void SetSkipCreatureIndex()
    {
        var living = IsNextRound() ? -1 : AllListAllCreature.FindIndex(Math.Max(_creatureSequence, 0), unit => !unit.IsDead);
        if (living >= 0) _creatureSequence = living;
        if (IsNextRound()) _creatureSequence = 0;
    }

    public bool IsNextRound() => _creatureSequence >= AllListAllCreature.Count;

    /// <summary>A turn granted by a skill is always kept; the roll for one is made once a round.</summary>
    public bool IsKeepTurnCurrentCreature(CCreatureBase? unit)
    {
        if (unit == null || unit.IsDead || unit.IsAbNormalStatePassNextCreature) return false;

        var (isGranted, hasRolled) = (unit.IsMoreTurnSkill, unit.IsUsedTurn);
        unit.IsMoreTurnSkill = false;
        unit.IsUsedTurn = true;
        return isGranted || (!hasRolled && unit.OneMoreTurn());
    }

    /// <summary>The unit that many places after the cursor, wrapping round once.</summary>
    public CCreatureBase? GetNextCreuate(int n)
    {
        var count = AllListAllCreature.Count;
        var place = _creatureSequence + n;
        if (place >= count) place -= count;
        return AllListAllCreature.ElementAtOrDefault(Math.Min(place, count - 1));
    }

    public void OnResetCreatureInfomation(int round)
    {
        foreach (var unit in AllListAllCreature.Where(unit => !unit.IsDead)) unit.IsUsedTurn = false;
    }

    public void StartTurn(int spawnIndex, enCreatureType side) =>
        TeamOf(side).FindLast(unit => !unit.IsDead && unit.SpawnIndex == spawnIndex)?.StartTurn();

    public void EndTurn(int spawnIndex)
    {
        foreach (var unit in LastToFirst().Where(unit => !unit.IsDead))
        {
            unit.ReleaseStatusIcon();
            if (unit.SpawnIndex == spawnIndex) unit.EndTurn();
        }
    }

    public void UpdateTurnAnohterCreature(int spawnIndex) => LastToFirst().ForEach(unit => unit.UpdateCreatureInformation(spawnIndex));

    public void SetCreatureScene(enCreatureGameSceneType scene)
    {
        if (scene is enCreatureGameSceneType.enCGameSceneType_MYTURN or enCreatureGameSceneType.enCGameSceneType_ENEMYTURN)
        {
            OpponentCreature.ForEach(unit => unit.SetCreatureActorActive());
        }
        else if (scene == enCreatureGameSceneType.enCGameSceneType_START)
        {
            SetInGameStart();
        }
    }

    public void SetInGameStart() => AllListAllCreature.ForEach(unit => unit.SetInGameStart());

    public void HideCreatureMark() => AllListAllCreature.ForEach(unit => unit.TargetMarkFromCreatureSkill(false, _enSkillTargetType.NONE));

    public void Update(float seconds)
    {
        // A unit may leave the list during its own step, so the step walks a copy, which is kept for the next frame.
        updating.Clear();
        updating.AddRange(AllListAllCreature);
        foreach (var unit in updating) unit.Update(seconds);
        updating.Clear();
    }

    private static int BySlot(CCreatureBase a, CCreatureBase b) => a.SlotIndex.CompareTo(b.SlotIndex);

    private List<CCreatureBase> LastToFirst() => [.. Enumerable.Reverse(OurTeamCreature), .. Enumerable.Reverse(OpponentCreature)];

    private void SetFirstOrder()
    {
        SetTeamOrderRule(ContentType switch
        {
            _enContentsType.RealtimePvPStage => enTeamOrder.REALTIME,
            _enContentsType.GuildRaidStage => enTeamOrder.SEQUENCE,
            _ => enTeamOrder.MIX,
        });
        if (ContentType == _enContentsType.RealtimePvPStage) m_pInGameScene.InGameData.RealTimePvPData.SetCreatureAbility(
            AllListAllCreature);
    }

    private void Alternate()
    {
        var opponentLeads = ContentType == _enContentsType.PvPStage && m_pInGameScene.InGameData.PreAttack == enPreAttack.OPPONENT;
        var (leading, following) = opponentLeads ? (OpponentCreature, OurTeamCreature) : (OurTeamCreature, OpponentCreature);
        for (var i = 0; i < Math.Max(leading.Count, following.Count); i++)
        {
            if (i < leading.Count) AllListAllCreature.Add(leading[i]);
            if (i < following.Count) AllListAllCreature.Add(following[i]);
        }
    }
}
