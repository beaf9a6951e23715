/*
 * Shows the name, text, kind, waiting time and tile map of one chosen skill, and manages the
 * buttons that choose it. The public ShowSkillDetail overloads narrow down step by step: from a
 * creature's id to its row, from the row to the skill, and from the skill to the labels. The
 * middle one is the full path, which also clears the old tiles, plays the sound, marks the button
 * and draws the new map. SkillKey links a button type to a skill of the creature, for the detail
 * and for the button icons alike.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The base of the pages on which the player picks one of a creature's skills and reads what it does.</summary>
public partial class CreatureSkillInfoElement : UIWindow
{
    public SkillInfo[] m_ArrSkillInfo = [];
    public TextLabel m_SkillNameLbl;
    public TextLabel m_SkillAttributeLbl;
    public TextLabel m_SkillCoolTimeLbl;
    public TextLabel m_SkillDescriptionLbl;
    public SceneObject? m_SkillToolTipButton;
    public SceneObject m_SkillToolTip;
    public TextLabel m_SkillToopTipUserLabel;
    public TextLabel m_SkillToopTipEnemyLabel;
    public TextLabel m_SkillToopTipRangeLabel;
    public TextLabel m_SkillToopTipCoverageLabel;
    public SceneObject m_SkillPrefabObj;
    public SceneObject _PassiveLock;

    /// <summary>The row of a skill; null for the key of a skill that the creature lacks.</summary>
    public static DATA_SKILL_NEW? FindSkill(int key) => key == Global.InvaildValue ? null : CDATA_SKILL_NEW.Get(key);

    /// <summary>
    /// Gives null for a missing skill and for one without an icon name, so no sprite is requested
    /// under an empty name.
    /// </summary>
    public static Sprite? GetSkillImg(int iSkillIndex) => FindSkill(iSkillIndex) is { m_szIConIndex.Length: > 0 } skill
        ? UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_SKILL, skill.m_szIConIndex)
        : null;

    public void ShowSkillDetail(enSkillDetailType type, int iCreatureTID, int _awake) =>
        ShowSkillDetail(type, UtilFunc.GetCreatureDataByTID(iCreatureTID), _awake);

    /// <summary>Shows one skill in place of the last. A skill that the creature lacks changes nothing.</summary>
    public void ShowSkillDetail(enSkillDetailType type, DATA_CREATURE_NEWVER? pCreatureData, int _awake)
    {
        // The range test lets through everything from Active0 to Creature and so turns away None.
        if (pCreatureData == null || type is < enSkillDetailType.Active0 or > enSkillDetailType.Creature) return;

        // Active1 and Passive1 have no key of their own and are looked up as key 0.
        var key = SkillKey(type, pCreatureData) ?? 0;
        // Nothing has been changed up to here, so a skill that is not found leaves the last one on
        // show, tiles included.
        if (FindSkill(key) is not { } skill) return;

        // Only the skill in m_Skill_1 has a second part: the text of m_Skill_2 is added to its
        // description. Other skills stand alone.
        var followUp = key == pCreatureData.m_Skill_1 ? FindSkill(pCreatureData.m_Skill_2) : null;
        var isPassive = type == enSkillDetailType.Passive0;
        // The old tiles and marks must go before SetSkillInfoTile adds new ones, or both skills
        // would be drawn over each other.
        ResetTile();
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        SetSkillImg(type, pCreatureData);
        ShowSkillDetail(type, skill, isPassive, followUp, _awake);
        SetSkillInfoTile(skill, isPassive);
    }

    /// <summary>
    /// Fills the labels only; tiles, sound and button frames are left to the overload that calls
    /// it.
    /// </summary>
    public void ShowSkillDetail(enSkillDetailType type, DATA_SKILL_NEW pSkillTbl, bool isPassive, DATA_SKILL_NEW? pSkill2, int _awake)
    {
        var followUp = pSkill2 != null ? UtilFunc.ParseSkillText(pSkill2, _awake) : "";
        m_SkillNameLbl.ShowText(GetData(pSkillTbl.iSkillNameStringID));
        m_SkillDescriptionLbl.ShowText(UtilFunc.ParseSkillText(pSkillTbl, _awake) + followUp);
        m_SkillAttributeLbl.ShowText(GetData(isPassive ? GeneralText.Passive : GeneralText.Active));
        // The time is hidden first and shown again only by the branches below, so passive skills
        // and skills that gain no points per turn show none.
        m_SkillCoolTimeLbl.SetShown(false);
        ActiveSkillImg(!isPassive);
        if (isPassive) return;

        if (type == enSkillDetailType.Creature) m_SkillCoolTimeLbl.ShowText(GetData(GeneralText.ReadyEveryTurn));
        else if (pSkillTbl.m_iSkillSPTurnGain != 0)
        {
            // The wait is the cost divided by the gain per turn: a cost of 100 at 25 a turn is
            // ready every 4 turns. The test above keeps a gain of 0 from being divided by.
            var turns = pSkillTbl.m_iSkillSPCost / pSkillTbl.m_iSkillSPTurnGain;
            m_SkillCoolTimeLbl.ShowText(string.Format(GetData(GeneralText.ReadyEveryTurns), turns));
        }
    }

    /// <summary>Gives the buttons their icons, and the chosen one its frame.</summary>
    public void SetSkillImg(enSkillDetailType type, DATA_CREATURE_NEWVER pCreatureData)
    {
        foreach (var button in m_ArrSkillInfo)
        {
            button.SelectImg.SetShown(button.Type == type);
            // A button whose type has no key keeps the picture it has, while a key without a
            // usable icon sets the picture to null.
            if (SkillKey(button.Type, pCreatureData) is { } key) button.SkillImg.Sprite = GetSkillImg(key);
        }
    }

    /// <summary>
    /// An object that belongs to none of the buttons counts as the plain attack.
    /// </summary>
    public enSkillDetailType GetSkillType(SceneObject? go) =>
        Array.Find(m_ArrSkillInfo, button => button.SkillObj == go)?.Type ?? enSkillDetailType.Creature;

    public void AddSkillBtnEvent(Action<SceneObject> evt)
    {
        // The assignment replaces any earlier click handler, so a button answers to one handler,
        // the last one added here.
        foreach (var button in m_ArrSkillInfo) PointerEvents.Of(button.SkillObj).Click = evt;
    }

    public void RemoveSkillBtnEvent(Action<SceneObject> evt)
    {
        // Buttons whose object is null are passed over, since there is no event left to detach
        // from. The handler must be the one that was given to AddSkillBtnEvent.
        foreach (var button in m_ArrSkillInfo.Where(button => button.SkillObj != null)) PointerEvents.Of(button.SkillObj).Click -= evt;
    }

    /// <summary>Shows the skill panel, for an active skill or a passive one.</summary>
    public virtual void ActiveSkillImg(bool isActive)
    {
        // The panel is shown for either kind; only the lock sign tells them apart. A page that
        // lays this out differently can override it.
        m_SkillPrefabObj.Active = true;
        _PassiveLock.Active = !isActive;
    }

    public void OnClose(SceneObject? go) => UtilFunc.DestroyUIObject(this);

    protected override void OnCreated()
    {
        // These three are the templates that CreateTileObj copies, so they stay hidden themselves.
        m_EnemyTileObj.Active = m_SkillCoverageTileObj.Active = m_SkillRangeTileObj.Active = false;
        WriteLegend();
        m_SkillNameLbl.Text = m_SkillDescriptionLbl.Text = m_SkillAttributeLbl.Text = m_SkillCoolTimeLbl.Text = "";
    }

    protected void WriteLegend()
    {
        m_SkillToopTipUserLabel.Text = GetData(GeneralText.UserLegend);
        m_SkillToopTipEnemyLabel.Text = GetData(GeneralText.Target);
        m_SkillToopTipRangeLabel.Text = GetData(GeneralText.Range);
        m_SkillToopTipCoverageLabel.Text = GetData(GeneralText.AreaHit);
    }

    private static int? SkillKey(enSkillDetailType type, DATA_CREATURE_NEWVER creature) => type switch
    {
        enSkillDetailType.Active0 => creature.m_Skill_1,
        enSkillDetailType.Passive0 => creature.m_PassiveSkill_0,
        enSkillDetailType.Creature => creature.m_Skill_0,
        _ => null,
    };
}
