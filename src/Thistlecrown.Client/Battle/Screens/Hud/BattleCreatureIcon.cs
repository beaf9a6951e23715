/*
 * Fills a portrait from a unit of the battle and reports presses on it with that unit.
 * SetSelectCreature takes name, army, picture and health from the unit, and the level from the
 * player's inventory. The unit is kept for OnPressEvent, which stays silent until one has been
 * set.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>A portrait in the order of turns.</summary>
public sealed class BattleCreatureIcon : Component
{
    public TextLabel m_lblLevel;
    public TextLabel m_lblName;
    public SpriteWidget? m_ImgGaugeBar;
    public AtlasSprite m_ImgTypeIcon;
    public SceneObject m_GoEnemyMark;
    public PictureSprite m_2DSprite;

    private CCreatureBase? m_currentCreatureBase;

    /// <summary>Told when a portrait is pressed and when it is released.</summary>
    public delegate void OnDelegateClickEvent(CCreatureBase creature, bool pressed);

    public OnDelegateClickEvent? OnPressEvent { get; set; }

    public void SetSelectCreature(CCreatureBase? unit)
    {
        Owner.Active = unit != null;
        if (unit == null) return;

        m_currentCreatureBase = unit;
        var row = unit.CreatureTable;
        m_lblName.Text = GetData(row.iCreatureName);
        m_ImgTypeIcon.SpriteName = $"UI_{row.m_enCreatureArmy}";
        m_2DSprite.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, row.m_szIcon);
        if (m_ImgGaugeBar != null) m_ImgGaugeBar.Fill = unit.HPPercent;

        var isOpponent = unit.CreatureTypeOfUser == enCreatureType.OPPONENT;
        m_GoEnemyMark.Active = isOpponent;
        m_lblLevel.Owner.Active = !isOpponent;
        // Opponents show no level, and for a unit missing from the inventory the label keeps its
        // previous text.
        if (isOpponent || UserInfo.Instance.InventoryInfo.GetMyCreature(unit.UniqueID) is not { } owned) return;

        // The text may or may not end in a dot; trimming first gives one dot either way: "Lv." and
        // "Lv" both lead to "Lv.30".
        m_lblLevel.Text = $"{GetData(GeneralText.Lv).TrimEnd('.')}.{owned.Level}";
        var isAwakened = owned is { Grade: >= GameRule.MaxGrade, Awake: > 0 };
        m_lblLevel.Color = isAwakened ? GameRule.TranscendenceGageColor : GameRule.NormalGageColor;
    }

    protected override void OnCreated() => PointerEvents.Of(this).Press = (_, pressed) =>
    {
        if (m_currentCreatureBase != null) OnPressEvent?.Invoke(m_currentCreatureBase, pressed);
    };
}
