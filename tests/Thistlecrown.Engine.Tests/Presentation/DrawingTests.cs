namespace Thistlecrown.Engine.Tests;

/// <summary>What a frame draws, and in which order.</summary>
public sealed class DrawingTests : PresentationTest
{
    [Fact]
    public void An_unchanged_scene_allocates_nothing_and_a_shared_texture_is_one_batch()
    {
        AddCamera();
        var sheet = new Texture(8, 8);
        var figure = SceneObject.Spawn("Figure");
        figure.Add<Cutout>();
        for (var i = 0; i < 100; i++)
            AddSprite(figure, $"{i}", order: i % 7).Sprite = new Sprite(sheet);
        var sparks = figure.AddChild("Sparks").Add<Particles>();
        (sparks.Sprite, sparks.IsAdditive, sparks.Burst, sparks.Lifetime) = (new Sprite(sheet), true, 10, new(100));
        Run(Tick);

        var frame = Display.BuildFrame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            GameLoop.Step(Tick);
            Display.BuildFrame();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(110 * 6, Assert.Single(frame.Batches.ToArray()).VertexCount);
    }

    [Fact]
    public void A_sprites_clear_margins_are_left_out_and_the_rest_stays_in_place()
    {
        AddCamera();
        AddSprite(SceneObject.Spawn("Root"), "Leaf").Sprite = new Sprite(new Texture(8, 8)) { Inked = new(0.25f, 0.5f, 0.5f, 0.5f) };

        var corners = Display.BuildFrame().Vertices;
        Assert.Equal((new Vector3(-2, 0, 0), new Vector2(0.25f, 0.5f)), (corners[0].Position, corners[0].Uv));
        Assert.Equal((new Vector3(2, 4, 0), new Vector2(0.75f, 0)), (corners[2].Position, corners[2].Uv));
    }

    [Fact]
    public void Sorting_order_beats_render_queue_which_beats_distance()
    {
        AddCamera();
        var root = SceneObject.Spawn("Root");
        AddSprite(root, "effect", order: 1, z: 9).Material.RenderQueue = RenderQueues.Backdrop;
        AddSprite(root, "near", z: -1);
        AddSprite(root, "far", z: 1);
        AddSprite(root, "ground", z: -5).Material.RenderQueue = RenderQueues.Ground;
        AddSprite(root, "disabled").Enabled = false;
        AddSprite(root, "inactive").Owner.Active = false;

        Assert.Equal(["ground", "far", "near", "effect"], Drawn());
    }

    [Fact]
    public void The_order_follows_what_passes_by_from_frame_to_frame()
    {
        AddCamera();
        var root = SceneObject.Spawn("Root");
        var views = Enumerable.Range(0, 30).Select(i => AddSprite(root, $"{i}", z: i)).ToArray();
        Assert.Equal(Names(29, 28, 27), Drawn()[..3]);

        (views[0].Owner.LocalPosition, views[29].Owner.LocalPosition) = (new(0, 0, 28.5f), new(0, 0, -1));
        Assert.Equal(Names(0, 28, 27), Drawn()[..3]);
        Assert.Equal("29", Drawn()[^1]);

        foreach (var view in views) view.Owner.LocalPosition = -view.Owner.LocalPosition;
        Assert.Equal(Names(29, 1, 2), Drawn()[..3]);

        AddSprite(root, "new", z: 100);
        Assert.Equal(Names(-1, 29, 1), Drawn()[..3]);

        static string[] Names(params int[] numbers) => [.. numbers.Select(number => number < 0 ? "new" : $"{number}")];
    }

    [Theory]
    [InlineData(0, false, "b body,b head,a body,a head")]
    [InlineData(142, true, "a body,a head,b body,b head")]
    public void Figures_stand_upright_face_their_way_and_sort_whole(float cameraYaw, bool mirrored, string order)
    {
        var camera = AddCamera(new Vector3(40, cameraYaw, 0));
        foreach (var (name, z, baseOrder) in new[] { ("a", 0, 2000), ("b", 2, 1000) })
        {
            var figure = SceneObject.Spawn(name);
            (figure.Position, figure.Euler) = (new Vector3(0, 0, z), new Vector3(0, 90, 0));
            figure.Add<Cutout>();
            AddSprite(figure, $"{name} head", baseOrder + 1);
            AddSprite(figure, $"{name} body", baseOrder);
        }

        Assert.Equal(order.Split(','), Drawn());
        var corners = Display.BuildFrame().Vertices;
        var diagonal = camera.WorldToScreen(corners[2].Position) - camera.WorldToScreen(corners[0].Position);
        Assert.True(Vector3.Distance(new(mirrored ? -72 : 72, 72, 0), diagonal) < 0.01f, $"{diagonal}");
    }

    /// <summary>A bar that hangs at a figure's feet, in a display drawn over all the world, still lies under a nearer figure.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_panel_among_figures_is_drawn_over_its_own_and_under_nearer_ones(bool orthographic)
    {
        AddCamera(new Vector3(40, 0, 0), orthographic);
        foreach (var (name, z) in new[] { ("near", -1f), ("far", 1f) })
        {
            var figure = SceneObject.Spawn(name);
            figure.Position = new(0, 0, z);
            figure.Add<Cutout>();
            AddSprite(figure, $"{name} body");

            var display = SceneObject.Spawn($"{name} display").Add<WidgetPanel>();
            (display.SortingOrder, display.Owner.Position) = (10000, figure.Position);
            var feet = display.Owner.AddChild("Feet").Add<WidgetPanel>();
            feet.StandsAmongFigures = true;
            var bar = feet.Owner.AddChild("Bar").Add<PictureSprite>();
            (bar.Size, bar.Texture) = (new(1, 1), new Texture(1, 1) { Name = $"{name} bar" });
            var number = display.Owner.AddChild("Number").Add<PictureSprite>();
            (number.Size, number.Texture) = (new(1, 1), new Texture(1, 1) { Name = $"{name} number" });
        }

        var drawn = Drawn();
        Assert.Equal(["far body", "far bar", "near body", "near bar"], drawn[..4]);
        Assert.Equal(["far number", "near number"], drawn[4..].Order());
    }

    [Fact]
    public void A_model_in_a_scope_is_drawn_at_its_place_whatever_its_own_order()
    {
        AddCamera();
        var root = SceneObject.Spawn("Root");
        AddSprite(root, "pop-up").Material.RenderQueue = 500;
        AddSprite(root, "window").Material.RenderQueue = Panel.Queue;
        var panel = root.AddChild("Panel");
        panel.Add<Panel>();
        AddSprite(panel, "spark", order: 10000);
        AddSprite(panel, "model");
        AddSprite(panel, "raised").Material.RenderQueue = 600;

        Assert.Equal(["window", "model", "spark", "pop-up", "raised"], Drawn());
    }

    [Fact]
    public void Changing_a_clones_material_leaves_the_others_alone()
    {
        var template = AddSprite(SceneObject.Draft("Root"), "Tile");
        template.BaseMaterial = new Material { Color = Color.Red };
        template.Owner.Clone().Get<SpriteView>()!.Material.Color = Color.Blue;

        Assert.Equal(Color.Red, template.Owner.Clone().Get<SpriteView>()!.Material.Color);
    }

    [Fact]
    public void A_materials_tint_follows_its_colours_and_shader_after_it_was_read()
    {
        var material = new Material { Shader = Shaders.Tinted, Color = new Color(1, 0.5f, 1, 1) };
        material.SetColor(Material.TintName, new Color(0.5f, 1, 1, 1));
        (Action Change, Color Tint)[] steps =
        [
            (() => { }, new Color(0.5f, 0.5f, 1, 1)),
            (() => material.SetColor(Material.TintName, new Color(0.5f, 1, 0, 1)), new Color(0.5f, 0.5f, 0, 1)),
            (() => material.Shader = Shaders.Alpha, new Color(1, 0.5f, 1, 1)),
            (() => material.Color = Color.Red, Color.Red),
            (() => material.Shader = new string(Shaders.Additive), new Color(0.5f, 0, 0, 1)),
        ];
        foreach (var (change, tint) in steps)
        {
            change();
            Assert.Equal(tint, material.Tint);
            Assert.Equal(tint, material.Copy().Tint);
        }
    }

    [Fact]
    public void Particles_wait_emit_pause_die_and_restart()
    {
        var outer = SceneObject.Spawn("Effect").Add<Particles>();
        var inner = outer.Owner.AddChild("Ring").Add<Particles>();
        (inner.StartDelay, inner.Duration, inner.Burst, inner.Rate, inner.Lifetime) = (0.5f, 1, 5, 10.5f, new(2));
        outer.Owner.Active = false;
        outer.Owner.Active = true;

        Run(0.4f);
        Assert.Equal(0, inner.Count);
        Run(1.5f);
        Assert.Equal(15, inner.Count);

        outer.Pause();
        Run(5);
        Assert.Equal(15, inner.Count);
        outer.Play();
        Run(2);
        Assert.False(inner.IsPlaying);

        outer.Owner.Active = false;
        outer.Owner.Active = true;
        Run(0.55f);
        Assert.Equal(5, inner.Count);
    }

    [Fact]
    public void A_camera_passes_over_only_what_holds_none_of_its_layers()
    {
        AddCamera().LayerMask = 1 << 0;
        var hidden = SceneObject.Spawn("Hidden");
        hidden.Layer = 1;
        var deep = AddSprite(hidden.AddChild("Between"), "deep").Owner;
        deep.Layer = 0;
        Assert.Equal(["deep"], Drawn());

        deep.Layer = 1;
        Assert.Empty(Drawn());

        AddSprite(deep, "added").Owner.Layer = 0;
        Assert.Equal(["added"], Drawn());

        var moved = AddSprite(SceneObject.Spawn("Elsewhere"), "moved").Owner;
        moved.Parent!.Layer = 1;
        moved.AttachTo(deep.Parent);
        Assert.Equal(["added", "moved"], Drawn());

        moved.AttachTo(null);
        deep.Child("added")!.Destroy();
        Run(Tick);
        Assert.Equal(["moved"], Drawn());
    }

    [Fact]
    public void A_frame_draws_what_the_last_one_found_until_the_scene_changes()
    {
        Display.ChecksKeptSights = false;
        var camera = AddCamera();
        camera.LayerMask = 1 << 0;
        var root = SceneObject.Spawn("Root");
        var (first, second) = (AddSprite(root, "first"), AddSprite(root, "second"));
        var alone = AddSprite(SceneObject.Spawn("Alone"), "alone");
        Assert.Equal(["first", "second", "alone"], Drawn());
        Assert.Equal(["first", "second", "alone"], Drawn());

        first.Enabled = false;
        Assert.Equal(["second", "alone"], Drawn());
        first.Enabled = true;
        second.Owner.IndexInParent = 0;
        Assert.Equal(["second", "first", "alone"], Drawn());

        alone.Owner.Parent!.Active = false;
        Assert.Equal(["second", "first"], Drawn());
        first.Owner.Layer = 1;
        Assert.Equal(["second"], Drawn());
        camera.LayerMask = 1 << 1;
        Assert.Equal(["first"], Drawn());

        camera.LayerMask = 1 << 0;
        alone.Owner.AttachTo(root);
        Assert.Equal(["second", "alone"], Drawn());
    }

    [Fact]
    public void What_was_switched_off_shows_as_it_has_become_when_it_is_switched_on()
    {
        AddCamera().LayerMask = 1 << 0;
        var box = SceneObject.Spawn("Group").AddChild("Box");
        var deep = AddSprite(box, "deep").Owner;
        Assert.Equal(["deep"], Drawn());

        box.Active = false;
        Assert.Empty(Drawn());
        deep.Layer = 1;
        AddSprite(box, "added");
        Assert.Empty(Drawn());

        box.Active = true;
        Assert.Equal(["added"], Drawn());
        deep.Layer = 0;
        Assert.Equal(["deep", "added"], Drawn());
    }

    [Fact]
    public void An_object_draws_what_its_components_draw_as_they_come_and_go()
    {
        AddCamera();
        var holder = SceneObject.Spawn("Holder");
        holder.Add<SoundSource>();
        Assert.Empty(Drawn());

        var first = AddView(holder, "first");
        AddView(holder, "second");
        Assert.Equal(["first", "second"], Drawn());

        first.Destroy();
        Run(Tick);
        Assert.Equal(["second"], Drawn());

        holder.Get<SpriteView>()!.DestroyNow();
        Assert.Empty(Drawn());
        AddView(holder, "third");
        Assert.Equal(["third"], Drawn());

        static SpriteView AddView(SceneObject holder, string name)
        {
            var view = holder.Add<SpriteView>();
            view.Sprite = new Sprite(new Texture(1, 1) { Name = name });
            return view;
        }
    }

    [Fact]
    public void A_mesh_follows_its_points_places_on_the_texture_and_material_from_frame_to_frame()
    {
        AddCamera();
        var view = SceneObject.Spawn("Sheet").Add<MeshView>();
        view.Mesh = Mesh.Upright(2, 2);
        view.BaseMaterial = new Material { Texture = new Texture(1, 1) };
        Assert.Equal([new(0, 1), new(0, 0), new(1, 0)], Display.BuildFrame().Vertices[..3].ToArray().Select(corner => corner.Uv));

        view.Mesh.Uvs = [new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f)];
        Assert.Equal(new Vector2(0.5f, 0.5f), Display.BuildFrame().Vertices[0].Uv);

        view.Material.TextureOffset = new(0.25f, 0);
        view.Mesh.Points = [.. view.Mesh.Points.Select(point => point + Vector3.UnitX)];
        view.Owner.Position = new(0, 3, 0);
        var first = Display.BuildFrame().Vertices[0];
        Assert.Equal((new Vector3(0, 2, 0), new Vector2(0.75f, 0.5f)), (first.Position, first.Uv));
        Assert.Equal(6, Display.BuildFrame().Vertices.Length);

        view.Opacity = 0.5f;
        Assert.Equal(128u, Display.BuildFrame().Vertices[0].Color >> 24);
        view.Owner.Position = new(0, 4, 0);
        Assert.Equal(new Vector3(0, 3, 0), Display.BuildFrame().Vertices[0].Position);
    }

    [Fact]
    public void Meshes_that_stood_still_and_then_trade_places_in_the_list_each_show_their_own_corners()
    {
        AddCamera();
        var (left, right) = (Sheet("Left", x: -2, order: 0), Sheet("Right", x: 2, order: 1));
        var before = StandStill();

        (left.SortingOrder, right.SortingOrder) = (1, 0);
        Assert.Equal([.. before[6..], .. before[..6]], Display.BuildFrame().Vertices.ToArray());
        StandStill();

        left.Opacity = 0.5f;
        right.Owner.Position += Vector3.UnitY;
        var moved = Display.BuildFrame().Vertices.ToArray();
        Assert.Equal((before[6].Position + Vector3.UnitY, 128u), (moved[0].Position, moved[6].Color >> 24));

        static MeshView Sheet(string name, float x, int order)
        {
            var view = SceneObject.Spawn(name).Add<MeshView>();
            (view.Mesh, view.SortingOrder, view.Owner.Position) = (Mesh.Upright(2, 2), order, new(x, 0, 0));
            return view;
        }

        static Vertex[] StandStill()
        {
            var before = Display.BuildFrame().Vertices.ToArray();
            for (var i = 0; i < 3; i++) Assert.Equal(before, Display.BuildFrame().Vertices.ToArray());
            return before;
        }
    }

    [Fact]
    public void A_scenery_field_shows_what_the_camera_sees_as_it_turns()
    {
        var camera = AddCamera(orthographic: false);
        var field = SceneObject.Spawn("Field").Add<SceneryField>();
        (field.Sprites, field.Places) = ([new Sprite(new Texture(1, 1) { Name = "tree" })], [new Vector4(0, 0, 0, 1)]);
        Assert.Equal(["tree"], Drawn());

        camera.Owner.Euler = new(0, 180, 0);
        Assert.Empty(Drawn());

        camera.Owner.Euler = default;
        field.Places = [new Vector4(0, 0, 0, 1), new Vector4(1, 0, 0, 1)];
        Assert.Equal(12, Display.BuildFrame().Vertices.Length);
    }

    [Fact]
    public void A_scenery_field_draws_the_farther_first_and_equally_far_ones_in_the_order_of_their_places()
    {
        AddCamera(orthographic: false);
        var field = SceneObject.Spawn("Field").Add<SceneryField>();
        field.Sprites = [.. new[] { "far", "near", "left", "right" }.Select(name => new Sprite(new Texture(1, 1) { Name = name }))];
        field.Places = [new(0, 10, 0, 1), new(1, 0, 1, 1), new(1, 5, 3, 1), new(-1, 5, 2, 1)];
        Assert.Equal(["far", "right", "left", "near"], Drawn());

        field.Places = [new(-1, 5, 2, 1), new(1, 5, 3, 1), new(1, 0, 1, -1), new(0, 10, 0, 1)];
        Assert.Equal(["far", "left", "right", "near"], Drawn());
    }

    private static SpriteView AddSprite(SceneObject parent, string name, int order = 0, float z = 0)
    {
        var view = parent.AddChild(name).Add<SpriteView>();
        (view.Sprite, view.SortingOrder, view.Owner.LocalPosition) = (new Sprite(new Texture(1, 1) { Name = name }), order, new(0, 0, z));
        return view;
    }

    private static string[] Drawn() => [.. Display.BuildFrame().Batches.ToArray().Select(batch => batch.Texture.Name)];

    /// <summary>A draw scope that stands in for a widget panel.</summary>
    private sealed class Panel : Component, IDrawScope
    {
        public const int Queue = 100;

        public float OpacityOfModels => 1;

        public DrawOrder OrderOfModels(SceneCamera camera) => new(0, Queue);

        public Rect? ClipOfModels(SceneCamera camera) => null;
    }
}
