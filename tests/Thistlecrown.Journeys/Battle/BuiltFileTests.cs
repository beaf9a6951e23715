/*
 * Loads each file of five built bundles, parses it and writes it back, and compares the bytes, so
 * a field that a reader skips or a writer changes shows up.
 */
namespace Thistlecrown.Journeys;

/// <summary>The range, camera, effect and sound files that the content build makes, read and written again.</summary>
public sealed class BuiltFileTests : Journey
{
    [Fact]
    public void Every_built_file_reads_and_writes_back_to_the_same_bytes() => Isolated(() =>
    {
        Check(BUNDLELIST.TABLE_SKILLRANGE, TileRange.Read, file => file.ToBytes());
        Check(BUNDLELIST.TABLE_BOSSTILERANGE, TileRange.Read, file => file.ToBytes());
        Check(BUNDLELIST.TABLE_DATAS_CAMERAEVENT, CameraFile.Read, file => file.ToBytes());
        Check(BUNDLELIST.TABLE_EFFECT, CreatureEffectFile.Read, file => file.ToBytes());
        Check(BUNDLELIST.TABLE_SOUND_FX, CreatureSoundFile.Read, file => file.ToBytes());
    });

    /// <summary>
    /// One routine serves the different formats: the caller passes the matching reader and writer,
    /// and the enum member's name is the name of the bundle.
    /// </summary>
    private static void Check<T>(BUNDLELIST name, Func<byte[], T?> read, Func<T, byte[]> write) where T : class
    {
        var bundle = Bundle.Find(name.ToString())!;
        var files = bundle.Names.Select(file => bundle.Load<BytesAsset>(file)!.GetBytes()).ToList();
        // Without this, an empty bundle would pass, as the loop would have nothing to compare.
        Assert.NotEmpty(files);
        foreach (var bytes in files) Assert.Equal(bytes, write(read(bytes)!));
    }
}
