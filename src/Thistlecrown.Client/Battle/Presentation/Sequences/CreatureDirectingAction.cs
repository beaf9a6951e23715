/*
 * Slides a unit along X from its spawn position and leaves it standing at the end.
 * SetDirectingData places the unit and remembers the start, StartAction sets it moving, and
 * OnFrame carries it on until it is fDirectingDistance away, where EndAction removes this
 * component.
 */
namespace Thistlecrown.Client;

/// <summary>Walks a unit in from beyond the board when a battle opens.</summary>
public sealed class CreatureDirectingAction : Component
{
    private CCreatureBase? m_Creature;
    private DirectinSpawnData? directingspawnData;
    private Vector3 firstPosition;

    public bool IsStartAction { get; private set; }

    public void SetDirectingData(CCreatureBase pCreature, DirectinSpawnData data)
    {
        m_Creature = pCreature;
        directingspawnData = data;
        Owner.Position = firstPosition = data.spawnPos;
        IsStartAction = false;
    }

    public void StartAction()
    {
        IsStartAction = true;
        m_Creature?.SetChangeAnimation(enCreatureAnimationType.MOVE, false);
    }

    public void EndAction()
    {
        m_Creature?.SetChangeAnimation(enCreatureAnimationType.STAND, false);
        m_Creature = null;
        IsStartAction = false;
        Destroy();
    }

    protected override void OnFrame()
    {
        if (!IsStartAction) return;

        // The opponent's speed is negated, so equal signs in GameRule give opposite directions;
        // any other type stays in place.
        var speed = directingspawnData?.enCreatureType switch
        {
            enCreatureType.PLAYER => GameRule.fPlayerDirectingSpeed,
            enCreatureType.OPPONENT => -GameRule.fOpponentDirectingSpeed,
            _ => 0,
        };
        Owner.Position += Vector3.UnitX * speed * Clock.Delta;
        if (Vector3.Distance(firstPosition, Owner.Position) >= GameRule.fDirectingDistance) EndAction();
    }
}
