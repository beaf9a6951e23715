namespace Thistlecrown.Client;

/// <summary>Scratch lists that the units' skills share for working out their ranges.</summary>
public sealed class CCreatureSkillManager
{
    public List<Position2> TagetSkillRangeBuffer { get; } = [];
    public List<Position2> AttackSkillRangeBuffer { get; } = [];

    public void AllClear()
    {
        TagetSkillRangeBuffer.Clear();
        AttackSkillRangeBuffer.Clear();
    }
}
