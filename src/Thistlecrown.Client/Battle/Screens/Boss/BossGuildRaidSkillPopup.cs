/*
 * SetSkillData looks up the skill's tooltip row and OpenUI turns it into texts and a picture, so
 * data set while the popup is open shows at the next opening.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>Explains the skill that the guild-raid boss will use next.</summary>
public sealed class BossGuildRaidSkillPopup : UIWindow
{
    private const string NoData = " NO DATA ";

    public TextLabel _titleSkillName;
    public PictureSprite _mainSKillTexture;
    public TextLabel _detailSkillInfo;

    private DATA_GUILDRAID_TOOLTIP? _tipdata;

    public void SetSkillData(int skillID)
    {
        // The lookup below needs the table in memory.
        CDATA_GUILDRAID_TOOLTIP.LoadIfEmpty();
        _tipdata = CDATA_GUILDRAID_TOOLTIP.Get(skillID);
    }

    public override void OpenUI()
    {
        _titleSkillName.Text = _tipdata != null ? GetData(_tipdata.Tooltip_Skill_Name) : NoData;
        _detailSkillInfo.Text = _tipdata != null ? GetData(_tipdata.Tooltip_Skill_Desc) : NoData;
        // Without a row the picture stays as it was.
        if (_tipdata != null)
            _mainSKillTexture.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_GUILDRAID, _tipdata.Tooltip_Resource);
        base.OpenUI();
    }
}
