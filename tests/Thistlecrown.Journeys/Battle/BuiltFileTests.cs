using static Thistlecrown.Journeys.HandWrittenFiles;

namespace Thistlecrown.Journeys;

/// <summary>The range, camera, effect and sound files that the content build makes, read and written again.</summary>
public sealed class BuiltFileTests : Journey
{
    [Fact]
    public void Every_built_file_reads_and_writes_the_same_bytes_as_by_hand() => Isolated(() =>
    {
        Check(BUNDLELIST.TABLE_SKILLRANGE, TileRange.Read, file => file.ToBytes(), ReadRange, WriteRange);
        Check(BUNDLELIST.TABLE_BOSSTILERANGE, TileRange.Read, file => file.ToBytes(), ReadRange, WriteRange);
        Check(BUNDLELIST.TABLE_DATAS_CAMERAEVENT, CameraFile.Read, file => file.ToBytes(), ReadCamera, WriteCamera);
        Check(BUNDLELIST.TABLE_EFFECT, CreatureEffectFile.Read, file => file.ToBytes(), ReadEffects, WriteEffects);
        Check(BUNDLELIST.TABLE_SOUND_FX, CreatureSoundFile.Read, file => file.ToBytes(), ReadSounds, WriteSounds);
    });

    private static void Check<T>(BUNDLELIST name, Func<byte[], T?> read, Func<T, byte[]> write, Func<byte[], T?> readByHand,
        Func<T, byte[]> writeByHand) where T : class
    {
        var bundle = Bundle.Find(name.ToString())!;
        var files = bundle.Names.Select(file => bundle.Load<BytesAsset>(file)!.GetBytes()).ToList();
        Assert.NotEmpty(files);
        foreach (var bytes in files)
        {
            Assert.Equal(bytes, write(read(bytes)!));
            Assert.Equal(bytes, writeByHand(read(bytes)!));
            Assert.Equal(bytes, write(readByHand(bytes)!));
            Assert.Equal(bytes, writeByHand(readByHand(bytes)!));
        }
    }
}
