/*
 * Drives scene objects through whole frames and checks what the engine did to them, chiefly
 * through the trace that Probe components write to a static list. A test builds objects with
 * Spawn, changes switches, parents or scenes, calls Step to run frames, and compares the trace
 * with AssertTrace, which also empties it for the next stretch. Other tests compare version
 * numbers and matrices, or watch the garbage collector. The order of changes and steps matters,
 * because the hooks of a switch run at once but frame hooks only within Step.
 */
using System.Runtime.CompilerServices;

namespace Thistlecrown.Engine.Tests;

/// <summary>The order of hooks, scene changes and placement.</summary>
public sealed class LifecycleTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this drops whatever an earlier one left in
    /// the static list.
    /// </summary>
    public LifecycleTests() => Probe.Trace = [];

    [Fact]
    public void Hooks_follow_the_object_and_the_component_switch()
    {
        // A draft gets no hooks while it is put together, as the empty trace below shows; only its
        // clone comes alive.
        var template = SceneObject.Draft("a");
        template.Add<Probe>();
        template.AddChild("b").Add<Probe>().Owner.Active = false;
        AssertTrace("");

        var a = template.Clone();
        // The child starts inactive, so not even its created hook has run yet.
        AssertTrace("a.created a.on");
        Step();
        AssertTrace("a.first a.frame a.after");

        a.Child("b")!.Active = true;
        a.Get<Probe>()!.Enabled = false;
        Step();
        // The first three entries come from the two switches themselves, before the step. The
        // disabled a then gets no frame hooks.
        AssertTrace("b.created b.on a.off b.first b.frame b.after");

        App.Quit();
        Step();
        // The quit is carried out after the frame's own hooks. Both components are told before
        // either is torn down, a even though it is disabled, and a gets no second off.
        AssertTrace("b.frame b.after a.quit b.quit b.off a.destroyed b.destroyed");
    }

    [Fact]
    public void A_resting_component_misses_its_frames_until_it_wakes()
    {
        var probe = Spawn("a");
        Step();
        Probe.Trace.Clear();
        probe.OnHook = hook =>
        {
            // Resting here already drops the after hook of the same frame, so two steps leave a
            // single entry.
            if (hook == "frame") probe.Rest();
        };
        Step(2);
        AssertTrace("a.frame");

        // Switching the object off and on runs its hooks but does not end the rest.
        probe.Owner.Active = false;
        probe.Owner.Active = true;
        Step();
        AssertTrace("a.off a.on");

        probe.OnHook = null;
        probe.Wake();
        // A second wake must not list the component twice, or one step would give a.frame twice.
        probe.Wake();
        Step();
        AssertTrace("a.frame a.after");
    }

    [Fact]
    public void The_shape_of_a_subtree_changes_with_all_that_lies_below_but_not_with_its_own_place()
    {
        // The cases run in order on this one tree and build on each other: the component's switch
        // needs the Probe that the case before it added, and the grandchild is out of the subtree
        // once it has left.
        var top = SceneObject.Spawn("top");
        var child = top.AddChild("child");
        var grandchild = child.AddChild("grandchild");
        var label = child.AddChild("label").Add<TextLabel>();
        (string What, Action Change, bool Changes)[] cases =
        [
            ("its own place", () => top.LocalPosition += Vector3.One, false),
            ("a child's place", () => child.LocalPosition += Vector3.One, true),
            ("a grandchild's scale", () => grandchild.LocalScale *= 2, true),
            ("a grandchild's turn", () => grandchild.LocalEuler = new(0, 0, 30), true),
            ("a switch", () => grandchild.Active = false, true),
            ("a new child", () => child.AddChild("new"), true),
            ("a component", () => grandchild.Add<Probe>(), true),
            ("a component's switch", () => grandchild.Get<Probe>()!.Enabled = false, true),
            ("a label's text", () => label.Text = "Longer than before", true),
            ("a child that leaves", () => grandchild.AttachTo(null), true),
            ("an object elsewhere", () => SceneObject.Spawn("other").AddChild("x").LocalPosition = Vector3.One, false),
            ("a child that is doomed", () => child.Destroy(), true),
        ];
        foreach (var (what, change, changes) in cases)
        {
            var before = top.ShapeVersion;
            change();
            Assert.True(changes == (top.ShapeVersion != before), what);
            // Reading the version must not itself move it on.
            Assert.Equal(top.ShapeVersion, top.ShapeVersion);
        }
    }

    [Fact]
    public void Objects_may_be_destroyed_and_hooks_may_throw_in_mid_frame()
    {
        var (a, b, c) = (Spawn("a"), Spawn("b"), Spawn("c"));
        Step();
        Probe.Trace.Clear();
        a.OnHook = hook =>
        {
            if (hook != "frame") return;
            // DestroyNow runs off and destroyed before it returns, so b never sees this frame.
            // Destroy only marks c, which still gets frame and after and goes at the end.
            a.Owner.DestroyNow();
            b.Owner.DestroyNow();
            c.Owner.Destroy();
            // The comparison with null is true for a destroyed component although the variable
            // still holds it, which is why the next line can still read its name.
            Assert.True(a == null && c != null);
            throw new InvalidOperationException(a!.Owner.Name + " ran on");
        };

        Step();
        AssertTrace("a.frame a.off a.destroyed b.off b.destroyed c.frame c.after c.off c.destroyed");
        // The exception never reaches the test; the engine turns it into a complaint and goes on
        // to c.
        AssertComplained("a ran on");
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void A_scene_replaces_all_but_kept_objects_at_the_end_of_the_frame()
    {
        var scene = new SceneAsset { Name = "Next" };
        scene.Contents.AddChild("x").Add<Probe>();
        scene.Contents.AddChild("y").Add<Probe>();
        // Disabled before the trace is cleared, so that its end shows as destroyed alone, without
        // an off.
        Spawn("o").Enabled = false;
        SceneObject.Spawn("kept").KeepAcrossScenes();
        Probe.Trace.Clear();

        Scenes.Load(scene);
        AssertTrace("");
        Step(2);
        // The first step ends with the change and the second is the new scene's first frame, in
        // which both first hooks come before either frame hook.
        AssertTrace("o.destroyed x.created x.on y.created y.on x.first y.first x.frame y.frame x.after y.after");
        Assert.Equal(["kept", "x", "y"], Scenes.Roots.Select(root => root.Name));
    }

    [Fact]
    public void A_scene_change_collects_the_heap_and_counts_itself()
    {
        var (switches, collections) = (Scenes.Switches, GC.CollectionCount(GC.MaxGeneration));
        Scenes.Load(new SceneAsset { Name = "Next" });
        Step();
        Assert.Equal(switches + 1, Scenes.Switches);
        // Greater rather than one more, since the runtime may also collect on its own.
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > collections);
    }

    [Fact]
    public void A_scene_change_collects_the_scene_before_although_it_wanted_frames()
    {
        var before = SceneWithFrameHooks();
        Scenes.Load(new SceneAsset { Name = "Next" });
        Step();
        Assert.False(before.IsAlive, "The scene before outlived the collection of the change.");
    }

    [Fact]
    public void Placement_keeps_its_conventions_across_parents()
    {
        var parent = SceneObject.Spawn("parent");
        (parent.Position, parent.Euler, parent.LocalScale) = (new(1, 2, 3), new(0, 90, 0), new(2));
        var child = SceneObject.Spawn("child");
        (child.Position, child.Euler) = (new(5, 2, 3), new(40, 250, 10));

        child.AttachTo(parent);
        // A quarter turn about Y takes forward from Z to X. The child lies 4 along X from the
        // parent, which is 4 along the parent's forward, and the parent's scale of 2 halves that
        // to a local (0, 0, 2).
        AssertNear(Vector3.UnitX, parent.Forward);
        AssertNear(new(0, 0, 2), child.LocalPosition);
        AssertNear(new(40, 250, 10), child.Euler);
        AssertNear(Vector3.One, child.WorldScale);

        parent.Position = Vector3.Zero;
        // With the parent at the origin the child stands at (4, 0, 0), so it looks along (0, -3,
        // 4), which has length 5 and gives (0, -0.6, 0.8).
        child.LookAt(new(4, -3, 4));
        AssertNear(new(0, -0.6f, 0.8f), child.Forward);
    }

    [Fact]
    public void A_world_placement_follows_every_change_above_it_whatever_was_read_in_between()
    {
        var (root, other) = (SceneObject.Spawn("root"), SceneObject.Spawn("other"));
        var middle = root.AddChild("middle");
        var tip = middle.AddChild("leaf").AddChild("tip");
        tip.LocalPosition = new(0, 0, 1);

        // Each change, and what is read between it and the tip: nothing, an ancestor that makes itself current first, or a bystander.
        (Action Change, SceneObject? ReadFirst)[] steps =
        [
            (() => root.LocalPosition = new(1, 2, 3), null),
            (() => root.LocalEuler = new(0, 90, 0), middle),
            (() => middle.LocalScale = new(2, 1, 1), other),
            (() => root.LocalPosition = new(0, 5, 0), tip.Parent),
            (() => middle.AttachTo(other, keepWorld: false), root),
            (() => other.LocalRotation = Rotations.FromEuler(30, 0, 0), middle),
            (() => tip.Parent!.LocalPosition = new(0, 1, 0), root),
            (() => middle.AttachTo(null), other),
        ];
        foreach (var (change, readFirst) in steps)
        {
            var version = tip.PlacementVersion;
            change();
            // Reading an ancestor brings that ancestor up to date, which must not hide the change
            // from the tip further down.
            if (readFirst != null) _ = readFirst.WorldMatrix;

            var (expected, actual) = (FromScratch(tip), tip.WorldMatrix);
            Assert.True(Near(expected, actual), $"{actual} is not {expected}");
            // This holds for the last step too, where AttachTo keeps the world placement and only
            // the parent changes.
            Assert.NotEqual(version, tip.PlacementVersion);
        }

        // The world matrix of each object, composed afresh from the local placements up to the root.
        static Matrix4x4 FromScratch(SceneObject thing) =>
            Matrix4x4.CreateScale(thing.LocalScale) * Matrix4x4.CreateFromQuaternion(thing.LocalRotation)
            * Matrix4x4.CreateTranslation(thing.LocalPosition) * (thing.Parent == null ? Matrix4x4.Identity : FromScratch(thing.Parent));

        // The index runs over all 16 cells row by row; 6, for example, is row 1, column 2.
        static bool Near(Matrix4x4 a, Matrix4x4 b) =>
            Enumerable.Range(0, 16).All(i => MathF.Abs(a[i / 4, i % 4] - b[i / 4, i % 4]) < 1e-4f);
    }

    [Fact]
    public void A_last_hook_neither_rescues_a_child_nor_buries_a_newcomer_without_its_hooks()
    {
        var (parent, child, newcomer) = (Spawn("p"), Spawn("c"), Spawn("n"));
        child.Owner.AttachTo(parent.Owner);
        parent.OnHook = hook =>
        {
            if (hook != "destroyed") return;
            // The child has had its off by now and is destroyed all the same. The newcomer arrives
            // after that round, so it gets its own off before its destroyed.
            child.Owner.AttachTo(null);
            newcomer.Owner.AttachTo(parent.Owner);
        };
        Probe.Trace.Clear();

        parent.Owner.DestroyNow();

        AssertTrace("p.off c.off p.destroyed n.off n.destroyed c.destroyed");
        Assert.True(child == null && newcomer == null);
        Assert.Empty(Scenes.Roots);
    }

    [Theory]
    [InlineData("created", "a.created a.destroyed")]
    [InlineData("on", "a.created a.on a.off a.destroyed")]
    [InlineData("first", "a.created a.on a.first a.off a.destroyed")]
    [InlineData("off", "a.created a.on a.first a.frame a.after a.off a.destroyed")]
    [InlineData("destroyed", "a.created a.on a.first a.frame a.after a.off a.destroyed")]
    public void An_object_may_destroy_itself_in_any_hook(string fatal, string trace)
    {
        var item = SceneObject.Spawn("a");
        // The callback is set before the component is added, so that it can already act on the
        // created hook.
        item.Add(new Probe { OnHook = hook => { if (hook == fatal) item.DestroyNow(); } });
        Step();
        // In the first three rows the object is gone by now, and these calls must add nothing to
        // the trace. The last two rows need them to reach their hook.
        item.Active = false;
        item.Destroy();
        Step();

        AssertTrace(trace);
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void Minimising_and_restoring_are_each_told_once()
    {
        Spawn("a");
        Spawn("b").Owner.Active = false;
        Probe.Trace.Clear();

        // Only a change is told: the first false and the second true give nothing, and the
        // inactive b hears neither.
        foreach (var isMinimised in (bool[])[false, true, true, false]) App.IsPaused = isMinimised;

        AssertTrace("a.paused a.resumed");
    }

    /// <summary>
    /// The created and on hooks run within this call, so tests that don't want them clear the trace
    /// afterwards.
    /// </summary>
    private static Probe Spawn(string name) => SceneObject.Spawn(name).Add<Probe>();

    /// <summary>An object whose component is listed for every kind of frame hook, known only weakly, so that no local keeps it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference SceneWithFrameHooks()
    {
        var probe = Spawn("old");
        probe.Owner.AddChild("late").Add<Probe>();
        // The step takes old and late past their first frame, while new, added after it, is still
        // waiting for its own when the scene goes.
        Step();
        probe.Owner.AddChild("new").Add<Probe>();
        return new(probe.Owner);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");

    private static void AssertTrace(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Probe.Trace));
        Probe.Trace.Clear();
    }
}
