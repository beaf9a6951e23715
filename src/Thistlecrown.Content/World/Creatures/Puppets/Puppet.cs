/*
 * Builds the scene object for a creature or a prop from a Figure. The constructor measures and
 * packs the pieces, hangs them as sprites on a tree of joints under the body, and places the
 * health gauge and camera anchors by the figure's height. Creature then makes the clips, which
 * address joints through the paths that the constructor has filled, and adds the effects, the
 * panel and the shadow. Prop takes the same road with one piece and a Stand clip without tracks.
 */
namespace Thistlecrown.Content;

/// <summary>Cuts a figure out onto one sheet and joins it into a model template.</summary>
public sealed class Puppet
{
    /// <summary>Design pixels to a world unit. A cell is two units wide.</summary>
    public const float PixelsPerUnit = 60;

    public const string BodyName = "MeshRender";

    private const float Sharpness = 2;
    private const float PanelSide = 1.9f;
    private const float ShadowSide = 1.9f * BattleCameras.FigureScale;
    private const float ChestHeight = 0.8f;
    private const float CloseUpHeight = 2.6f;
    private const float GaugeGap = 0.12f;
    private const float PropSize = 1.15f;

    private readonly Figure figure;
    private readonly SceneObject body;
    /// <summary>
    /// Joint paths relative to the body, not to Root, such as Figure/Body/Arm/Weapon. BoneObject
    /// fills it, and PuppetClips reads the same dictionary to find out which bones exist.
    /// </summary>
    private readonly Dictionary<Bone, string> paths = [];

    private Puppet(string name, Figure figure, bool mirrors)
    {
        this.figure = figure;
        Root = SceneObject.Draft(name);
        body = Root.AddChild(BodyName);
        body.Add<Cutout>().Mirrors = mirrors;
        AddSprites();

        // Y runs down from the feet, so the negated top is the height: a top of -120 at size 1
        // gives 2 units. Weapons and wings are left out so that they don't push the gauge up.
        // Measure throws on a blank print, so a figure needs something visible on its body, head
        // or hair.
        var height = -figure.AtRest(piece => piece.Bone is Bone.Body or Bone.Head or Bone.Hair).Measure().Top * UnitsPerPixel;
        var gauge = Root.AddChild("HPBar");
        gauge.LocalPosition = new(0, height + GaugeGap, 0);
        gauge.Add<CutoutAnchor>().Height = gauge.LocalPosition.Y;
        foreach (var anchor in GameRule.CameraPosNames) AddCloseUpAnchor(anchor, height);
    }

    public static Drawing Shadow { get; } = Drawing.Icon(c => c.Shadow(32, 32, 30, 30));

    private SceneObject Root { get; }

    /// <summary>
    /// World units to a design pixel: at size 1.2 it is 0.02.
    /// </summary>
    private float UnitsPerPixel => figure.Size / PixelsPerUnit;

    public static SceneObject Creature(Form form, Figure figure)
    {
        var puppet = new Puppet(form.Resource, figure, mirrors: true);
        var clips = new PuppetClips(figure, form.Family.Weapon, puppet.paths);
        var player = puppet.body.Add<ClipPlayer>();
        foreach (var kind in Enum.GetValues<CreatureClip>()) player.Add(kind.ToString(), clips.Make(kind));

        puppet.body.Add<CreatureSkillEffectAnimaition>().m_szEffectFileName = form.Family.EffectFile;
        puppet.AddAuraAnchor();
        puppet.AddStatePanel();
        puppet.AddShadow();
        return puppet.Root;
    }

    /// <summary>A thing that stands still and looks the same from every side.</summary>
    public static SceneObject Prop(string name, Action<Canvas> draw)
    {
        var puppet = new Puppet(name, new Figure { Size = PropSize }.Add(Bone.Body, draw), mirrors: false);
        puppet.body.Add<ClipPlayer>().Add(nameof(CreatureClip.Stand), new Clip { Length = 1 });
        puppet.AddStatePanel();
        return puppet.Root;
    }

    /// <summary>Adds a picture on a mesh that is drawn with the ground, beneath all that stands.</summary>
    public static MeshView LayOnGround(SceneObject owner, Mesh mesh, Drawing drawing, string shader = Shaders.Alpha)
    {
        var view = owner.Add<MeshView>();
        view.Mesh = mesh;
        view.BaseMaterial = new() { Shader = shader, RenderQueue = RenderQueues.GroundMarks, Texture = drawing.Render().ToTexture() };
        owner.LocalPosition = new(0, 0.02f, 0);
        return view;
    }

    private void AddSprites()
    {
        // Dividing by the root makes lines grow more slowly than the figure: at size 4 the outline
        // is half as wide on paper and twice as wide in the world.
        var outline = Canvas.DefaultOutline / MathF.Sqrt(figure.Size);
        var cuts = figure.Pieces.Select(piece => (piece.Bone, piece.Draw, Bounds: piece.Measure())).ToList();
        var sheet = AtlasPacker.Pack(cuts.Select((cut, order) => ($"{order}", new Drawing(cut.Bounds.Width, cut.Bounds.Height,
            c => c.At(-cut.Bounds.Left, -cut.Bounds.Top, c => c.Outlined(outline, cut.Draw))))), Sharpness * MathF.Sqrt(figure.Size));
        var texture = sheet.Raster.ToTexture();

        foreach (var (order, (bone, _, bounds)) in cuts.Index())
        {
            var packed = sheet.Sprites.Single(sprite => sprite.Name == $"{order}");
            // The pin measured from the piece's top left corner, in sheet pixels. The pivot counts
            // from the bottom, hence the 1 minus. With bounds from (-20, -60), 40 by 60 in size, a
            // pin at (0, -10) and scale 2, it is (40, 100) on an 80 by 120 sprite: a pivot of
            // (0.5, 0.17). A pin outside its piece gives a pivot outside 0 to 1.
            var pin = (figure.PinOf(bone) - new Vector2(bounds.Left, bounds.Top)) * sheet.Scale;
            var view = BoneObject(bone).AddChild("Piece" + order).Add<SpriteView>();
            view.SortingOrder = order;
            view.Sprite = new()
            {
                Texture = texture,
                X = packed.X,
                Y = packed.Y,
                Width = packed.Width,
                Height = packed.Height,
                Pivot = new(pin.X / packed.Width, 1 - pin.Y / packed.Height),
                Density = sheet.Scale / UnitsPerPixel,
            };
        }
    }

    private SceneObject BoneObject(Bone bone)
    {
        if (paths.TryGetValue(bone, out var path)) return body.Child(path)!;

        var parent = Figure.ParentOf(bone);
        // Creates missing ancestors first, so the parent's path exists by the next line. Figure
        // must be caught here, because ParentOf gives Body for it and the recursion would never
        // end.
        var joint = (bone == Bone.Figure ? body : BoneObject(parent)).AddChild(bone.ToString());
        paths[bone] = bone == Bone.Figure ? joint.Name : $"{paths[parent]}/{joint.Name}";
        var offset = bone == Bone.Figure ? Vector2.Zero : (figure.PinOf(bone) - figure.PinOf(parent)) * UnitsPerPixel;
        joint.LocalPosition = new(offset.X, -offset.Y, 0);
        // Has to agree with the rest value in PuppetClips.Show, which writes no track for a bone
        // that stays at rest.
        if (Figure.IsTuckedAway(bone)) joint.LocalScale = new(1, 0, 1);
        return joint;
    }

    // The camera rides here during a close-up: beside the figure, and high enough to look over its neighbours.
    private void AddCloseUpAnchor(string name, float height)
    {
        var anchor = body.AddChild(name);
        // Up to 2.6 units tall the camera keeps its place; beyond that, distance and aim grow in
        // proportion. A height of 3.9 gives 1.5.
        var room = Math.Max(height / CloseUpHeight, 1);
        anchor.LocalPosition = new Vector3(3.9f, 5, 1.4f) * room;
        anchor.LookAt(new Vector3(0, 0.9f, 1) * room);
    }

    private void AddAuraAnchor()
    {
        var chest = BoneObject(Bone.Body).AddChild("Chest");
        // Size counts twice here, as it does for the shadow: at 1.5 the chest is 2.25 times as
        // high as at 1.
        chest.Position = new(0, ChestHeight * figure.Size * figure.Size, 0);
        body.Add<CreatureAttachEffect>()._WingTran = chest;
    }

    private void AddStatePanel()
    {
        var tile = Drawing.Icon(c => c.Outlined(2, c => c.Box(2, 2, 60, 60, 7, Fill.Solid(Palette.White).Alpha(0.6f)), Palette.White));
        LayOnGround(Root.AddChild("CharStatePanel"), Mesh.Flat(PanelSide, PanelSide), tile, Shaders.Tinted).Enabled = false;
    }

    // An upright square turned onto its back, because the victory line-up sets its angles as for one.
    private void AddShadow()
    {
        var shadow = Root.AddChild("Battle_Shadow");
        var side = ShadowSide * figure.Size * figure.Size;
        LayOnGround(shadow, Mesh.Upright(side, side), Shadow);
        shadow.LocalEuler = new(90, 0, 0);
        shadow.Active = false;
    }
}
