namespace Thistlecrown.Client;

/// <summary>One place of a dispatch team, set up in the team window's template; the last place is the friend's.</summary>
[Stored]
public sealed class DispatchTeamSlot
{
    public SceneObject m_CloseButton = null!;
    public SceneObject m_SlotObj = null!;
    public SceneObject m_SelectSprite = null!;

    /// <summary>The place's number, from 1.</summary>
    public int m_iNum;

    /// <summary>The hero placed here, or none.</summary>
    public CreatureIcon? m_CreatureIcon { get; set; }

    /// <summary>Whether the next pick fills this place.</summary>
    public bool m_bSelect { get; private set; }

    public void SetActiveSelect(bool isSelected)
    {
        m_bSelect = isSelected;
        m_SelectSprite.Active = isSelected;
    }
}
