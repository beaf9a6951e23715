/*
 * Stages the units for the camera, from their entrances to the victory line-up.
 * GetDirectingSpawnData chooses an entrance while a unit is being placed, and AddDiretingCreature
 * attaches it before the unit is enlisted. The remaining methods act on the team lists and the
 * turn list, so they reach nobody until placing has filled those.
 */
namespace Thistlecrown.Client;

// Posing the units for the camera, at the opening and after a win.
public sealed partial class SpawnManager
{
    private const string ShadowName = "Battle_Shadow";
    private const float VictoryScale = 0.8f;
    private static readonly Vector3 VictoryShadowTilt = new(75, -90, -90);

    private readonly SpawnDirectingPosition spawnDirectingPos = new();

    /// <summary>Where a unit walks in from. Only the player's units and bosses do, and only under an opening camera.</summary>
    public DirectinSpawnData? GetDirectingSpawnData(bool IsCameraEvent, enCreatureType side, bool IsOddEven, int orderIndex, bool IsBoss)
    {
        if (!IsCameraEvent) return null;

        // Only the player's side reads this table; a boss has its own place. For a player's unit
        // orderIndex must lie inside the table, below 10 for an odd team and below 8 for an even
        // one.
        var starts = IsOddEven ? spawnDirectingPos.m_pPlayerSpawnOddPos : spawnDirectingPos.m_pPlayerSpawnEvenPos;
        return side switch
        {
            enCreatureType.PLAYER => new DirectinSpawnData(side, starts[orderIndex]),
            enCreatureType.OPPONENT when IsBoss => new DirectinSpawnData(side, spawnDirectingPos.m_pOpponentpawnBossPos),
            _ => null,
        };
    }

    public void AddDiretingCreature(CCreatureBase unit, DirectinSpawnData? record)
    {
        // Ordinary opponents and later waves come with no record, and get no entrance component.
        if (record != null) unit.AddDirectingCompoent(record);
    }

    public void PlayerStartDirectingAction() => OurTeamCreature.ForEach(unit => unit.StartDirectingAction());

    public void OpponentStartDirectingAction() => OpponentCreature.ForEach(unit => unit.StartDirectingAction());

    public void BossIdleAction() => SetAllCreatureAni(enCreatureAnimationType.IDLE, enCreatureType.OPPONENT);

    public void SetAllCreatureVisible(bool visible) => Show(AllListAllCreature, visible);

    public void SetAllCreatureVisibleWithoutBossCreature(bool visible)
    {
        // Does nothing in a battle without a boss. With one, the boss itself keeps whatever
        // visibility it had.
        if (HasBossCreature) Show(OpponentCreature.Where(unit => !unit.IsEqualCreature(_bossSpawnIndex)), visible);
    }

    public void SetSpawnActionCreaures() => AllListAllCreature.ForEach(unit => unit.SetSpawnAction());

    public void SetResetGameStart()
    {
        foreach (var unit in Enumerable.Reverse(OurTeamCreature))
        {
            unit.baseGameObject.Active = false;
            unit.SetSpawnAction();
        }
    }

    /// <summary>Every unit plays the animation in a loop.</summary>
    public void SetAllCreatureAni(enCreatureAnimationType animation) =>
        AllListAllCreature.ForEach(unit => unit.SetChangeAnimation(animation, false));

    /// <summary>Every unit of a side plays the animation once.</summary>
    public void SetAllCreatureAni(enCreatureAnimationType animation, enCreatureType side) =>
        TeamOf(side).ForEach(unit => unit.SetChangeAnimation(animation, true));

    public void SetAllCreatureAniStop() => AllListAllCreature.ForEach(unit => unit.OnDelgateAnimationStop(null, 0));

    public void PlayerVictoryAnimation() => SetAllCreatureAni(enCreatureAnimationType.VICTORY, enCreatureType.PLAYER);

    public void OpponentVictoryAnimation() => SetAllCreatureAni(enCreatureAnimationType.VICTORY, enCreatureType.OPPONENT);

    /// <summary>Lines the survivors up and clears everything else away.</summary>
    public void PlayerVictory()
    {
        // Parity picks the table, and the list order picks the pose: three units stand at x 8, 5
        // and 9.5, all at z 5.
        var places = OurTeamCreature.Count % 2 == 1 ? spawnDirectingPos.m_pVitoryOddPos : spawnDirectingPos.m_pVitoryEvenPos;
        foreach (var (index, unit) in OurTeamCreature.Index())
        {
            var shadow = unit.baseGameObject.Child(ShadowName);
            unit.baseGameObject.LocalScale = new Vector3(VictoryScale);
            if (shadow != null) shadow.LocalEuler = VictoryShadowTilt;
            // The tables hold five poses for odd teams and four for even ones. A unit beyond them
            // is still scaled, but gets no pose.
            if (index < places.Length) unit.WinPose(places[index]);
        }
        Show(OpponentCreature.Concat(Scenery), false);
    }

    private static void Show(IEnumerable<CCreatureBase> units, bool visible)
    {
        foreach (var unit in units) unit.baseGameObject.Active = visible;
    }
}
