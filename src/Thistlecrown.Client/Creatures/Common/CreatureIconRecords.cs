namespace Thistlecrown.Client;

/// <summary>Where a creature's icon is shown, which decides some of what it shows.</summary>
public enum enCreatureIcon_Type
{
    None = -1,
    TeamEdit, TeamEditDisplay, CreatureTooltip, CreatureReinForce, CreatureReinForceResult, CreatureEvolution, CreatureSynthesis,
    CreatureDecomposition, DailyDungeon, DailyDungeonBoss, EnemyNormal, EnemyNormalBoss, EnemyNormalPopup, EnemyBossPopup,
    CreatureInfoPopup, EnemyAbyss, EnemyAbyssPopup, Dispatch, DispatchDisplay, DispatchDisplayFriend, PvpReady, RealTimePVP, VipGift, Mail,
    Book, BookStory, RealtimePvPSelectMemberUI, Shop, BattleToolTipPlayer, BattleToolTipEnemy, CreatureReinforceMaterial,
    CreatureReinforceResultMaterial, GuildRaidReward, PvpDetail, Transcendence, CreatureAwakening,
}

/// <summary>One place of a team's formation.</summary>
public sealed class CreatureSlot
{
    /// <summary>0 for an empty place.</summary>
    public ulong CreatureUniqueID;

    /// <summary>The attack order shown on its icon; 0 for none.</summary>
    public int OrderIdx;

    /// <summary>The place's own index while a creature stands in it; -1 when it is free, -2 when it is blocked.</summary>
    public int PositionIdx;

    public bool isEnable;
}

/// <summary>The widgets of one choice of formation. No window offers formations.</summary>
public sealed class FormationItemElement : Component
{
    public TextLabel m_FormationNameLbl;
    public TextLabel m_FormationLevLbl;
    public TextLabel m_FormationAllValueLbl;
    public TextLabel m_FormationFrontValueLbl;
    public TextLabel m_FormationRearValueLbl;
    public TextLabel m_FormationAllLbl;
    public TextLabel m_FormationFrontLbl;
    public TextLabel m_FormationRearLbl;
    public SceneObject m_SelectButtonObj;
    public SceneObject m_SelectChkOnImg;
    public SceneObject[] m_FormationPosObj;
    public SceneObject m_FormationUpgradeButtonObj;
    public TextLabel m_FormationUpgradeButtonLbl;
}
