namespace Thistlecrown.Content;

/// <summary>The pictures of skills and conditions.</summary>
public static class SkillArt
{
    public static Drawing EmblemOf(_enCreatureArmyType army) =>
        new[] { Icons.Warrior, Icons.Assassin, Icons.Shooter, Icons.Priest, Icons.Mage }[(int)army];
}
