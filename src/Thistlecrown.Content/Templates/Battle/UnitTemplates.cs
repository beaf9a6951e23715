using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>What shows a single unit in battle: its bars and floating texts, its portrait and its tooltip.</summary>
public sealed class UnitTemplates : IContentSource
{
    private const int ConditionIcons = 4;
    private const int ConditionRows = 8;
    private const int AwakeningStars = 6;
    private const int StatCount = 10;
    private const int SkillRows = 3;

    // Seconds between two condition words over a unit: the buffs that a battle's start lays on one unit follow each other.
    private const float ConditionSpacing = 0.45f;

    /// <summary>Makes a design pixel about a screen pixel at the camera's usual zoom, after the game has scaled the root by 0.3.</summary>
    private const float WorldScale = 0.058f;

    /// <summary>Over the units and their effects.</summary>
    private const int WorldOrder = 500;

    private static readonly TextStyle Fine = TextStyle.Small;
    private static readonly TextStyle Level = new(18, Outline: 4.5f);

    public void Register(ContentBuild build) => build.Add(BUNDLELIST.PREFABS_UI_BATTLEUI, "CreatureHUD", () =>
    {
        var display = Element<CreatureHUD>("CreatureHUD", Display).Make();
        GameRule.SetLayerRecursively(display, (int)enRenderLayer.CREATURE);
        return display;
    });

    public static Piece TurnPortrait(out BattleCreatureIcon portrait, bool isCurrent) => Part(out portrait, icon =>
    {
        var side = isCurrent ? 112 : 84;
        // The name of the unit whose turn it is stands over its own portrait, above its level: beside it, it would sit over the next
        // portrait and read as that unit's name.
        var name = Label(out icon.m_lblName).Left().Width(200).Dock(Pivot.TopLeft, 0, -54).Hidden(!isCurrent);
        return Stack(
            Image("battle_ally").Size(side),
            Image("battle_foe").Size(side).As(out icon.m_GoEnemyMark),
            Picture(out icon.m_2DSprite, side - 14),
            Icon(out icon.m_ImgTypeIcon, "UI_WARRIOR", side * 0.3f).Dock(Pivot.TopLeft, -4, -4),
            Label(out icon.m_lblLevel, Level).Right().Size(side - 24, 26).Dock(Pivot.TopRight, 0, -26),
            HealthBar(out icon.m_ImgGaugeBar, "gauge_green").Width(side - 12).Dock(Pivot.Bottom, 0, 4),
            name).Size(side).Named("Portrait").Clickable().Hidden();
    });

    public static Piece CreatureTip(out ToolTipCreatureUI tooltip) => Part(out tooltip, tip => Tip(1080,
        Row(Profile(tip).Width(250), Column(Many(SkillRows, _ => SkillRow(tip))).Top().Fill(), Conditions(tip).Width(240))
            .Gap(12).Height(432))
        .Pad(20).Clickable());

    private static Piece Display(CreatureHUD hud)
    {
        hud.m_pColor = [Color.Hex(0x8dff9c), Color.Hex(Palette.Gold), Color.White];
        var content = Stack(
            Stack(Bars(hud).At(0, -4)).Named("Feet").With<CutoutFoot>(_ => { })
                .With<WidgetPanel>(panel => panel.StandsAmongFigures = true),
            Floating(out hud.m_HudPropertyText, 18).With<FloatingText>(stream => stream.Spacing = ConditionSpacing).At(0, 36),
            Floating(out hud.m_HudNumText, 36).At(0, 0));
        return Stack(content.Scale(WorldScale)).With<WidgetPanel>(panel => panel.SortingOrder = WorldOrder)
            .WhenPlaced(_ => content.Object.LocalPosition = Vector3.Zero);
    }

    // The bar is slim and the icons climb the cell's edge, since the head of the unit in front reaches up to here; that head is drawn
    // over them, as it stands nearer.
    private static Piece Bars(CreatureHUD hud) => Stack(
        Image("gauge").Size(66, 12).As(out hud.m_BarBG),
        Filled("battle_health").Size(62, 8).As(out hud.m_ImgHpBar),
        Filled("gauge_white").Tint(Palette.Ice).Size(62, 4).At(0, -3).As(out hud.m_ImgAddHpBar),
        Icon(out hud.m_ImgType, "UI_WARRIOR", 21).At(-43, 0).Over(Icon(out hud.m_pBossMark, "boss", 26).At(0, 21)),
        Row(Many(AwakeningStars, _ => Icon("star_red", 12).Into(ref hud._transcendenceIcon))).Gap(-2).At(0, 9)
            .As(out hud._transcendenceParent),
        Stack(Many(ConditionIcons, slot => ConditionIcon(23).At(46, 2 + 21 * slot).Into(ref hud.m_ImgBuffIcon)))
            .As(out hud.m_BuffIconParent));

    private static Piece Filled(string sprite) => Image(sprite).With<AtlasSprite>(bar => bar.Mode = SpriteMode.Filled);

    private static Piece HealthBar(out SpriteWidget bar, string sprite) =>
        Stack(Filled(sprite).Fill().At(0, 0).As(out bar)).Pad(2).On("gauge").Height(13);

    private static Piece ConditionIcon(float size) => Icon("alert", size).InAtlas(UIResourceMgr.StatusIcon);

    /// <summary>Lies beneath a condition's icon, and so shows for the passive ones, which have none.</summary>
    private static Piece LastingMark() => Icon("thistle", 20);

    private static Piece Profile(ToolTipCreatureUI tip)
    {
        var stats = Enumerable.Range(0, StatCount).Select(_ => Row(
            Label(TextStyle.Muted).Wide(3).Into(ref tip.contents),
            Label(TextStyle.Body with { Size = 18 }).Right().Wide(2).Into(ref tip.values)));
        var rows = stats.ToList();
        var unused = rows[CCreatureAbilityUI.HiddenRow];
        return Column(
            Anchor(out tip._CreatureParent, 128, 128).At(0, 12),
            Well([.. rows.Where(row => row != unused)]).Gap(3).Fill().Over(unused.Hidden()));
    }

    private static Piece SkillRow(ToolTipCreatureUI tip) => Row(
            Picture(80).Into(ref tip.m_pSkillSprites),
            Column(
                Row(Label(TextStyle.Accent).Into(ref tip.m_pSkillNames),
                    Tag("violet", 104).Child("Label", kind => kind.Into(ref tip.m_pSkillType))),
                Label(TextStyle.Body with { Size = 18 }).Lines(3).Tall().Left().Top().Into(ref tip.m_pSkillDetails)).Gap(2))
        .Gap(12).Pad(12, 10).On("row").Height(138).Into(ref tip.m_pSkillGameObjects);

    private static Piece Conditions(ToolTipCreatureUI tip) => Column(
        Well(Many(ConditionRows, _ => Row(
                ConditionIcon(28).Into(ref tip.m_pImgaStatus).With<AtlasSprite>(icon => icon.Depth = 1).Over(LastingMark()),
                Label(Fine).Into(ref tip.m_pStatusName),
                Label(Fine).Tint(Palette.Gold).Right().Width(60).Into(ref tip.m_pStatusCount)).Gap(6)))
            .Gap(4).Over(Paragraph(out tip._uiStateEffectLabel, 2, TextStyle.Muted).Width(200)),
        Column(Paragraph(out tip.m_ptipText, 5, TextStyle.OnPaper with { Size = 16 })).Pad(14, 8).On("paper").Fill());
}
