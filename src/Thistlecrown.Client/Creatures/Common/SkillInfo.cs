namespace Thistlecrown.Client;

/// <summary>Which of a creature's skills a button shows. <see cref="Creature"/> is its plain attack.</summary>
public enum enSkillDetailType { None = -1, Active0, Active1, Passive0, Passive1, Creature }

/// <summary>One skill button of a page.</summary>
[Stored]
public sealed class SkillInfo
{
    public enSkillDetailType m_Type;
    public SceneObject m_SkillObj = null!;
    public AtlasSprite m_SelectImg = null!;
    public PictureSprite m_SkillImg = null!;

    public enSkillDetailType Type => m_Type;
    public SceneObject SkillObj => m_SkillObj;
    public AtlasSprite SelectImg => m_SelectImg;
    public PictureSprite SkillImg => m_SkillImg;
}
