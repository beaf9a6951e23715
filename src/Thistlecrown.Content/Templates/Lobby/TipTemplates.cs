using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The tips that show while an icon or a help button is held.</summary>
public sealed class TipTemplates : IContentSource
{
    private const int HelpWidth = 300;
    private const int OptionCount = 3;

    private static readonly TextStyle OptionText = new(18, Outline: 0.5f);

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_MAINMENU, Creature(), Etc(), Equipment(), Help());

    private static Template Creature() => Element(SimpleCreatureTip.Panel, tip => Tip(280,
        Label(out tip.creatureName, TextStyle.Accent),
        Divider(),
        CreaturePieces.StatRows(out tip.statName, out tip.statState),
        Divider(),
        Skill(out tip.skillsprite0, out tip.skill0),
        Skill(out tip.skillsprite1, out tip.skill1),
        Skill(out tip.skillsprite2, out tip.skill2)));

    private static Piece Skill(out PictureSprite icon, out TextLabel name) =>
        Row(Picture(out icon, 36), Label(out name, TextStyle.Body with { Size = 18 }));

    private static Template Etc() => Element(SimpleEtcTip.Panel, tip => Tip(300,
        Label(out tip.titlelabel, TextStyle.Accent),
        Divider(),
        Paragraph(out tip.contentsLabal, lines: 3, TextStyle.Body with { Size = 18 })));

    private static Template Equipment() => Element(SimpleItemTip.Panel, tip => Tip(300,
        Label(out tip.itemName, TextStyle.Accent),
        Stat(out tip.attackLabel, out tip.attackNumLabel),
        Divider(),
        Many(OptionCount, _ => Stack(Option(tip), Label(TextStyle.Muted).Into(ref tip.NoStatName).Into(ref tip.OnOffObjects)))));

    // On a pale plate both the dark grey of a closed option and the bright colours of an open one can be read.
    private static Piece Option(SimpleItemTip tip) => Row(
        Label(OptionText).Width(32).Into(ref tip.statForce),
        Label(OptionText).Into(ref tip.statName),
        Label(OptionText).Width(56).Right().Into(ref tip.statNumber)).Pad(10, 3).On("plate").Tint(0xa49cc8).Into(ref tip.OnOffObjects);

    /// <summary>
    /// It starts at its parent's centre and a little below, so that it leaves what is held in sight. The tip keeps inside the screen
    /// by its text and its frame's margins both, so its text starts a screen margin short of the frame's left margin: pushed to the
    /// right edge, the frame then keeps the screen margin there.
    /// </summary>
    private static Template Help() => Element(SimpleHelpTip.Panel, tip =>
        Stack(Note(out tip._ContentsLabel, out tip._ContentsBackSprite, HelpWidth).At(HelpWidth / 2f + NoteMargin - Margin, -58)));
}
