/*
 * Builds paths by plain string joining and touches no file. Init only sets IsActive, which nothing
 * here turns off again; the path properties do not depend on it.
 */
namespace Thistlecrown.Client;

/// <summary>Fixed folder and file paths of the content tree.</summary>
public sealed class CGlobalResourcePathMgr : Singleton<CGlobalResourcePathMgr>
{
    /// <summary>
    /// A folder constant ends in a slash, so the caller appends the asset name directly; the two
    /// prefab constants are already complete paths.
    /// </summary>
    public const string CREATUREHEAD_ICON_PATH = "Texture/Icon/CreatureHead/";
    public const string SKILL_ICON_PATH = "Texture/Icon/Skill/";
    public const string ITEM_ICON_PATH = "Texture/Icon/ItemIcon/";
    public const string LOADING_IAMGE_PATH = "UI/Loading/";
    public const string SOUND_BGM_PATH = "Sound/BGM/";
    public const string ICON_PVPRANKING_GRADE = "Texture/Icon/Ranking/";
    public const string ITEMSYNTHESIS_RESULT_PREFAB_PATH = "Prefabs/UI/EditWindow/ItemSynthesisResult";
    public const string MAILBOX_PREFAB_PATH = "Prefabs/UI/MailBox/MailBox";

    /// <summary>
    /// From here on the values are relative to the text data folder and need BasePath in front.
    /// </summary>
    public const string TABLE_WORLDMAP_MONSTERINFO = "WorldMap/StageInfo/";
    public const string TABLE_WORLDMAP_STAGEINFO_ = "WorldMap/TB_Map_Stage";
    public const string SKILLKEEYWORDTABLE_PATH = "Creature/TB_SkillKeyword";
    public const string ITEMNAMEKEYWORDTABLE_PATH = "Item/TB_ItemKeyword";
    public const string ITEMSTATKEYWORDTABLE_PATH = "Item/TB_ItemStatKeyword";

    public bool IsActive { get; private set; }

    public string BasePath => "Table/TextData/";

    /// <summary>
    /// Gives "Table/TextData/Creature/TB_SkillKeyword".
    /// </summary>
    public string SkillKeyWordTablePath => BasePath + SKILLKEEYWORDTABLE_PATH;

    public string ItemKeyWordTablePath => BasePath + ITEMNAMEKEYWORDTABLE_PATH;

    public string ItemStatKeyWordTablePath => BasePath + ITEMSTATKEYWORDTABLE_PATH;

    public void Init() => IsActive = true;
}
