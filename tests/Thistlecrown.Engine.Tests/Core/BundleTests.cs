/*
 * Checks that object trees survive cloning and a trip through a bundle, and that damaged, forged
 * or oversized bundles are refused. Values are encoded into entries, joined into the bytes of a
 * bundle, opened, and loaded by name and type. An opened bundle can afterwards be found by its
 * name, so a bundle that others refer to has to be opened first. Complaints that the engine logs
 * are gathered outside this class and checked after the call that should cause them.
 */
using CsCheck;

namespace Thistlecrown.Engine.Tests;

/// <summary>Cloning object trees, and storing them in bundles.</summary>
public sealed class BundleTests : EngineTest
{
    /// <summary>
    /// Both rows share the same expectations: the template is cloned either as built in memory or
    /// after being encoded, opened and loaded again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clone_points_into_itself_and_shares_assets(bool throughBundle)
    {
        // Opened before the template is stored, so that the template refers to an asset of another
        // bundle. After loading and cloning, that reference must still lead to this very instance.
        Open("Notes", "note", new StringAsset { Text = "hello" });
        var note = Bundle.Find("Notes")!.Load<StringAsset>("note")!;
        var template = throughBundle ? Open("Things", "thing", Thing(note)).Load<SceneObject>("thing")! : Thing(note);

        var root = template.Clone().Get<Probe>()!;
        var inner = root.Owner.Child("inner")!.Get<Probe>()!;
        // The template's callback is bound to its inner probe. Calling the clone's must raise the
        // number of the cloned probe from 7 to 8 and leave the template's at 7, which the last
        // assertion checks.
        root.Callback!();

        Assert.Same(inner.Owner, root.Other);
        Assert.Equal([inner, null, root], root.Friends);
        Assert.Same(inner, root.Nests[0].Target);
        Assert.Equal([Vector3.UnitY], root.Nests[0].Points);
        Assert.Same(note, root.Note);
        // Thing sets Scratch to 3, yet the copy has 0: that field is not carried over, while the
        // disabled state is.
        Assert.Equal((8, 0, false), (inner.Number, inner.Scratch, inner.Enabled));
        Assert.Equal(("tag", 5, Vector3.UnitX), (inner.Owner.Tag, inner.Owner.Layer, inner.Owner.LocalPosition));
        Assert.Equal((Turn, new Vector3(2, 3, 4)), (inner.Owner.LocalRotation, inner.Owner.LocalScale));
        Assert.Equal(7, template.Child("inner")!.Get<Probe>()!.Number);
    }

    [Fact]
    public void A_template_cloned_many_times_gives_the_same_copy_every_time()
    {
        var note = new StringAsset { Text = "hello" };
        var template = SceneObject.Draft("marked");
        template.Add<Mark>().Fill(new(1, 2, 3), "flag", 4, new(0.5f, 0.25f, 1), note);
        // A reference from the template to itself, which each clone must turn into a reference to
        // itself.
        template.Add<Probe>().Other = template;

        // Common types are copied by compiled code after a while, compiled beside the game's thread, and it must copy what reflection
        // did, fields of base classes too.
        void CloneAndCompare(int times)
        {
            foreach (var clone in Enumerable.Range(0, times).Select(_ => template.Clone()))
            {
                Assert.Equal(template.Get<Mark>()!.Describe(), clone.Get<Mark>()!.Describe());
                Assert.Same(note, clone.Get<Mark>()!.Note);
                Assert.Same(clone, clone.Get<Probe>()!.Other);
            }
        }

        // Enough clones to set off the compiling of the copier for Mark; the wait below would
        // otherwise run out.
        CloneAndCompare(40);
        var mark = StoredType.Of(typeof(Mark));
        // Compilation ends at no fixed moment, so this polls, and gives up after 30 seconds so
        // that a failure shows as a failed assertion and not as a hang.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!mark.CopiesByCompiledCode && waited.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(10);
        Assert.True(mark.CopiesByCompiledCode);
        // These clones surely come after the switch, so they test the compiled copier against the
        // same expectations.
        CloneAndCompare(5);
    }

    [Fact]
    public void Loading_goes_by_name_and_type_and_bytes_come_as_copies()
    {
        var bundle = Open(BuiltIn.BundleName, "data/file", new BytesAsset([1, 2]));
        // The name differs in case from the stored one and must still match. The 9 goes into the
        // returned array only, so the next read has to give 1 and 2 again.
        BuiltIn.Load<BytesAsset>("Data/FILE")!.GetBytes()[0] = 9;
        Assert.Equal([1, 2], bundle.Load<BytesAsset>("data/file")!.GetBytes());
        Assert.Null(bundle.Load<StringAsset>("data/file"));
        AssertComplained("data/file");
    }

    [Fact]
    public void A_folder_of_the_built_in_resources_holds_what_lies_beneath_it_and_nothing_beside_it()
    {
        // Each asset holds its index as its only byte, so the numbers found tell which names
        // matched. Indexes 2 and 3 merely share the beginning of the folder's name, and index 4 is
        // named exactly like the folder and so does not lie beneath it.
        string[] names = ["map/7/lightmap/a", "map/7/lightmap/deeper/b", "map/7/lightmapold/c", "map/70/lightmap/d", "map/7/lightmap"];
        Bundle.Open(
            BundleEntry.Join(BuiltIn.BundleName, [.. names.Select((name, i) => BundleEntry.Encode(name, new BytesAsset([(byte)i])))]));

        byte[] Found(string folder) => [.. BuiltIn.LoadAll<BytesAsset>(folder).Select(asset => asset.GetBytes()[0]).Order()];

        Assert.Equal([0, 1], Found("Map/7/LightMap"));
        Assert.Equal([0, 1], Found("Map/7/LightMap/"));
        Assert.Equal([0, 1, 2, 3, 4], Found(""));
    }

    [Fact]
    public void A_damaged_file_is_refused_and_a_forged_entry_is_only_logged()
    {
        var entry = BundleEntry.Encode("thing", Thing(new()));
        var file = BundleEntry.Join("Things", [entry]);
        // Tries each shorter length, from an empty file to one byte short; opening must refuse
        // them all, before anything is loaded.
        Assert.All(Enumerable.Range(0, file.Length), length => Assert.Throws<InvalidDataException>(() => Bundle.Open(file[..length])));
        Assert.Throws<InvalidDataException>(() => Bundle.Open(BundleEntry.Join("Things", [entry with { Size = int.MaxValue }])));

        // Changes one byte at a random place. The load may give an object or null, but it must not
        // throw, nor allocate more than 8,000,000 bytes on the strength of a forged length. The
        // allocation counter belongs to the current thread, hence the single thread.
        Gen.Select(Gen.Int[0, entry.Packed.Length - 1], Gen.Byte).Sample((at, value) =>
        {
            byte[] forged = [.. entry.Packed];
            forged[at] = value;
            var before = GC.GetAllocatedBytesForCurrentThread();
            Bundle.Open(BundleEntry.Join("Things", [entry with { Packed = forged }])).Load<SceneObject>("thing");
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8_000_000);
        }, iter: 1000, threads: 1);
        Assert.Contains(Complaints, complaint => complaint.Contains("damaged"));
        Complaints.Clear();
    }

    [Fact]
    public void A_bundle_creates_no_foreign_type()
    {
        var entry = BundleEntry.Encode("thing", new StringAsset()) with { TypeName = typeof(System.Diagnostics.Process).FullName! };
        // Asking for object rules out a type mismatch as the reason for null, so the refusal must
        // come from the type's name in the entry.
        Assert.Null(Bundle.Open(BundleEntry.Join("Things", [entry])).TryLoad<object>("thing"));
    }

    [Fact]
    public void What_is_well_formed_but_impossibly_large_or_deep_is_refused()
    {
        // Claims 1 GiB unpacked from 1 MiB of packed bytes, a ratio of 1024.
        var bomb = BundleEntry.Encode("bytes", new BytesAsset()) with { Size = 1 << 30, Packed = new byte[1 << 20] };
        Assert.False(Bundle.IsWhole(BundleEntry.Join("Things", [bomb])));

        // At four bytes a pixel this size would need 1.6 billion bytes, while only four are
        // supplied. The refusal may come from the load or from reading the pixels, as both are
        // inside the lambda.
        var picture = Texture.Packed(20_000, 20_000, [0, 0, 0, 0]);
        Assert.Throws<InvalidDataException>(() => Open("Things", "picture", picture).Load<Texture>("picture")!.Pixels);

        // AddChild returns the new child, so each step hangs the next floor below the last and the
        // result is a chain 500 deep; Root then climbs back to the top.
        var tower = Enumerable.Range(0, 500).Aggregate(SceneObject.Draft("tower"), (top, _) => top.AddChild("floor")).Root;
        Assert.Null(Open("Things", "tower", tower).TryLoad<SceneObject>("tower"));
        AssertComplained("deep");
    }

    [Fact]
    public void A_bundle_opened_from_its_file_reads_from_there_what_it_held_when_opened()
    {
        byte[] pixels = [10, 20, 30, 255, 0, 0, 0, 0];
        var picture = Texture.Packed(2, 1, pixels);
        var holder = SceneObject.Draft("holder").Add(new Probe { Note = new StringAsset { Text = "inside" } });
        byte[] file = BundleEntry.Join("Things",
        [
            BundleEntry.Encode("picture", picture), BundleEntry.Encode("holder", holder.Owner),
            BundleEntry.Encode("tune", new Sound { Samples = [1, -2, 3] }),
        ]);
        var path = Path.Combine(DataFolder.Root, "Things.bundle");
        File.WriteAllBytes(path, file);
        var bundle = Bundle.OpenFile(path);

        // The cache replaces a file in one step, and may drop it, while a bundle of it is open.
        File.WriteAllBytes(path + ".new", BundleEntry.Join("Things", []));
        // On Windows, replacing or deleting a file that is open works only if its handle was
        // opened to share deletion.
        File.Move(path + ".new", path, overwrite: true);
        File.Delete(path);

        // Shows that the bundle still reads from its file, so the loads below prove that the open
        // handle keeps giving the old content.
        Assert.True(bundle.IsInFile);
        var loaded = bundle.Load<Texture>("picture")!;
        using (var first = new MemoryStream())
        {
            loaded.ReadPixels().CopyTo(first);
            Assert.Equal(pixels, first.ToArray());
        }
        // Asks for the pixels after the stream has been read to its end, so one reading must not
        // use up the data for the next.
        Assert.Equal(pixels, loaded.Pixels);
        Assert.Equal("inside", bundle.Load<SceneObject>("holder")!.Get<Probe>()!.Note!.Text);
        Assert.Equal([1, -2, 3], bundle.Load<Sound>("tune")!.Samples.ToArray());

        File.WriteAllBytes(path, file[..^1]);
        Assert.Throws<InvalidDataException>(() => Bundle.OpenFile(path));
        Assert.Throws<FileNotFoundException>(() => Bundle.OpenFile(path + ".gone"));
        // Neither failed opening may displace the bundle already registered under this name,
        // although the shortened file carries the same one.
        Assert.Same(bundle, Bundle.Find("Things"));
    }

    /// <summary>A rotation whose four parts all differ, so that any two swapped would show.</summary>
    private static Quaternion Turn => Quaternion.Normalize(new Quaternion(0.1f, 0.2f, 0.3f, 0.9f));

    private static Bundle Open(string bundle, string name, object value) =>
        Bundle.Open(BundleEntry.Join(bundle, [BundleEntry.Encode(name, value)]));

    /// <summary>
    /// Builds a tree whose references cross: the root points to its child and to itself, through a
    /// field, lists, a nested value and a delegate. The values differ from the defaults, so a field
    /// that was not copied would show.
    /// </summary>
    private static SceneObject Thing(StringAsset note)
    {
        var root = SceneObject.Draft("thing").Add<Probe>();
        var inner = root.Owner.AddChild("inner").Add(new Probe { Number = 7, Scratch = 3, Enabled = false });
        (inner.Owner.Tag, inner.Owner.Layer, inner.Owner.LocalPosition) = ("tag", 5, Vector3.UnitX);
        (inner.Owner.LocalRotation, inner.Owner.LocalScale) = (Turn, new Vector3(2, 3, 4));
        (root.Other, root.Friends, root.Note, root.Callback) = (inner.Owner, [inner, null, root], note, inner.Bump);
        root.Nests.Add(new() { Target = inner, Points = [Vector3.UnitY] });
        return root.Owner;
    }

    /// <summary>Plain fields of several kinds, some private and some in a base class.</summary>
    private class MarkBase : Component
    {
        public string Label = "";
        /// <summary>
        /// Reflection on a derived type does not return the private fields of its base, so copying
        /// this one requires a walk up the base classes.
        /// </summary>
        [Stored] private Vector3 place;

        public Vector3 Place { get => place; set => place = value; }
    }

    private sealed class Mark : MarkBase
    {
        public StringAsset? Note;
        [Stored] private int count;
        [Stored] private Color tint;

        public void Fill(Vector3 place, string label, int count, Color tint, StringAsset note) =>
            (Place, Label, this.count, this.tint, Note) = (place, label, count, tint, note);

        /// <summary>
        /// Leaves out Note, which the test compares by reference instead, since a clone must share
        /// the asset.
        /// </summary>
        public string Describe() => $"{Place} {Label} {count} {tint}";
    }
}
