/*
 * Builds the templates for creature, item and wealth icons, for battle results and for reward
 * pop-ups, and registers them under the bundle from which each is to be loaded. Every builder
 * assembles pieces from Kit, CreaturePieces and ItemPieces, and the out and ref arguments along
 * the way fill the fields of the component that will drive the clone. A piece left out or moved to
 * another builder therefore leaves a field of that component unset, not just a gap in the picture.
 */
using static Thistlecrown.Content.CreaturePieces;
using static Thistlecrown.Content.ItemPieces;
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The icons that lists and result screens clone, and the pop-ups that hand out rewards.</summary>
public sealed class IconTemplates : IContentSource
{
    /// <summary>
    /// Leaves a 96 square icon 16 to spare across and 8 down. The level-up strip, 376 wide, has
    /// room for three such cells (336) and part of a fourth.
    /// </summary>
    private static readonly Vector2 RewardCell = new(112, 104);

    public void Register(ContentBuild build)
    {
        // The two creature icons take no component in their lambdas, because CreatureIconPiece and
        // MaterialIconPiece create their own through Part. The item and wealth icons are handed
        // one, since ItemFace and WealthFace only fill what they are given and Appearing must
        // store its tween in the same component.
        build.Templates(BUNDLELIST.PREFABS_UI_COMMON,
            Element(CreatureIcon.Panel, () => CreatureIconPiece<CreatureIcon>(named: true)),
            Element(CreatureIconSmall.Panel, () => MaterialIconPiece(out _)),
            Element(ItemBaseIcon.Panel, icon => Appearing(ItemFace(icon, named: true), out icon.m_Tweener)),
            Element<WealthIcon>(nameof(WealthIcon), icon => Appearing(WealthFace(icon), out icon.m_Tweener)),
            TeamMemberResult(),
            CreatureReward());
        build.Templates(BUNDLELIST.PREFABS_UI_BATTLEUI, LevelUp());
        build.Templates(BUNDLELIST.PREFABS_UI_ABYSSRING, RewardConfirm(), RewardInfo());
        build.Templates(BUNDLELIST.PREFABS_EFFECT_UI, MaterialShimmer(), SuccessShine());
    }

    /// <summary>Springs up when the icon is opened.</summary>
    private static Piece Appearing(Piece icon, out UITweener tween) =>
        icon.Tween<ScaleTween>(0.25f, 0, grow => (grow.From, grow.To) = (new(0.3f, 0.3f, 1), Vector3.One)).As(out tween);

    /// <summary>136 by 176, with the head in its upper part.</summary>
    private static Template TeamMemberResult() => Element<CreatureResultIcon>(nameof(CreatureResultIcon), icon => Column(
        Stack(
            QualityBackgrounds(icon._CreatureBgList),
            Head(out icon.m_pCreatureSprite),
            ArmyMark(out icon.m_ImgTypeIcon),
            Label(out icon.m_lblRainforce, TextStyle.Accent with { Size = 18, Outline = 3 }).Size(48, 26).Right().At(28, 38),
            Stars(out icon.m_ImgGradeIcon, out icon._transcendnceGradeIcon),
            Icon(LobbySprites.ExpBuff, 28).At(44, 8).Hidden().As(out icon._expBuffIcon),
            // Across the chin, clear of the army mark, the reinforcement count and the stars.
            Stack(Tag(out icon.m_lblLevelUp, "gold", 112).PopIn()).At(0, -20).Hidden().As(out icon.m_LvUpEffObj)).Size(IconSide),
        Label(out icon.m_lblName, TextStyle.Body with { Size = 18 }).Height(26),
        Row(Label(out icon.m_lblLevel, TextStyle.Small).Left().Width(64),
            Stack(Label(out icon.m_lblIncreaseExp, TextStyle.Good with { Size = 16 }).Right().PopIn())
                .Controlled(out icon.m_UIIncreaseExpTweenController)).Gap(0).Size(118, 23),
        Gauge(out icon.m_ImgGaugeBar, out icon.m_lbl_expPercentage, "white").Width(122))
        .Gap(2).Size(136, 176));

    /// <summary>
    /// The name is centred 66 below the middle and is 23 high, so it begins 6.5 under the icon's
    /// lower edge at -48. It hangs outside the 96 square that the stack declares as its size.
    /// </summary>
    private static Template CreatureReward() => Element<CreatureResultRewardIcon>(nameof(CreatureResultRewardIcon), icon => Appearing(
        Stack(
            QualityBackgrounds(icon._CreatureBgList),
            Head(out icon.m_pCreatureIcon),
            ArmyMark(out icon.m_pClassType),
            Stars(out icon.m_pGradeStar, out icon._transcendnceGradeIcon),
            Label(out icon.m_pCreatureName, TextStyle.Small).Size(112, 23).At(0, -66)).Size(IconSide).Clickable(),
        out icon.m_Tweener));

    /// <summary>
    /// The reward grid starts with a single wealth icon, kept in _OriginWealthIcon. The OK button
    /// starts hidden and has to be shown before the player can confirm with it.
    /// </summary>
    private static Template LevelUp() => Element(UserLevelUp.Panel, popup => Modal(Dialog(600,
            Title(out popup.m_LevContentLabel, "gold"),
            Stack(
                Rays(260),
                Icon(LobbySprites.LevelBadge, 168),
                Label(out popup.m_LevLabel, TextStyle.Accent).Width(80).At(0, 32),
                Label(out popup.m_LevValueLabel, TextStyle.Huge).Width(100).At(0, -6)).Height(168).PopIn(0.6f),
            Label(out popup._KeyIncreaseLabel, TextStyle.Good),
            Label(out popup.m_PostContentLabel, TextStyle.Muted),
            ScrollStrip(out popup._UIScrollView, out popup._UIGrid, RewardCell).Size(376, 136)
                .Child("Grid", grid => grid.Add(WealthIconPiece(out popup._OriginWealthIcon))),
            PrimaryButton(out popup.m_OkButtonObj, out popup.m_OkLabel).Hidden()))
        .Controlled(out popup._ConfirmButtonTweenController));

    /// <summary>
    /// Two sets of alternatives share their places. The ice and pink rays start hidden and are
    /// larger than the plain ones (280 and 320 against 200), so they still show around them. The
    /// single OK button lies in one stack with the No and Yes pair and is the only one visible at
    /// first; showing the pair without hiding it would lay them over each other.
    /// </summary>
    private static Template RewardConfirm() => Popup(AbyssRewardConfirmPopup.Panel, 560, popup => Column(
        Title(out popup.titleLabel, "gold"),
        Stack(
            Rays(200),
            Stack(Rays(280, Palette.Ice)).Hidden().As(out popup.CompleteRewarditemIcons),
            Stack(Rays(320, Palette.Pink), Tag("red", 56).Child("Label", twice => twice.Text("×2")).At(84, 40)).Hidden()
                .As(out popup.bigCompleteRewarditemIcons),
            ItemIconPiece(out popup.itemIcons).Scale(1.15f)).Height(128),
        Label(out popup.contentLabel, TextStyle.Large with { Color = Palette.Gold }),
        Paragraph(out popup.contentLabel2, lines: 2),
        Stack(
            PrimaryButton(out popup.confirmOKButton, out popup.buttonLabel),
            Row(Button(out popup.confirmNoButton, out popup.NobuttonLabel).Hidden(),
                PrimaryButton(out popup.confirmYesButton, out popup.YesbuttonLabel).Hidden()).Gap(Margin))));

    /// <summary>
    /// Both labels of a card go into the same list, heading first, so card i owns entries 2i and 2i
    /// + 1: the chest, third in the row, has 4 and 5. Reordering the icons or the two labels
    /// changes which text lands where.
    /// </summary>
    private static Template RewardInfo() => Popup(AbyssRewardInfoPopup.Panel, 760, popup => Column(
        Title(out popup._TitleLabel),
        Column(Many(["swords", "boss", "chest", "chest_royal"], icon => Card(
            Icon(icon, 44),
            Label(TextStyle.Accent).Width(200).Into(ref popup._RewardInofLabels),
            Label().Lines(2).Into(ref popup._RewardInofLabels)))),
        Paragraph(out popup._Contents, lines: 2, TextStyle.Muted),
        PrimaryButton(out popup._ConfirmButton, out popup._labelComfirm)));

    /// <summary>
    /// Registered under the name that CreatureIconSmall holds as a constant, so the effect has no
    /// component of its own to fill.
    /// </summary>
    private static Template MaterialShimmer() => Element(CreatureIconSmall.MaterialEffectName, () => Stack(Twinkles(Palette.Ice)));

    /// <summary>
    /// The glow is 150 wide, so it spreads 27 past each side of a 96 square icon.
    /// </summary>
    private static Template SuccessShine() => Element(CreatureIconSmall.SuccessEffectName, () =>
        Stack(Icon("glow", 150).Tint(Palette.Gold).Flash(0.8f), Twinkles(Palette.Gold)));

    /// <summary>
    /// The second argument of Pulse varies with the height, which keeps the four sparkles out of
    /// step: 0.65 at y -10, 0.77 at 14, 0.78 at 16 and 0.57 at -26.
    /// </summary>
    private static Piece Twinkles(int color) => Many<Vector2>([new(-40, -10), new(42, 14), new(-34, 16), new(34, -26)], place =>
        Icon("sparkle", 26).Tint(color).At(place.X, place.Y).Pulse(0.3f, 0.7f + place.Y / 200));
}
