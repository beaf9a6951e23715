using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The pieces with which any template shows a creature: its icon, its stats and its skills.</summary>
public static class CreaturePieces
{
    public const int IconSide = 96;

    private const int StatCount = 10;

    /// <summary>Army, level and reinforcement share a band along the icon's top edge, so that the face stays clear.</summary>
    private const int HeadbandY = 39;

    /// <summary>A creature's icon with every mark, 96 square. Its name, if it has one, hangs 30 below that.</summary>
    public static Piece CreatureIconPiece<T>(out T icon, bool named = false) where T : CreatureIcon? =>
        CreatureIconPiece<T>(named).As(out icon);

    public static Piece CreatureIconPiece<T>(bool named = false) where T : CreatureIcon? => Part<T>(icon => Face(icon!, named));

    /// <summary>The icon of a reinforcement material, with its chance below it.</summary>
    public static Piece MaterialIconPiece(out CreatureIconSmall icon) => Part(out icon, small => Face(small, named: false).Over(
        Label(out small._PercentLabel, TextStyle.Body with { Size = 18 }).Size(IconSide, 26).At(0, -62),
        Stack(
            Verdict(out small._ResultSuccessSprite, "check"),
            Verdict(out small._ResultFailSprite, "cross"),
            Verdict(out small._ResultReturnSprite, "back")).As(out small._ResultMarkParent)));

    /// <summary>The stat rows that <see cref="CCreatureAbilityUI"/> fills. Nine show, each 28 high and as wide as there is room.</summary>
    public static Piece StatRows(out TextLabel[] captions, out TextLabel[] values, int columns = 1)
    {
        string[] icons = ["health", "sword", "shield", "shield", "critical", "bolt", "swords", "speed", "dodge", "repeat"];
        (captions, values) = (new TextLabel[StatCount], new TextLabel[StatCount]);
        var rows = new List<Piece>();
        for (var i = 0; i < StatCount; i++) rows.Add(Stat(out captions[i], out values[i], icons[i]).Pad(columns > 1 ? 8 : 0, 0));

        var unseen = rows[CCreatureAbilityUI.HiddenRow].Hidden();
        return Grid(columns, [.. rows.Where(row => row != unseen)]).Gap(2).Named("Stats").Over(unseen);
    }

    /// <summary>The three skill buttons of a page: plain attack, active skill, passive skill.</summary>
    public static Piece SkillButtons(CreatureSkillInfoElement page, float size = 72, bool isUpright = false)
    {
        enSkillDetailType[] types = [enSkillDetailType.Creature, enSkillDetailType.Active0, enSkillDetailType.Passive0];
        page.m_ArrSkillInfo = [.. types.Select(type => new SkillInfo { m_Type = type })];
        var buttons = Many(page.m_ArrSkillInfo, skill =>
            // A creature without that skill leaves the picture empty, and the slot shows a faint empty star.
            Slot(size, Stack(Icon("star_empty", size * 0.55f).Alpha(0.45f), Picture(out skill.m_SkillImg, size - 12)))
                .Named($"Skill{skill.Type}").Pressable().As(out skill.m_SkillObj)
                .Over(Rim(out skill.m_SelectImg, size)));
        return isUpright ? Column(buttons) : Row(buttons).Gap(12);
    }

    /// <summary>A page's skill panel: name, kind, description and the map of the skill's reach. It needs about 420 by 300.</summary>
    public static Piece SkillPanel(CreatureSkillInfoElement page) => Column(
        Row(Label(out page.m_SkillNameLbl, TextStyle.Accent), Tag(out page.m_SkillAttributeLbl, "violet", 96)),
        Label(out page.m_SkillDescriptionLbl, TextStyle.Body with { Size = 18 }).Lines(3).Tall().Left().Top(),
        Row(SkillMap(page),
            Column(Label(out page.m_SkillCoolTimeLbl, TextStyle.Good with { Size = 18 }).Left(), Legend(page)).Gap(2)).Gap(12))
        .Named("SkillPanel").As(out page.m_SkillPrefabObj);

    /// <summary>A background for each quality, hidden but for the first.</summary>
    internal static Piece QualityBackgrounds(List<SceneObject> backgrounds) => Stack(Many(CreatureSprites.QualityColors.Count, i =>
        Image(CreatureSprites.Quality(i + 1)).Size(IconSide).Hidden(i > 0).Into(ref backgrounds))).Named("Backgrounds");

    internal static Piece ArmyMark(out AtlasSprite mark) => Icon(out mark, "UI_NONE", 28).Named("Army").At(-40, HeadbandY);

    /// <summary>A creature's head in a thin rim, which shows and hides with it.</summary>
    internal static Piece Head<T>(out T head) where T : class? =>
        Picture(IconSide - 10).As(out head).At(0, 0).Over(Image(CreatureSprites.HeadRim).At(0, 0));

    internal static Piece Stars(out AtlasSprite stars, out AtlasSprite transcendenceStars) => Stack(
        Image(out stars, "comm_thumbnailStar01").At(0, -41),
        Image(out transcendenceStars, "comm_thumbnailHyperStar01").At(0, -41).Hidden()).Named("Stars");

    private static Piece Face(CreatureIcon icon, bool named)
    {
        var face = Stack(
            Image("slot").Size(IconSide).Hidden().As(out icon.m_CardBg),
            Slot(IconSide, Icon("thistle", 44).Alpha(0.15f)).Hidden().As(out icon.m_CardEmptyImg),
            Image("slot").Size(IconSide).Hidden().As(out icon._CreatureBgEmpty),
            QualityBackgrounds(icon._CreatureBgList),
            Head(out icon.m_Creature2DSprite),
            Image(out icon.m_RingFrameSprite, "comm_thumbnailFrame01").Hidden(),
            Rim(out icon.m_SelectSprite, IconSide),
            Headband(icon),
            ArmyMark(out icon.m_ClassSprite),
            Stars(out icon.m_StartSprite, out icon._transcendnceStarSprite),
            BookMarks(icon),
            Marks(icon),
            DispatchMarks(icon)).Size(IconSide).Named("CreatureIcon").Clickable();
        return named ? face.Over(Label(out icon.m_CreatureNameLabel, TextStyle.Small).Size(116, 23).Named("Name").At(0, -67)) : face;
    }

    /// <summary>The level's label is what gets switched, so the band is its child and the label is raised over it.</summary>
    private static Piece Headband(CreatureIcon icon) => Stack(
        Label(out icon.m_LevelLabel, TextStyle.Small).Size(48, 23).Left().At(0, 0).With<TextLabel>(level => level.Depth = 1)
            .Over(Image(CreatureSprites.Headband).At(4, 0)),
        Label(out icon.m_ReinforceLevelLabel, TextStyle.Small with { Color = Palette.Gold }).Size(28, 23).Right().At(33, 0))
        .Named("Headband").At(0, HeadbandY);

    private static Piece Marks(CreatureIcon icon) => Stack(
        Icon(out icon.m_TeamSprite, "flag", 26).Named("Team").At(46, -14).Hidden(),
        Icon(out icon.m_LockSprite, "lock", 24).Named("Lock").At(-44, -16).Hidden(),
        Icon(out icon.m_CrownSprite, "crown", 28).Named("Crown").At(-44, 10).Hidden(),
        Icon("skull", 32).Named("Boss").At(34, 34).Hidden().As(out icon._EnemyBoss),
        Icon(out icon.m_NewSprite, "dot", 20).Named("New").At(46, 18).Hidden(),
        Cover().As(out icon.m_NoClickSprite).Named("NoClick").Clickable(),
        Icon(out icon.m_CheckSprite, CreatureSprites.Verdict("check"), 56).Named("Check").Hidden(),
        OrderNumber(out icon.m_OrderNumberLabel, out icon.m_OrderNumberSprite),
        OrderNumber(out icon.m_OrderNumberRealTimePvPLabel, out icon.m_OrderNumberRealTimePvPSprite),
        RoundButton(out icon.m_EjectButton, "minus", "red", 32).Named("Eject").At(44, 64).Hidden()).Named("Marks");

    // The lock takes no clicks: a creature that is not owned can still be looked at.
    private static Piece BookMarks(CreatureIcon icon) => Stack(
        Slot(IconSide, Icon("thistle", 44).Alpha(0.25f)).Hidden().As(out icon._BookBg),
        Cover(CreatureSprites.LightCover).Add(Icon("lock", 28).At(32, -16)).As(out icon._BookLockBg),
        Icon("hero_coin", 30).At(34, 34).Hidden().As(out icon._BookHeroCoinBg)).Named("Book").As(out icon._BookBgParentObj);

    private static Piece DispatchMarks(CreatureIcon icon) => Stack(
        Cover().Add(Icon("compass", 36).At(0, 14), Label(out icon.m_DispatchingObjLabel, TextStyle.Small).Size(88, 23).At(0, -20))
            .As(out icon.m_DispatchingObj),
        Cover().Add(Icon("ban", 44)).As(out icon.m_DispatchImpossibleObj),
        Cover().Add(Icon("flag", 36).At(0, 14), Label(GeneralText.InTeamTag, TextStyle.Small).Size(88, 23).At(0, -20))
            .As(out icon.m_DispatchImpossibleTeamObj),
        Cover(CreatureSprites.LightCover).Add(
            Icon("round_gold", 48), Label(out icon.m_DispatchSelectNumberLabel, TextStyle.Heading).Size(40, 34).At(0, 1))
            .As(out icon.m_DispatchSelectObj)).Named("Dispatch").As(out icon.m_DispatchParentObj);

    /// <summary>The label is what gets switched, so its badge is its child and the label is raised over it.</summary>
    private static Piece OrderNumber(out TextLabel label, out AtlasSprite badge) =>
        Label(out label).Size(32, 28).Center().Named("Order").At(43, -14).With<TextLabel>(number => number.Depth = 1).Hidden()
            .Over(Icon(out badge, CreatureSprites.OrderBadge, 32));

    private static Piece Verdict<T>(out T mark, string sign) where T : class? =>
        Icon(CreatureSprites.Verdict(sign), 56).As(out mark).PopIn().Hidden();

    private static Piece Cover(string sprite = CreatureSprites.DarkCover) =>
        Stack().On(sprite).Pad(1).Size(IconSide).Named("Cover").Hidden();

    private static Piece Rim(out AtlasSprite rim, float side) => Image(out rim, "selection").Size(side + 12).At(0, 0).Named("Rim").Hidden();

    private static Piece SkillMap(CreatureSkillInfoElement page)
    {
        const int pitch = CreatureSkillInfoElement.TilePitch;
        const int user = pitch * CreatureSkillInfoElement.UserCell;
        var firstCell = Stack(
            Anchor(out page._SkillRangeTileTrs),
            Anchor(out page._SkillCoverageTile),

            // A passive skill reaches no cell: it glows about its owner instead.
            Icon("aura", pitch * 5).At(user, -user).Alpha(0.8f).Hidden().As(out page._PassiveLock),
            Tile(CreatureSprites.UserTile).At(user, -user).As(out page.m_UserTileObj),
            Anchor(out page.m_SkillBaseTileTrs),
            Tile(CreatureSprites.EnemyTile).Hidden().As(out page.m_EnemyTileObj),
            Tile(CreatureSprites.RangeTile).Hidden().As(out page.m_SkillRangeTileObj),
            Tile(CreatureSprites.CoverageTile).Hidden().As(out page.m_SkillCoverageTileObj));
        return Stack(
            Image(CreatureSprites.SkillBoard),
            firstCell.At(-pitch * (GameRule.MaxSkillTileWidth - 1) / 2f, pitch * (GameRule.MaxSkillTileHeight - 1) / 2f))
            .Named("SkillMap");
    }

    private static Piece Legend(CreatureSkillInfoElement page) => Column(
        Row(Tile(CreatureSprites.UserTile), Label(out page.m_SkillToopTipUserLabel, TextStyle.Small)),
        Row(Tile(CreatureSprites.EnemyTile), Label(out page.m_SkillToopTipEnemyLabel, TextStyle.Small)),
        Row(Tile(CreatureSprites.RangeTile), Label(out page.m_SkillToopTipRangeLabel, TextStyle.Small)),
        Row(Tile(CreatureSprites.CoverageTile), Label(out page.m_SkillToopTipCoverageLabel, TextStyle.Small)))
        .Gap(2).Named("Legend").As(out page.m_SkillToolTip);

    private static Piece Tile(string sprite) => Icon(sprite, CreatureSkillInfoElement.TilePitch).Named(sprite);
}
