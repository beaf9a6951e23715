namespace Thistlecrown.Content;

/// <summary>Makes every creature's models, head pictures and dialogue portrait.</summary>
public sealed class CreatureArt : IContentSource
{
    private const int HeadSide = 160;
    private const int HeadCorner = 18;
    private const int PortraitSide = 512;
    private const int PortraitMargin = 6;

    /// <summary>One form for each look of a family.</summary>
    public static IEnumerable<Form> LooksOf(Family family) =>
        Roster.Forms.Where(form => form.Family == family).DistinctBy(form => form.Resource);

    public static SceneObject Model(Form form) => Puppet.Creature(form, Figures.Of(form));

    /// <summary>The head and shoulders on a clear ground, to be laid over a frame's own.</summary>
    public static Drawing Head(Form form) => new(HeadSide, HeadSide, c =>
    {
        var figure = Figures.Of(form);
        var (x, y, side) = figure.Closeup;
        var scale = HeadSide / side;
        var bust = figure.AtRest(piece => piece.Bone is not (Bone.Weapon or Bone.Missile));
        c.Clipped(Shapes.Box(0, 0, HeadSide, HeadSide, HeadCorner), c => c
            .At(HeadSide / 2f - x * scale, HeadSide / 2f - y * scale, c => c.Outlined(Canvas.DefaultOutline, bust.Draw), scale));
    });

    /// <summary>The whole figure looking to the right, standing on the lower edge. Other art may place it as any drawing.</summary>
    public static Drawing Portrait(Form form) => new(PortraitSide, PortraitSide, c =>
    {
        var figure = Figures.Of(form).AtRest();
        var bounds = figure.Measure();
        var scale = (PortraitSide - 2f * PortraitMargin) / Math.Max(Math.Max(bounds.Width, bounds.Height), HeadSide);
        c.At(PortraitSide / 2f - bounds.MidX * scale, PortraitSide - PortraitMargin - bounds.Bottom * scale,
            c => c.Outlined(Canvas.DefaultOutline * 0.8f, figure.Draw), scale);
    });

    public void Register(ContentBuild build)
    {
        build.BuiltIn("Texture/Rim/shadow", () => Puppet.Shadow.Render(scale: 2).ToTexture());
        foreach (var family in Roster.All)
        {
            build.Add(BUNDLELIST.TEXTURE_DIALOGUE, family.Portrait, () => Portrait(family.AtGrade(3)).ToSprite(scale: 1));
            foreach (var form in LooksOf(family))
            {
                build.Template(family.Bundle, () => Model(form));
                build.Add(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, form.Icon, () => Head(form).ToSprite(scale: 1));
            }
        }
    }
}
