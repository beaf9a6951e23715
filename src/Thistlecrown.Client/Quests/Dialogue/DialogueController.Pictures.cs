/*
 * Puts one entry's pictures on the sprites handed over by SetDialogue: the two background layers
 * first, then the speaker's portrait and name plate, and last the direction that tints, hides or
 * clears slots. progressNextText calls SetShowImage once for each entry. The recorded names, the
 * sprites and their active flags outlive an entry, so a direction also acts on what earlier
 * entries left behind.
 */
namespace Thistlecrown.Client;

// An entry's backgrounds and portraits.
public sealed partial class DialogueController
{
    private static readonly Color NoneFocusColor = new(0.705f, 0.705f, 0.705f, 1);

    /// <summary>The name of the portrait last given to each slot; empty for none.</summary>
    private readonly string[] imagePositions = ["", "", "", ""];

    /// <summary>
    /// Indexed in step with imagePositions, so there may be no more portraits than that array has
    /// places.
    /// </summary>
    private PictureSprite[] portraits = [];
    private PictureSprite? background;
    private PictureSprite? foreground;

    public void SetShowImage(
        int position, _enImageDirectionType enDialogueType, string spirtename, string spriteBgName, string spriteBgName2,
        int width, int height)
    {
        ShowBackground(background, spriteBgName, atOwnSize: false);
        ShowBackground(foreground, spriteBgName2, atOwnSize: true);

        var speaker = portraits[position];
        imagePositions[position] = spirtename;
        // An empty name keeps the slot's old sprite and only blanks its record, by which
        // OnOffNoSprite then hides it. A picture missing from the dialogue bundle is looked for
        // among the creature heads.
        if (spirtename != "")
            speaker.Sprite = ResourceBundle.intance.OptionalObject<Sprite>(BUNDLELIST.TEXTURE_DIALOGUE, spirtename) ?? LoadHead(spirtename);

        if (spirtename != "") PlaceNamePlate(speaker);
        var isIcon = enDialogueType == _enImageDirectionType.Icon;
        if (nameLabel != null) nameLabel.Owner.Active = !isIcon;
        if (iconNameLabel != null) iconNameLabel.Owner.Active = isIcon;
        Direct(enDialogueType, speaker, spirtename);

        // Comes after Direct, because Icon swaps the sprite there and the native size has to be
        // that of the final one. A single side below 1 is enough: 300 by 0 gives the native size.
        if (width < 1 || height < 1) speaker.UseNativeSize();
        else (speaker.Width, speaker.Height) = (width, height);
    }

    /// <summary>The speaker's name stands at the page's end on the side where the speaker stands.</summary>
    private void PlaceNamePlate(PictureSprite speaker)
    {
        if (nameLabel == null || nameLabel.Owner.Parent == null) return;

        var plate = nameLabel.Owner.Parent;
        // Dropping the sign lets the plate change sides any number of times: from -220 it goes to
        // 220 for a speaker at X 150, and back to -220 for one at 0 or less.
        var away = MathF.Abs(plate.LocalPosition.X);
        plate.LocalPosition = plate.LocalPosition with { X = speaker.Owner.LocalPosition.X > 0 ? away : -away };
    }

    /// <summary>Shows exactly the slots that hold a portrait.</summary>
    public void OnOffNoSprite()
    {
        foreach (var (slot, portrait) in portraits.Index()) portrait.Owner.Active = portrait.Sprite != null && imagePositions[slot] != "";
    }

    private void Direct(_enImageDirectionType direction, PictureSprite speaker, string picture)
    {
        switch (direction)
        {
            case _enImageDirectionType.Add:
                // The speaker is among the tinted portraits, so it must be whitened after this.
                // The other slots stay as visible as they were.
                TintAll(NoneFocusColor);
                (speaker.Owner.Active, speaker.Color) = (true, Color.White);
                break;
            case _enImageDirectionType.AllClear:
                Array.Fill(imagePositions, "");
                // This also takes away the portrait that SetShowImage has just set.
                foreach (var portrait in portraits) (portrait.Sprite, portrait.Owner.Active) = (null, false);
                break;
            case _enImageDirectionType.AllClear_Solo:
                // The other slots are hidden but keep their names and sprites, so a later
                // Darken_All or Bright_All brings them back.
                ShowOnly(speaker);
                speaker.Color = Color.White;
                break;
            case _enImageDirectionType.Darken_All or _enImageDirectionType.Bright_All:
                OnOffNoSprite();
                TintAll(direction == _enImageDirectionType.Darken_All ? NoneFocusColor : Color.White);
                break;
            case _enImageDirectionType.Icon:
                speaker.Sprite = LoadHead(picture);
                ShowOnly(speaker);
                break;
        }
    }

    private void TintAll(Color color)
    {
        foreach (var portrait in portraits) portrait.Color = color;
    }

    private void ShowOnly(PictureSprite speaker)
    {
        foreach (var portrait in portraits) portrait.Owner.Active = portrait == speaker;
    }

    private static void ShowBackground(PictureSprite? layer, string name, bool atOwnSize)
    {
        if (layer == null) return;

        layer.Owner.Active = name != "";
        if (name == "") return;

        layer.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_DIALOGUE, name);
        if (atOwnSize) layer.UseNativeSize();
    }

    private static Sprite? LoadHead(string name) => UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, name);
}
