namespace Thistlecrown.Client;

/// <summary>
/// The friend support panel of the stage panel, from which a friend's creature would join a battle. Only its icon is set up: the
/// battle start carries no friend, so nothing opens it.
/// </summary>
public sealed class FriendInfoElement : Component
{
    public TextLabel m_TitleLabel;
    public SceneObject m_CloseButton;
    public SceneObject m_StartButton;
    public TextLabel m_StartLabel;
    public SceneObject m_RowTemplate;
    public GridLayout m_Grid;
    public ScrollView m_ScrollView;

    [RunTime] public CreatureIcon? m_CreatureIcon;
    [RunTime] public int m_SelectedFriend = -1;

    public void Init()
    {
        if (m_CreatureIcon != null) return;

        m_CreatureIcon = CreatureIcon.Panel.Make(m_RowTemplate);
    }
}

/// <summary>A friend's creature on the friend support panel.</summary>
public sealed class FriendItemElement : Component
{
    public PictureSprite m_FaceSprite;
    public AtlasSprite? m_NetworkIcon;
    public TextLabel m_NetworkName;
    public TextLabel m_CreatureName;
    public SceneObject m_CheckMark;
    public TextLabel m_RemainingLabel;
}

/// <summary>What a friend support row would show.</summary>
public sealed class FriendItemInfo
{
    public string NetworkName = "";
    public ulong CreatureKey;
    public int Grade;
    public int Reinforcement;
    public int TeamIndex;
    public string Name = "";
    public int TableId;
    public string IconName = "";
    public int ItemLevel;
    public _enCreatureArmyType ArmyType;
}
