using static Thistlecrown.Journeys.TestContent;

namespace Thistlecrown.Journeys;

/// <summary>Reading and writing the effect and sound files of creatures.</summary>
public sealed class EffectFileTests
{
    [Theory]
    [InlineData(1.00f)]
    [InlineData(1.01f)]
    [InlineData(1.02f)]
    [InlineData(1.03f)]
    [InlineData(1.04f)]
    [InlineData(1.05f)]
    [InlineData(1.06f)]
    [InlineData(1.07f)]
    [InlineData(1.08f)]
    public void Each_version_has_its_own_fields(float version)
    {
        var file = new CreatureEffectFile();
        file.ReadFrom(Sample(version));
        Assert.Equal(Sample(version, "A/EFFECT/B/Effect/"), file.ToBytes(version));

        var cue = Assert.Single(file.Effects["Attack"]);
        Assert.Equal(("Spark", "A/EFFECT/B/Effect/", "A_EFFECT_B", 0.25f, "clang"),
            (cue.EffectName, cue.Directory, cue.BundleName, cue.StartTime, cue.SoundName));
        Assert.Equal((version >= 1.02f ? 5 : 0, version >= 1.03f ? 1 : 0), ((int)cue.AttachMode, cue.PlayType));
        Assert.Equal(("Hand", version >= 1.05f ? 1 : 0), (cue.Bone!.Node.Name, cue.Bone.Path.Count));
        Assert.Equal(version >= 1.04f, file.Timings.TryGetValue("Attack", out var timing));
        if (timing == null) return;

        Assert.Equal([new(0.5f, version >= 1.07f ? "/Arm" : null)], timing.Steps);
        Assert.Equal(version >= 1.08f, timing.HasDirecting);
    }

    [Fact]
    public void What_is_written_is_the_newest_layout()
    {
        var file = new CreatureEffectFile();
        file.ReadFrom(Sample(1.08f));
        Assert.Equal(Sample(1.08f, "A/EFFECT/B/Effect/"), file.ToBytes());
    }

    [Fact]
    public void A_fault_keeps_the_blocks_before_it()
    {
        object[] block = ["Attack", 1, 7, "Swing", "Sound/FX", 0.3f, 2f, 0.5f, 1];
        var (twice, cut) = (new CreatureSoundFile(), new CreatureSoundFile());
        Assert.Throws<InvalidDataException>(() => twice.ReadFrom(Bytes([1f, 2, .. block, .. block])));
        Assert.Throws<EndOfStreamException>(() => cut.ReadFrom(Bytes([1f, 2, .. block, "Move", 1, 0])));

        Assert.Equal([new("Swing", 0.3f, 2, 0.5f, loops: true) { Index = 7 }], Assert.Single(twice.Sounds).Value);
        Assert.Equal(twice.ToBytes(), cut.ToBytes());
    }

    private static byte[] Sample(float version, string directory = "A/EFFECT/B/Effect")
    {
        object[] vector = [1f, 2f, 3f];
        return Bytes(
        [
            version, 1, "Attack", 1, 0, "Spark", directory, .. vector, .. vector, .. vector, 0.25f, 1f,
            .. When(version == 1.01f, true), .. When(version >= 1.02f, 5), .. When(version >= 1.03f, 1),
            1, "Hand", .. When(version >= 1.05f, [.. vector, .. vector, 1, "Arm", .. vector, .. vector]), "clang", 0f, "",
            .. When(version >= 1.04f, [1, "Attack", 1, .. When(version >= 1.08f, true, 0.1f), 0.5f, .. When(version >= 1.07f, 1, "/Arm")]),
            .. When(version == 1.06f, 1, "trailer"),
        ]);

        static object[] When(bool isPresent, params object[] fields) => isPresent ? fields : [];
    }
}
