/*
 * Shows another player's team and lets the viewer look through its creatures. A caller runs Init
 * to clear the last team, then one of the SetData overloads, which stores the team, writes rank
 * and name, and calls ShowTeam. That makes the creature icons and clicks the first one;
 * OnClickIcon finds the creature by its key, and SetCreatureData fills stats, items and the skill
 * fields. The press handlers read those fields for the tooltip, and the report button sends the
 * name after a question.
 */
using System.Globalization;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>
/// Another arena player's team: rank and name, a creature icon for each member, and the chosen creature's stats, items and
/// skills, which explain themselves while held. The player can be reported by name.
/// </summary>
public sealed class PvpDetailInfo : UIWindowPopup
{
    public static readonly PanelDeclaration<PvpDetailInfo> Panel = new(BUNDLELIST.PREFABS_UI_DUNGEON, nameof(PvpDetailInfo));

    /// <summary>
    /// The value of the three skill fields while no creature has been chosen.
    /// </summary>
    private const int NoSkill = -1;
    private const int ItemDepthAbove = 10;
    private const int ItemDepthWithoutPanel = 410;

    /// <summary>The equipment slots of the four item anchors, in their order.</summary>
    private static readonly _enItemStatusSubType[] ItemSlots =
    [
        _enItemStatusSubType.ITEMTYPE_EI_WEAPON, _enItemStatusSubType.ITEMTYPE_EI_ARMOR, _enItemStatusSubType.ITEMTYPE_EI_ACCESSORY,
        _enItemStatusSubType.ITEMTYPE_EI_ACCESSORY_2,
    ];

    /// <summary>
    /// Filled by position: the team's member at index 2 goes to the anchor at index 2.
    /// </summary>
    public SceneObject[] _creatureIconTransforms = [];
    /// <summary>
    /// In the order of ItemSlots: weapon, armor, accessory, second accessory.
    /// </summary>
    public SceneObject[] _itemIconTransforms = [];
    public TextLabel _rank;
    public TextLabel _level;
    public TextLabel _userName;
    public TextLabel[] _statContentsTitle = [];
    public TextLabel[] _statValueTitle = [];
    public PictureSprite _skill0Sprite;
    public PictureSprite _activeSkillSprite;
    public PictureSprite _passiveSkillSprite;
    public TextLabel _skill0Label;
    public TextLabel _activeSkillLabel;
    public TextLabel _passiveSkillLabel;
    public SceneObject _skillToolTip;
    public TextLabel _skillName;
    public TextLabel _skillContents;
    public SceneObject _closeButton;
    public SceneObject _reportButton;
    public TextLabel _reportButtonLabel;

    private readonly List<CreatureIcon> _creatureIconList = [];
    private readonly List<ItemBaseIcon> _itemIconList = [];
    /// <summary>
    /// The team on show, in which OnClickIcon looks up the creature that belongs to an icon.
    /// </summary>
    private PvPCharacterData? _pvpCharacterData;
    private WidgetPanel? _panel;
    /// <summary>
    /// The key of the chosen creature, or 0 when none is chosen.
    /// </summary>
    private ulong _selectCreatureKey;
    private int _skill0 = NoSkill;
    private int _activeSkill = NoSkill;
    private int _passiveSkill = NoSkill;
    /// <summary>
    /// Belongs to the chosen creature and goes into the text of its skills.
    /// </summary>
    private byte _awake;
    /// <summary>
    /// The name as it was received. The report sends this rather than the text of the label.
    /// </summary>
    private string _charName = "";

    public IReadOnlyList<CreatureIcon> CreatureIcons => _creatureIconList;

    public IReadOnlyList<ItemBaseIcon> ItemIcons => _itemIconList;

    public ulong SelectedCreature => _selectCreatureKey;

    /// <summary>
    /// Needed before each SetData on a window that is used again, since the old selection and items
    /// would otherwise remain.
    /// </summary>
    public override void Init()
    {
        _selectCreatureKey = 0;
        ClearCreatureIcon();
        ClearItemIcon();
        foreach (var label in _statValueTitle) label.Text = "-";
        foreach (var sprite in (PictureSprite[])[_skill0Sprite, _activeSkillSprite, _passiveSkillSprite]) sprite.Sprite = null;
        (_skill0, _activeSkill, _passiveSkill) = (NoSkill, NoSkill, NoSkill);
        _skillToolTip.Active = false;
    }

    public void SetData(_stRankInfo entry, _vMatchCreatureInfo team)
    {
        // The match data is turned into the same type that the other overload receives, so both
        // can go on through ShowTeam.
        _pvpCharacterData = new PvPCharacterData(team);
        SetRankInfo(entry.kRanking, entry.kCharName);
        ShowTeam();
    }

    public void SetData(PvPCharacterData opponent)
    {
        _pvpCharacterData = opponent;
        // A negative ranking is shown as 0; in unchecked arithmetic, -1 cast straight to uint
        // would come out as 4294967295.
        SetRankInfo((uint)Math.Max(opponent.ranking, 0), opponent.nickName);
        ShowTeam();
    }

    public void SetRankInfo(uint ranking, string name)
    {
        _rank.Text = string.Format(CultureInfo.InvariantCulture, GetData(GeneralText.RankNumber), ranking);
        _level.SetShown(false);
        _userName.ShowWritten(_charName = name);
    }

    public void CreateCreatureIcon(PvPCreaturesData creatures)
    {
        // Clearing first keeps a second call from stacking icons on the same anchors.
        ClearCreatureIcon();
        foreach (var (index, creature) in creatures.Index())
        {
            // The anchors are a fixed set: a member without one is left out.
            if (index >= _creatureIconTransforms.Length) break;
            // The index still moves on, so an unknown creature leaves its anchor empty and the
            // others keep theirs: with member 1 unknown, members 0 and 2 stand on anchors 0 and 2.
            if (CDATA_CREATURE_NEWVER.Get(creature.enID) is not { } row) continue;

            var icon = CreatureIcon.Panel.Make(_creatureIconTransforms[index], SetTransformType.Default);
            if (icon == null) continue;

            icon.SetIcon(creature.Level, creature.forceCount, creature.awake, row, enCreatureIcon_Type.PvpDetail);
            // The click handler knows the creature only by this key.
            icon.CreatureKey = creature.key;
            icon.RemoveDragScrollView();
            PointerEvents.Of(icon.Owner).Click = OnClickIcon;
            _creatureIconList.Add(icon);
        }
    }

    public void OnClickIcon(SceneObject? go)
    {
        // A click on the creature already chosen does nothing, not even a sound.
        if (go == null || !go.TryGet<CreatureIcon>(out var icon) || icon.CreatureKey == _selectCreatureKey) return;

        _selectCreatureKey = icon.CreatureKey;
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        // The cast to the nullable type makes FirstOrDefault give null when no member has the key,
        // and the check below then skips the filling.
        var chosen = _pvpCharacterData?.creaturesInfo?.Where(creature => creature.key == icon.CreatureKey).Cast<PvPCreatureInfo?>()
            .FirstOrDefault();
        if (chosen is { } creature) SetCreatureData(icon, creature);

        // Every icon is set, so the mark leaves the old icon as it comes to the new one.
        foreach (var each in _creatureIconList) each.SetActiveSelect(each == icon);
    }

    public void SetCreatureData(CreatureIcon icon, PvPCreatureInfo creature)
    {
        if (CDATA_CREATURE_NEWVER.Get(creature.enID) is not { } row) return;

        // The stats combine the creature's table row, what level and force count add to it, and
        // what its items give.
        var ability = BattleRule.CreatureAbilityUI(row, BattleRule.AddCreatureStatAbility(creature.Level, creature.forceCount, row),
            BattleRule.PvPCreatureItemAbility(creature.items));
        CCreatureAbilityUI.SetValues(ability, _statValueTitle);
        CreateItemIcon(creature.items);
        (_passiveSkill, _skill0, _activeSkill, _awake) = (row.m_PassiveSkill_0, row.m_Skill_0, row.m_Skill_1, creature.awake);
        // This reads the skill fields, so they have to be assigned first.
        SetSkillInfo();
    }

    public void SetSkillInfo()
    {
        _skill0Sprite.Sprite = CreatureSkillInfoElement.GetSkillImg(_skill0);
        _activeSkillSprite.Sprite = CreatureSkillInfoElement.GetSkillImg(_activeSkill);
        _passiveSkillSprite.Sprite = CreatureSkillInfoElement.GetSkillImg(_passiveSkill);
    }

    public void CreateItemIcon(List<PvPItemInfo> items)
    {
        ClearItemIcon();
        foreach (var item in items)
        {
            if (CDATA_ITEM_NEW.Get(item.ItemID) is not { } row) continue;

            // IndexOf gives -1 for a subtype without a slot, and such an item is left out. A
            // second accessory gives 3 and therefore needs a fourth anchor.
            var slot = Array.IndexOf(ItemSlots, row.m_enItemSubType);
            if (slot < 0 || slot >= _itemIconTransforms.Length) continue;

            var icon = ItemBaseIcon.Panel.Make(_itemIconTransforms[slot]);
            if (icon == null) continue;

            // The icon's panel has to lie above this window's own: a window at depth 300 puts it
            // at 310. A window without a panel uses the fixed depth.
            if (icon.Owner.TryGet<WidgetPanel>(out var panel)) panel.Depth = _panel != null ? _panel.Depth + ItemDepthAbove
                : ItemDepthWithoutPanel;
            if (icon.m_Tweener != null) icon.m_Tweener.DestroyNow();
            // The icon works on an ItemSlot around a CItem, so the item from the match data is
            // rebuilt as one, options included.
            var owned = new CItem
            {
                m_ItemID = item.ItemID,
                m_ItemKey = item.ItemKey,
                m_ItemOptions = [.. item.options.Select(option => new CItemOption
                {
                    m_OptionNo = option.optionNo, m_OptionID = option.optionID, m_OptionCreator = option.optionCreator,
                    m_OptionInt = option.optionInt, m_OptionBigint = option.optionBigint,
                })],
            };
            icon.Init(row, new ItemSlot(owned) { UpgradeLevel = (int)item.ItemForce });
            icon.SetForceCount((int)item.ItemForce);
            icon.ActiveGoldBuffIcon(false);
            _itemIconList.Add(icon);
        }
    }

    /// <summary>
    /// The press handlers read the skill field at the moment of the press, so they follow the
    /// chosen creature without being wired again.
    /// </summary>
    public void OnPressSkill0(SceneObject go, bool pressed) => PressSkill(pressed, _skill0);

    public void OnPressSkill1(SceneObject go, bool pressed) => PressSkill(pressed, _activeSkill);

    public void OnPressPassive(SceneObject go, bool pressed) => PressSkill(pressed, _passiveSkill);

    public void PressSkill(bool pressed, int skill)
    {
        // Release hides the tooltip whichever skill it was showing.
        if (!pressed)
        {
            _skillToolTip.Active = false;
            return;
        }

        // With no skill found the tooltip stays hidden, so it cannot open with the texts of an
        // earlier skill.
        if (CreatureSkillInfoElement.FindSkill(skill) is not { } row) return;

        _skillToolTip.Active = true;
        _skillName.Text = GetData(row.iSkillNameStringID);
        _skillContents.Text = UtilFunc.ParseSkillText(row, _awake);
    }

    public void OnReport(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        var question = string.Format(CultureInfo.InvariantCulture, GetData(GeneralText.ReportQuestion), _userName.Text);
        // Nothing is sent yet; RquestReport runs with the answer to the question.
        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.YesNo, GetData(GeneralText.ReportTitle), question, RquestReport);
    }

    public void RquestReport(enSystemMessageFlag flag)
    {
        // Any answer but YES ends the report here.
        if (flag != enSystemMessageFlag.YES) return;

        var net = CNetManager.Instance;
        net.SendPacket(net.MatchProxy.PvPReport, new _stPvPReportReq { kCharName = _charName }, typeof(_stPvPReportAck));
    }

    public void ClearCreatureIcon()
    {
        // Icons that are already gone are passed over. The rest are destroyed at once, because
        // ShowTeam searches the anchors right after new icons are made and must not find one of
        // the previous team.
        foreach (var icon in _creatureIconList.Where(icon => icon != null))
        {
            PointerEvents.Of(icon.Owner).Click = null;
            icon.Owner.DestroyNow();
        }

        _creatureIconList.Clear();
    }

    public void ClearItemIcon()
    {
        foreach (var icon in _itemIconList.Where(icon => icon != null)) icon.Owner.DestroyNow();
        _itemIconList.Clear();
    }

    protected override void OnCreated()
    {
        // Stays null when the window has no panel of its own; CreateItemIcon then falls back to
        // the fixed depth.
        _panel = Owner.TryGet<WidgetPanel>(out var panel) ? panel : null;
        CCreatureAbilityUI.SetContents(_statContentsTitle);
        _reportButtonLabel.Text = GetData(GeneralText.Report);
        (_skill0Label.Text, _activeSkillLabel.Text, _passiveSkillLabel.Text) =
            (GetData(GeneralText.BasicAttack), GetData(GeneralText.Active1), GetData(GeneralText.Passive1));
        PointerEvents.Of(_skill0Sprite).Press = OnPressSkill0;
        PointerEvents.Of(_passiveSkillSprite).Press = OnPressPassive;
        PointerEvents.Of(_activeSkillSprite).Press = OnPressSkill1;
        PointerEvents.Of(_closeButton).Click = OnClickBack;
        PointerEvents.Of(_reportButton).Click = OnReport;
    }

    protected override void OnDestroyed()
    {
        // The handlers wired in OnCreated are taken off again, so the widgets no longer lead to
        // this window.
        foreach (var widget in (Component[])[_skill0Sprite, _passiveSkillSprite, _activeSkillSprite]) PointerEvents.Of(widget).Press = null;
        PointerEvents.Of(_closeButton).Click = PointerEvents.Of(_reportButton).Click = null;
        _pvpCharacterData = null;
        ClearCreatureIcon();
        ClearItemIcon();
    }

    /// <summary>The icons of the team, the first of which is chosen at once.</summary>
    private void ShowTeam()
    {
        if (_pvpCharacterData?.creaturesInfo is not { } creatures) return;

        CreateCreatureIcon(creatures);
        // The anchors are searched in order because the first may be empty, when its creature has
        // no table row. The first icon found is taken.
        var first = _creatureIconTransforms.Select(anchor => anchor.GetBelow<CreatureIcon>(true)).FirstOrDefault(icon => icon != null);
        // The choice goes through the click handler, so it fills and marks just as a real click
        // does.
        if (first != null) OnClickIcon(first.Owner);
    }
}
