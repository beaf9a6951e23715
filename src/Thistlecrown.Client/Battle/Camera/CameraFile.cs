namespace Thistlecrown.Client;

/// <summary>What the opening camera shows while it heads for a key.</summary>
public enum enCameraShowTarget { NORMAL, OPPONENTTEAM, OURTEAM, BOSS }

/// <summary>A pose that the camera moves to, over some seconds. The rotation is in Euler degrees.</summary>
public sealed partial record CameraKey
{
    public CameraKey(float seconds, Vector3 position, Vector3 rotation, float halfViewHeight = 0) =>
        (Seconds, Position, Rotation, HalfViewHeight) = (seconds, position, rotation, halfViewHeight);

    public float Seconds { get; init; }
    [Since(CameraFile.EventsVersion)] public enCameraShowTarget Shows { get; init; }
    public Vector3 Position { get; init; }
    public Vector3 Rotation { get; init; }
    [Since(CameraFile.OrthographicVersion)] public float HalfViewHeight { get; init; }
}

/// <summary>A camera animation file: a start pose, which only an opening camera uses, and the keys.</summary>
[BinaryFile(OrthographicVersion)]
public sealed partial class CameraFile
{
    internal const float EventsVersion = 1.01f;
    internal const float OrthographicVersion = 1.02f;

    public CameraFile(bool isSkillCamera, bool isOrtho, Vector3 startPosition, Vector3 startRotation, List<CameraKey> keys) =>
        (IsSkillCamera, IsOrtho, StartPosition, StartRotation, Keys) = (isSkillCamera, isOrtho, startPosition, startRotation, keys);

    private CameraFile() { }

    [Since(OrthographicVersion)] public bool IsSkillCamera { get; private set; }
    [Since(OrthographicVersion)] public bool IsOrtho { get; private set; }
    public Vector3 StartPosition { get; private set; }
    public Vector3 StartRotation { get; private set; }
    public List<CameraKey> Keys { get; private set; } = [];
}
