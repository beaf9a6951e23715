namespace Thistlecrown.Client;

/// <summary>One thing out of the guild's reward box: a currency with its amount, an item or a creature, which appears with a
/// spark.</summary>
public sealed class GuildRaidRewardIcon : UIElement
{
    public static readonly PanelDeclaration<GuildRaidRewardIcon> Panel = new(BUNDLELIST.PREFABS_UI_GUILDRAID, nameof(GuildRaidRewardIcon));

    public SceneObject _wealthParent;
    public PictureSprite? _wealthSprite;
    public TextLabel _wealthCountLabel;
    public SceneObject _creatureParent;
    public PictureSprite? _creatureSprite;
    public AtlasSprite? _creatureGradeSprite;
    public AtlasSprite? _creatureClassSprite;
    public SceneObject _itemParent;
    public PictureSprite? _itemSprite;
    public AtlasSprite? _itemGradeSprite;
    public WealthIcon _wealthIcon;
    public CreatureIcon _creatureIcon;
    public ItemBaseIcon _itemIcon;
    public TextLabel? _IconNameLabel;
    public SceneObject? _SparkEffect;

    public void InitItem(CItem item)
    {
        ShowOnly(null);
        if (CDATA_ITEM_NEW.Get(item.m_ItemID) is not { } row) return;

        if (row.m_enItemType == _enItemStatusType.ITEMTYPE_MONEY)
        {
            _wealthIcon.Init(row);
            _wealthCountLabel.Text = $"{item.m_ItemLot}";
            ShowOnly(_wealthParent);
            return;
        }

        _itemIcon.Init(row);
        ShowOnly(_itemParent);
    }

    public void InitCreature(CCreatureDetail creature)
    {
        ShowOnly(_creatureParent);
        if (CDATA_CREATURE_NEWVER.Get(creature.kCreatureID) is { } row) _creatureIcon.SetIcon(row.m_iCreatureTID,
            enCreatureIcon_Type.GuildRaidReward);
    }

    public void InitWealth(_stWealth wealth)
    {
        ShowOnly(_wealthParent);
        if (CDATA_ITEM_NEW.Rows.FirstOrDefault(row => row.m_enItemSubType == wealth.kWealthType) is { } first) _wealthIcon.Init(first);
    }

    public void Action()
    {
        Owner.Active = true;
        if (_SparkEffect != null) _SparkEffect.Active = true;
    }

    /// <summary>
    /// Hides the other two kinds and shows the chosen one with its icon. The icon's own marks (lock, selection, buffs) stay as the icon
    /// sets them, since a reward shows none of them.
    /// </summary>
    private void ShowOnly(SceneObject? chosen)
    {
        foreach (var parent in (SceneObject[])[_wealthParent, _creatureParent, _itemParent]) parent.Active = parent == chosen;
        foreach (var icon in (Component[])[_wealthIcon, _creatureIcon, _itemIcon]) icon.Owner.Active = icon.Owner.Parent == chosen;
    }
}
