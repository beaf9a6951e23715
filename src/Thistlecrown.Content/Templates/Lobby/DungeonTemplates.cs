/*
 * Builds the dungeon entrance with its four doors, the sparkles for those doors, and the pop-up
 * with a creature's stats and skills. Register puts each into the bundle it is loaded from. The
 * builders fill the fields of the window they are given through out and ref arguments while the
 * tree of pieces is being made, so the order of the calls also sets the order of the arrays that
 * Into fills.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The dungeon entrance, and the pop-up with a creature's details that the ways into battle share.</summary>
public sealed class DungeonTemplates : IContentSource
{
    private const int SkillSide = 72;

    // What each door says of its dungeon, in their order.
    private static readonly int[] Blurbs = [GeneralText.BlurbDaily, GeneralText.BlurbArena, GeneralText.BlurbAbyss, GeneralText.BlurbTower];

    public void Register(ContentBuild build)
    {
        build.Templates(BUNDLELIST.PREFABS_UI_DUNGEON, Entrance());
        // One template is made for each name in DoorEffects, so a name added there gets its
        // sparkles without a change here.
        build.Templates(BUNDLELIST.PREFABS_EFFECT_UI, DungeonEnterance.DoorEffects.Select(Twinkles));
        build.Templates(BUNDLELIST.PREFABS_UI_COMMON, Detail(),
            Element(CreatureIcon.Enemy, () => CreaturePieces.CreatureIconPiece<CreatureIcon>()));
    }

    private static Template Entrance() => Window<DungeonEnterance>(DungeonEnterance.Window, entrance => Screen(
        Shade(),
        Dialog(1120,
            Title(out entrance.m_DungeonTitleLbl),
            CloseButton(out entrance.m_CloseButtonObj),
            Label(out entrance.m_SelectDungeonLbl, TextStyle.Muted with { Size = 20 }),
            Row(
                Door(out entrance.m_DailyButton, out entrance.dailyLockLabel, DungeonArt.Vault, 0, entrance).Named("Daily"),
                Door(out entrance.m_PvpButton, out entrance.pvpLockLabel, DungeonArt.Arena, 1, entrance).Named("Arena"),
                Door(out entrance.m_AbyssRingButton, out entrance.abyssLockkLabel, DungeonArt.Abyss, 2, entrance).Named("Abyss"),
                Door(out entrance.m_InfiniteTowerButton, out entrance.m_InfiniteTowerLockLbl, DungeonArt.Tower, 3, entrance)
                    .Named("Tower")).Gap(Margin),
            Column(Label(out entrance.m_DeckConfig1, TextStyle.Accent), Label(out entrance.m_DeckConfig2, TextStyle.Muted)).Gap(0))
            .At(0, -40),
        Anchor(out entrance.m_RealTimePvpButton).Hidden()).As(out entrance.m_Panel));

    /// <summary>
    /// The index picks the blurb, so it must lie within Blurbs. The effect anchor is appended to
    /// the entrance's array as the door is built, so the doors must be made in the order of their
    /// indexes, 0 to 3, for the two to agree.
    /// </summary>
    private static Piece Door(out MenuButton button, out TextLabel lockLabel, Drawing scene, int index, DungeonEnterance entrance)
    {
        var door = Column(
                Picture(scene).Over(Anchor().Into(ref entrance._targetEffectParent)),
                Label(out var name, TextStyle.Heading),
                Label(Blurbs[index], TextStyle.Small with { Color = Palette.Lilac }).Lines(2).Width(216).Top())
            .Gap(4).On("row").Pad(10).Width(252).Pressable().As(out button);

        // The button exists only once the chain above has reached As, so its labels and marks are
        // attached from here on. One label serves all three states, as the name stays the same
        // whether the door is open or locked.
        button.uiOnLabels = button.uiOffLabels = button.uiNoneLabels = name;
        // These marks lie over the finished door, outside its column, so showing or hiding them
        // doesn't shift the picture and texts.
        return door.Over(
            Veil(out SceneObject _, icon: null).Fill().Into(ref button._uiOffImages)
                .Over(Icon("lock", 72).At(0, 70), Paragraph(out lockLabel, 2).Width(220).At(0, -4)),
            Icon("bell", 36).Dock(Pivot.TopRight, -6, -8).Hidden().Into(ref button.uiEventImages),
            Dot(out SceneObject _).Into(ref button.uiNewImages));
    }

    private static Template Twinkles(string name) => Element(name, () =>
    {
        (int X, int Y)[] places = [(-82, 84), (74, 100), (90, -10), (-70, -44), (20, 56)];
        // Size and blink vary with the index so that the stars don't look alike or pulse together:
        // the sizes run 16, 22, 28, 16, 22 and the blink values 0.5, 0.67, 0.84, 1.01, 1.18.
        return Stack(Many(places.Length, i => Icon("sparkle", 16 + 6 * (i % 3)).At(places[i].X, places[i].Y).Blink(0.5f + 0.17f * i)));
    });

    private static Template Detail() => Popup(EnemyDetailElement.Panel, 700, popup => Column(
        Title(out popup.m_EnemyInfoLbl),
        Row(
            Column(Anchor(out popup.m_CreatureItemElement, 96, 112).Scale(1.4f), Skills(popup)),
            Well(CreaturePieces.StatRows(out popup.m_StatContents, out popup.m_StatValues)).Over(SkillTip(popup))).Gap(20),
        PrimaryButton(out popup.m_CloseButtonObj, out popup._CloseButtonLabel)));

    /// <summary>
    /// The basic skill has fields of its own, while the active and passive ones go into arrays.
    /// Icon and caption are appended in pairs, so a further skill needs both, or the indexes of the
    /// two arrays drift apart.
    /// </summary>
    private static Piece Skills(EnemyDetailElement popup) => Row(
        Skill(Picture(out popup.m_Skill0, SkillSide).Named("BasicSkill"), Label(out popup.m_Skill0Lbl, TextStyle.Small)),
        Skill(Picture(SkillSide).Named("ActiveSkill").Into(ref popup.m_ArrActiveSkill),
            Label(TextStyle.Small).Into(ref popup.m_ArrActiveSkillLbl)),
        Skill(Picture(SkillSide).Named("PassiveSkill").Into(ref popup.m_ArrPassiveSkill),
            Label(TextStyle.Small).Into(ref popup.m_ArrPassiveSkillLbl)));

    /// <summary>It takes the place of the stats, and so leaves the held icon in sight.</summary>
    private static Piece SkillTip(EnemyDetailElement popup) =>
        Tip(0, Label(out popup.m_SkillNameLbl, TextStyle.Accent), Divider(), Paragraph(out popup.m_SkillDetailLbl).Tall().Top())
            .Fill().Hidden().As(out popup.m_ToolTipObj);

    /// <summary>
    /// The slot is 84 wide around an icon of 72, and the column is 88. Only the icon takes the
    /// click, not the slot's rim or the caption.
    /// </summary>
    private static Piece Skill(Piece icon, Piece caption) =>
        Column(Slot(SkillSide + 12, icon.Clickable()), caption).Gap(2).Width(SkillSide + 16);
}
