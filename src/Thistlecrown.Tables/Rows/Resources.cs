namespace Thistlecrown.Tables;

/// <summary>The icon of an army.</summary>
[Table("Resource/DATA_ARMY_ICON_RESOURCE.bytes", version: 269, rowSize: 140)]
public sealed partial class DATA_ARMY_ICON_RESOURCE
{
    [Key] public DATA_CREATURE_ARMY_TYPE._enCreatureArmyType enIndex;
    [Fixed(64)] public string m_szResource = "";
    public int iTrait;
    public int iTooltip;
}

/// <summary>A colour of the battle's selections and ranges.</summary>
[Table("Resource/DATA_COLOR_TABLE_DATA.bytes", version: 35, rowSize: 8)]
public sealed partial class DATA_COLOR_TABLE_DATA
{
    [Key] public _enColorType enColorType;
    public byte R;
    public byte G;
    public byte B;
    public byte A;
}

/// <summary>An effect name for the editing tools.</summary>
[Table("Tool/DATA_EFFECT_TOOL_TABLE.bytes", version: 145, rowSize: 260)]
public sealed partial class DATA_EFFECT_TOOL_TABLE
{
    [Key] public int m_iIndex;
    [Fixed(128)] public string szName = "";
}

/// <summary>A named configuration value.</summary>
[Table("DATA_FIXED_CONSTANTS.bytes", version: 45, rowSize: 8)]
public sealed partial class DATA_FIXED_CONSTANTS
{
    [Key] public _enConstant enConstant;
    public float Value;
}

/// <summary>A particle effect.</summary>
[Table("Resource/DATA_PARTICLE_RESOURCE.bytes", version: 110, rowSize: 136)]
public sealed partial class DATA_PARTICLE_RESOURCE
{
    [Key] public int m_iIndex;
    [Fixed(64)] public string m_szResourceName = ""; // a common effect, or a four-part path into another bundle
    public float m_fParticleLifeTime; // seconds
}

/// <summary>A piece of music.</summary>
[Table("Sound/DATA_SOUND_BGM.bytes", version: 341, rowSize: 276)]
public sealed partial class DATA_SOUND_BGM
{
    [Key] public int m_iIndex;
    [Fixed(128)] public string m_szCurDir = ""; // the clip's name
    public int m_iLoop; // 1 loops
    public float m_fVolume;
    public float m_fMin;
    public float m_Fmax;
}

/// <summary>An effect sound.</summary>
[Table("Sound/DATA_SOUND_FX.bytes", version: 560, rowSize: 280)]
public sealed partial class DATA_SOUND_FX
{
    [Key] public int m_iIndex;
    public DATA_SOUND_TYPE._enSoundType m_enSoundType;
    [Fixed(128)] public string m_ResourceName = "";
    public int m_iLoop; // 1 loops
    public float m_fVolume;
    public float m_fMin; // this and the next: distances between which it fades
    public float m_Fmax;
}

/// <summary>A sound name for the editing tools.</summary>
[Table("Tool/DATA_SOUND_TOOL_TABLE.bytes", version: 145, rowSize: 260)]
public sealed partial class DATA_SOUND_TOOL_TABLE
{
    [Key] public int m_iIndex;
    [Fixed(128)] public string m_szResourceName = "";
}

/// <summary>Lists the members of <see cref="_enImageDirectionType"/>.</summary>
[Table("common/DATA_IMAGE_DIRECTION_TYPE.bytes", version: 16, rowSize: 4)]
public sealed partial class DATA_IMAGE_DIRECTION_TYPE
{
    [Key] public _enImageDirectionType enImageDirectionType;
}

/// <summary>Lists the members of <see cref="_enSoundType"/>.</summary>
[Table("DATA_SOUND_TYPE.dat", version: 1, rowSize: 4)]
public sealed partial class DATA_SOUND_TYPE
{
    [Key] public _enSoundType enSoundType;
}
