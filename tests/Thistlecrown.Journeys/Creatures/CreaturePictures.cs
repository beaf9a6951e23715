/*
 * Writes sheets of pictures for a person to look at and asserts nothing. Models are posed at a
 * telling moment of a clip, then SaveModels draws their sprites onto one surface by hand, in a
 * grid with captions. Flat drawings go through SaveDrawings instead. The same model objects serve
 * all pose sheets, so a sheet has to be saved before the next clip poses them again.
 */
using SkiaSharp;

namespace Thistlecrown.Journeys;

/// <summary>Contact sheets of the creatures, posed from their real templates and clips.</summary>
public sealed class CreaturePictures
{
    private const int Columns = 8;
    private const int Cell = 240;
    private const float PixelsPerUnit = 62;

    private static IEnumerable<Form> OnePerFamily => Roster.All.Select(family => family.AtGrade(3));

    [Fact]
    public void Contact_sheets_are_written_on_request()
    {
        if (!Pictures.AreOn) return;

        var models = OnePerFamily.Select(form => (form.Family, Model: CreatureArt.Model(form))).ToList();
        // The scale stays on the shared model, so it holds for the clips and the wind-up alike.
        foreach (var boss in models.Where(each => each.Family.Role == FamilyRole.Boss)) boss.Model.LocalScale = new(0.68f);
        foreach (var clip in Enum.GetValues<CreatureClip>())
        {
            // The query is lazy: a model is posed when SaveModels reaches it, just before it is
            // drawn.
            var posed = models.Select(each => Posed(each.Model, clip, HighPoint(each.Family, clip)));
            SaveModels($"pose-{clip}", [.. models.Select(each => each.Family.Name.English)], posed);
        }

        // For a clip with hits this is 0.09 seconds before the first one, since HighPoint lies
        // 0.01 after it.
        var windUps = models.Select(each => Posed(each.Model, CreatureClip.Attack, HighPoint(each.Family, CreatureClip.Attack) - 0.1f));
        SaveModels("pose-WindUp", [.. models.Select(each => each.Family.Name.English)], windUps);

        var grades = Roster.Heroes.SelectMany(CreatureArt.LooksOf).ToList();
        SaveModels("grades", [.. grades.Select(form => $"{form.Family.Name.English} {form.Grade}")], grades.Select(CreatureArt.Model));
        SaveModels("obstacles", Enum.GetNames<Obstacle>(), Enum.GetValues<Obstacle>().Select(Props.Model));

        SaveDrawings("tiles", Enum.GetValues<GroundTile>().Select(tile => (tile.ToString(), Props.Picture(tile))), 160, 6);
        SaveDrawings("heads", Roster.All.SelectMany(CreatureArt.LooksOf)
            .Select(form => (form.Family.Name.English, CreatureArt.Head(form))), 120, 16);
        SaveDrawings("portraits", OnePerFamily.Select(form => (form.Family.Name.English, CreatureArt.Portrait(form))), 280, 7);
    }

    /// <summary>
    /// Gives seconds into the clip. With hits it is just past the first one; otherwise it is a
    /// share of the length, so a hitless idle of 2 seconds is shown at 1.4 and a death at its end.
    /// </summary>
    private static float HighPoint(Family family, CreatureClip clip)
    {
        var timing = ClipTiming.Of(family.Weapon, clip);
        return timing.Hits.Length > 0 ? timing.Hits[0] + 0.01f : timing.Length * clip switch
        {
            CreatureClip.Death => 1,
            CreatureClip.Idle => 0.7f,
            CreatureClip.Move => 0,
            _ => 0.3f,
        };
    }

    /// <summary>
    /// Setting the time alone moves nothing; Pose applies it. The model itself is changed and
    /// returned, not a copy.
    /// </summary>
    private static SceneObject Posed(SceneObject model, CreatureClip clip, float seconds)
    {
        var player = model.Child(Puppet.BodyName)!.Get<ClipPlayer>()!;
        player.Play(clip.ToString())!.Time = seconds;
        player.Pose();
        return model;
    }

    private static void SaveDrawings(string name, IEnumerable<(string, Drawing)> drawings, int cell, int columns) =>
        Drawing.ContactSheet(drawings, cell, columns).Render().Save(PathOf(name));

    private static void SaveModels(string name, string[] captions, IEnumerable<SceneObject> models)
    {
        // Rows are rounded up: 17 captions give (17 + 7) / 8 = 3 rows and a height of 780. The
        // extra quarter cell holds the feet and captions of the last row, which lie below their
        // cell.
        using var surface = SKSurface.Create(new SKImageInfo(Columns * Cell, (captions.Length + Columns - 1) / Columns * Cell + Cell / 4));
        surface.Canvas.Clear(new SKColor(0xff74b86c));
        var brush = new Canvas(surface.Canvas, 0, 0);
        foreach (var (index, model) in models.Index())
        {
            var feet = new SKPoint((index % Columns + 0.45f) * Cell, (index / Columns + 1) * Cell + 20);
            // DrawSprite leaves its matrix on the canvas, and the caption would be drawn through
            // it without this reset.
            surface.Canvas.ResetMatrix();
            brush.Text(captions[index], feet.X, feet.Y + 22, 14, Fill.Solid(Palette.Cream), 1.5f);
            foreach (var view in model.AllBelow<SpriteView>(true)
                .OrderBy(view => view.SortingOrder)) DrawSprite(surface.Canvas, view, feet);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(PathOf(name), png.ToArray());
    }

    private static void DrawSprite(SKCanvas canvas, SpriteView view, SKPoint feet)
    {
        var (sprite, world) = (view.Sprite!, view.Owner.WorldMatrix * PixelsPerUnit);
        var info = new SKImageInfo(sprite.Texture!.Width, sprite.Texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var sheet = SKImage.FromPixelCopy(info, sprite.Texture.Pixels);
        // World y points up and canvas y down, so the mixed terms and the vertical shift change
        // sign.
        canvas.SetMatrix(new SKMatrix(world.M11, -world.M21, feet.X + world.M41, -world.M12, world.M22, feet.Y - world.M42, 0, 0, 1));
        // The pivot is measured from the bottom: with pivot (0.5, 0) the picture spans half its
        // width to either side and stands on the origin.
        var place = SKRect.Create(-sprite.Size.X * sprite.Pivot.X, -sprite.Size.Y * (1 - sprite.Pivot.Y), sprite.Size.X, sprite.Size.Y);
        canvas.DrawImage(sheet, SKRect.Create(sprite.X, sprite.Y, sprite.Width, sprite.Height), place,
            new SKSamplingOptions(SKFilterMode.Linear));
    }

    private static string PathOf(string name) => Pictures.PathOf("creatures-" + name);
}
