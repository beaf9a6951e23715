/*
 * Registers two templates in the edit bundle, one framed for the left half of the edit window and
 * one for the right. Each factory receives the element whose fields it fills, and the pieces hand
 * their objects over through out and ref arguments while the tree is being built. List fields take
 * their entries in the order the pieces are created, so moving a piece can change its index.
 * Pieces in one stack share a place, and the later one lies on top.
 */
using static Thistlecrown.Content.CreaturePieces;
using static Thistlecrown.Content.EditPieces;
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The two pages on one creature: what it looks like and wears, and what it can do and become.</summary>
public sealed class CreaturePageTemplates : IContentSource
{
    private const int ButtonHeight = 56;

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_EDIT, InfoPage(), DetailPage());

    /// <summary>
    /// The equipment is a component of its own inside the page, so Showcase fills two objects:
    /// buttons and captions go to the page, pictures, stars and upgrade counts to the component.
    /// Team markers are created from team 0 upwards, which makes the list index the team number.
    /// </summary>
    private static Template InfoPage() => Element(CreatureInfoElement.Panel, page => LeftPage(
        NamePlate(page),
        Part(out page.m_CreatureEquimentElement, worn => Showcase(page, worn)),
        Row(Row(Icon("flame", 32), Label(out page._battlePointTitle, TextStyle.Muted), Label(out page._battlePoint, TextStyle.Accent)
            .Right())
                .Pad(Margin, 0).On("pill").Size(272, 44),
            Spacer(),
            Row(Many(GameRule.MaxTeam, team => TeamMarker(page, team))).Gap(4)),
        Row(Button(out page.m_ButtonItemObj, out page.m_ButtonItemLbl, "bag").Wide().Height(ButtonHeight).Over(Dot(out page._itemNew)),
            Button(out page._uiMaterialButtonObj, out page._EvolutionMaterialsButtonLabel, "shard").Wide().Height(ButtonHeight)
                .Over(Dot(out page._evolutionItemNew)))));

    /// <summary>
    /// The three labels enter _creatureTopInfoLabels from left to right, as index 0, 1 and 2.
    /// Leader and lock are pairs laid on one spot, and both of a pair start visible, so the choice
    /// between them is not made here. In the lock pair the icon shows the present state and the
    /// name what a press does: the open lock is LockIt.
    /// </summary>
    private static Piece NamePlate(CreatureInfoElement page) => Row(
        Icon(out page._creatureTopClass, "UI_NONE", 56),
        Column(
            Row(Label(TextStyle.Accent with { Color = Palette.White }).Width(72).Into(ref page._creatureTopInfoLabels),
                Label(TextStyle.Large).Into(ref page._creatureTopInfoLabels),
                Label(TextStyle.Accent).Right().Width(56).Into(ref page._creatureTopInfoLabels)),
            Gauge(out page._expGaugeBar, "white", 16)).Gap(2),
        Stack(
            RoundButton(out page.m_MainCreatureButtonOff, "crown", "plum", 56).Named("MakeLeader")
                .Child("Icon", crown => crown.Alpha(0.55f)),
            Stack(Icon("glow", 56).Tint(Palette.Gold), Icon("crown", 44).At(0, 6), Label(GeneralText.Leader, TextStyle.Small).Size(72, 23)
                .At(0, -22))
                .Size(56).Named("Leader").As(out page.m_MainCreatureButton)),
        Stack(
            RoundButton(out page.m_LockButtonOff, "unlock", "plum", 56).Named("LockIt"),
            RoundButton(out page.m_LockButton, "lock", "gold", 56).Named("UnlockIt"))).Gap(12);

    /// <summary>
    /// Grades and counts 1 to 4 belong to weapon, armor, accessory and pendant, in that order. The
    /// pendant's caption is fixed text, so the page gets no label for it. The model comes last in
    /// the stack and so stands before the alcove and the rays.
    /// </summary>
    private static Piece Showcase(CreatureInfoElement page, CreatureEquimentElement worn) => Row(
        Column(
            Socket("sword", Label(out page.m_WeaponLbl, TextStyle.Small), out page.weaponeButton,
                out worn.m_WeaponImg, out worn.m_ItemGrade1, out worn.m_UpgradeCount1Lbl),
            Socket("armor", Label(out page.m_ArmorLbl, TextStyle.Small), out page.armorButton,
                out worn.m_ArmorImg, out worn.m_ItemGrade2, out worn.m_UpgradeCount2Lbl)).Gap(24),
        Stack(
            Image(EditSprites.Alcove),
            Stack(Rays(300, Palette.Coral)).Hidden().As(out page._transcendenceParent),
            Image(out page._creatureTopStar, "comm_Star01").At(0, 172),
            Image(out page._transcendenceStarSprite, "comm_hyperStar01").At(0, 172).Hidden(),
            ModelStand(page)),
        Column(
            Socket("ring", Label(out page.m_AccessoryLbl, TextStyle.Small), out page.extraButton0,
                out worn.m_AccyImg, out worn.m_ItemGrade3, out worn.m_UpgradeCount3Lbl),
            Socket("amulet", Label(GeneralText.Pendant, TextStyle.Small), out page.extraButton1,
                out worn.m_ExtraAccyImg_0, out worn.m_ItemGrade4, out worn.m_UpgradeCount4Lbl)).Gap(24)).Gap(12).Tall();

    /// <summary>The page stands the model at a fixed place and size, which this brings onto the alcove's floor.</summary>
    private static Piece ModelStand(CreatureInfoElement page)
    {
        // Shrinks the 460 by 520 stand to about 304 by 343, within the 340 by 380 alcove.
        const float scale = 0.66f;
        // The alcove's floor is an ellipse centred 342 down a drawing 380 high, so 152 below its
        // middle. The two must change together.
        const float floor = -152;
        var feet = CreatureInfoElement.ModelPosition.Y;
        // The model's offset shrinks with the stand, so it is scaled before it is taken off: with
        // feet at -200 the stand goes to -152 + 132 = -20, and the feet land at -20 - 132 = -152.
        return Anchor(out page.m_TrsCreatureColl, 460, 520).Named("Model").Clickable().Scale(scale).At(0, floor - feet * scale);
    }

    /// <summary>An equipment slot. The faint picture of its kind shows while it is empty.</summary>
    private static Piece Socket(
        string kind, Piece caption, out SceneObject button, out PictureSprite item, out AtlasSprite stars, out TextLabel upgrade) => Column(
        Slot(96, Icon(kind, 40).Alpha(0.2f), Picture(out item, 76)).Named(kind).Pressable().As(out button).Over(
            Image(out stars, "comm_thumbnailStar01").At(0, -41),
            Label(out upgrade, TextStyle.Accent with { Size = 18 }).Size(48, 26).Right().At(17, 32)),
        caption).Gap(6).Width(108).Above();

    /// <summary>
    /// Lays a gold tag over a dark marker. The tag alone goes into m_TeamObjList, so hiding that
    /// entry uncovers the dark marker beneath.
    /// </summary>
    private static Piece TeamMarker(CreatureInfoElement page, int team)
    {
        // Both labels stay 8 narrower than the marker: 68 for the PVP team, 32 for the others.
        var width = team == GameRule.TeamPVPIndex ? 76 : 40;
        return Stack(
            Stack(Label(TextStyle.Small with { Color = Palette.Iron }).Width(width - 8).Into(ref page.m_TeamOffLblList)).Pad(2)
                .On("well").Size(width, 32),
            Tag("gold", width).Height(32).Child("Label", label => label.Width(width - 8).Into(ref page.m_TeamOnLblList))
                .Into(ref page.m_TeamObjList));
    }

    /// <summary>
    /// Evolution and transcendence share one place in the row of growth buttons, synthesis and
    /// decomposition another, which keeps the row at three widths of 190. None of the four is
    /// hidden here.
    /// </summary>
    private static Template DetailPage() => Element(CreatureDetailElement.Panel, page => RightPage(
        Row(Label(out page.m_AbilityTitleLabel, TextStyle.Heading),
            Button("violet", "wings").As(out page.m_HiddenAwakeningButton).Child("Label", out page.m_HiddenAwakeningLbl).Named("Awaken")
                .Size(184, 48).Pulse(1.04f),
            BareButton(out page._HelpButton, "help", 36)).Pad(Spacing, 0).Height(40),
        Well(StatRows(out page.m_StatContents, out page.m_StatValues, columns: 2)).Pad(Spacing, 4),
        Well(Row(
            Column(Label(out page.m_SkillTitleLable, TextStyle.Muted), SkillButtons(page, 64, isUpright: true)).Gap(4).Width(76),
            SkillPanel(page)).Gap(12).Fill()).Pad(12, 6).Tall(),
        Row(GrowthButton(out page.m_ButtonReinForceObj, "anvil"),
            Stack(GrowthButton(out page.m_ButtonEvolutionObj, "evolve"), GrowthButton(out page.m_Buttontranscendence, "star_red")),
            Stack(GrowthButton(out page.m_ButtonSyntheslsObj, "merge"), GrowthButton(out page.m_ButtonDecompositionObj, "split"))),
        Row(PrimaryButton(out page.m_JoinButtonObj, out page.m_JoinButtonLbl, CreatureDetailElement.JoinSprite)
                .Child("Icon", out page.m_JoinButtonImg).Named("Join").Size(190, ButtonHeight),
            DangerButton(out page.m_LeaveButtonObj, out page.m_LeaveButtonLbl, "remove").Size(190, ButtonHeight),
            DangerButton(out page.m_LeaveAllButtonObj, out page.m_LeaveAllButtonLbl, "exit").Size(190, ButtonHeight)))
        .Gap(4).Pad(Margin, 12));

    /// <summary>
    /// The veil is listed on the button itself, which works because Button assigns the out argument
    /// before the argument of Over is evaluated.
    /// </summary>
    private static Piece GrowthButton(out MenuButton button, string icon) => Button(out button, icon).Named(icon).Size(190, ButtonHeight)
        .Over(Veil(out SceneObject _, icon: null).Into(ref button._uiOffImages));
}
