/*
 * Builds the pop-up that PvpDetailInfo drives, as one tree of pieces. There is no registration
 * here: ArenaTemplates.Register calls Detail and puts the result in its own bundle. While the tree
 * is built, the out and ref arguments store its labels, buttons and places in the fields of popup.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>Another arena player's team: five creature places, four item places, the chosen one's stats and skills.</summary>
public static class ArenaDetailTemplates
{
    /// <summary>
    /// The picture's side; Skill makes the slot 84 wide and its column 96, which leaves room for
    /// the caption.
    /// </summary>
    private const int SkillSide = 72;
    private const int Members = 5;
    private const int ItemPlaces = 4;

    /// <summary>
    /// The places are gathered one by one into the same array, so the order of Many is the order of
    /// the members and items. The level label starts hidden but still fills its field. The tooltip
    /// also starts hidden and lies over the whole well of stats.
    /// </summary>
    public static Template Detail() => Popup(PvpDetailInfo.Panel, new Vector2(1100, 650), popup => Column(
        Title(out popup._userName),
        CloseButton(out popup._closeButton),
        Row(Label(out popup._rank, TextStyle.Heading with { Color = Palette.Gold }).Left(),
            Label(out popup._level, TextStyle.Muted).Hidden(),
            Spacer(), DangerButton(out popup._reportButton, out popup._reportButtonLabel, "warning").Named("Report")).Wide(),
        Row(Many(Members, i => Place(Anchor(120, 140).Named($"Member{i}").Into(ref popup._creatureIconTransforms)))).Named("Members"),
        Row(
            Column(
                Row(Many(ItemPlaces, i => Place(Anchor(112, 150).Named($"Item{i}").Into(ref popup._itemIconTransforms)))).Named("Items"),
                Row(Skill(out popup._skill0Sprite, out popup._skill0Label, "BasicSkill"),
                    Skill(out popup._activeSkillSprite, out popup._activeSkillLabel, "ActiveSkill"),
                    Skill(out popup._passiveSkillSprite, out popup._passiveSkillLabel, "PassiveSkill"))).Gap(Margin),
            Well(CreaturePieces.StatRows(out popup._statContentsTitle, out popup._statValueTitle, columns: 2))
                .Width(540).Over(Tip(0, Label(out popup._skillName, TextStyle.Accent), Divider(),
                    Paragraph(out popup._skillContents).Tall().Top()).Fill().Hidden().As(out popup._skillToolTip))).Gap(Margin)));

    /// <summary>
    /// An empty socket under an icon's place, so that a team of fewer than five, or a hero without items, leaves no hole.
    /// </summary>
    private static Piece Place(Piece anchor) => Stack(Slot(96, Icon("thistle", 44).Alpha(0.15f)), anchor);

    /// <summary>
    /// Only the picture takes clicks, not the slot's rim or the caption.
    /// </summary>
    private static Piece Skill(out PictureSprite picture, out TextLabel caption, string name) => Column(
            Slot(SkillSide + 12, Picture(out picture, SkillSide).Named(name).Clickable()),
            Label(out caption, TextStyle.Small))
        .Gap(2).Width(SkillSide + 24);
}
