namespace Thistlecrown.Client;

/// <summary>What the opening camera shows while it heads for a key.</summary>
public enum enCameraShowTarget { NORMAL, OPPONENTTEAM, OURTEAM, BOSS }

/// <summary>A pose that the camera moves to, over some seconds. The rotation is in Euler degrees.</summary>
public sealed record CameraKey(
    float Seconds, Vector3 Position, Vector3 Rotation, float HalfViewHeight = 0, enCameraShowTarget Shows = enCameraShowTarget.NORMAL);

/// <summary>A camera animation file: a start pose, which only an opening camera uses, and the keys.</summary>
public sealed record CameraFile(bool IsSkillCamera, bool IsOrtho, Vector3 StartPosition, Vector3 StartRotation, List<CameraKey> Keys)
{
    private const float EventsVersion = 1.01f;
    private const float OrthographicVersion = 1.02f;

    /// <summary>Null for a file that is missing or cut short.</summary>
    public static CameraFile? Read(byte[]? bytes) => VersionedFile.Read(bytes, reader =>
    {
        var version = reader.ReadSingle();
        var hasFlags = version >= OrthographicVersion;
        return new CameraFile(
            hasFlags && reader.ReadBoolean(),
            hasFlags && reader.ReadBoolean(),
            reader.ReadVector(),
            reader.ReadVector(),
            reader.ReadCounted(() => ReadKey(reader, version)));
    });

    public byte[] ToBytes() => VersionedFile.Write(writer =>
    {
        writer.Write(OrthographicVersion);
        writer.Write(IsSkillCamera);
        writer.Write(IsOrtho);
        writer.WriteVector(StartPosition);
        writer.WriteVector(StartRotation);
        writer.WriteCounted(Keys, key =>
        {
            writer.Write(key.Seconds);
            writer.Write((int)key.Shows);
            writer.WriteVector(key.Position);
            writer.WriteVector(key.Rotation);
            writer.Write(key.HalfViewHeight);
        });
    });

    private static CameraKey ReadKey(BinaryReader reader, float version) => new(
        Seconds: reader.ReadSingle(),
        Shows: version >= EventsVersion ? (enCameraShowTarget)reader.ReadInt32() : enCameraShowTarget.NORMAL,
        Position: reader.ReadVector(),
        Rotation: reader.ReadVector(),
        HalfViewHeight: version >= OrthographicVersion ? reader.ReadSingle() : 0);
}
