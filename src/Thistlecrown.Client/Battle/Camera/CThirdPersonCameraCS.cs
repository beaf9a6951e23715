/*
 * Apply, run after each frame, places the camera behind the target at a yaw that keeps drifting,
 * then aims it; until Set has supplied both objects it does nothing. NextYaw picks the yaw to head
 * for, and both yaw and height move through Smooth, which carries its speed between frames in
 * angleVelocity and heightVelocity. SetUpRotation runs last because it aims from the position just
 * set.
 */
namespace Thistlecrown.Client;

/// <summary>A camera that follows a target from behind and slowly circles it.</summary>
public sealed class CThirdPersonCameraCS
{
    public float distance = 4;
    public float height = 2;
    public float angularSmoothLag = 0.3f;
    public float angularMaxSpeed = 25;
    public float heightSmoothLag = 0.3f;
    public float snapSmoothLag = 0.2f;
    public float snapMaxSpeed = 720;
    public float clampHeadPositionScreenSpace = 0.75f;
    public float lockCameraTimeout = 0.2f;
    public Vector3 centerOffset;

    private const float OrbitDegreesPerSecond = 15;
    private const float SnapEndsWithin = 3;
    private const float TurnAroundBeyond = 160;
    private const float LongestUnlockedTimeout = 0.5f;
    private const float HeadHeight = 0.5f;
    private const float CutLag = 0.001f;
    private const float CutSpeed = 10000;

    private SceneCamera? camera;
    private SceneObject? _target;
    private Vector3 headOffset;
    private float heightVelocity;
    private float angleVelocity;
    private bool snap;
    /// <summary>
    /// Degrees added to the target's yaw; at 15 a second, a full circle takes 24 seconds.
    /// </summary>
    private float mouseLookAngleOffsetX;

    public static float AngleDistance(float a, float b) => MathF.Abs(Maths.Wrap(b, 360) - Maths.Wrap(a, 360));

    public void Set(SceneObject pTarget, SceneCamera pCamera)
    {
        (_target, camera) = (pTarget, pCamera);
        // X and Z are copied here, so a later change to centerOffset moves the camera but not the
        // debug line.
        headOffset = centerOffset with { Y = HeadHeight };
    }

    public void SetCameraDistance(float fDistance, float fHeight) => (distance, height) = (fDistance, fHeight);

    public Vector3 GetCenterOffset() => centerOffset;

    /// <summary>The line from the target to its head, for a debug view.</summary>
    public (Vector3 From, Vector3 To)? DebugDrawStuff() => _target == null ? null : (_target.Position, _target.Position + headOffset);

    /// <summary>The step to run after every frame.</summary>
    public void Apply()
    {
        if (_target == null || camera == null) return;

        var centre = _target.Position + centerOffset;
        mouseLookAngleOffsetX += OrbitDegreesPerSecond * Clock.Delta;
        var yaw = NextYaw(camera.Owner.Euler.Y, _target.Euler.Y);
        var y = Smooth(camera.Owner.Position.Y, centre.Y + height, ref heightVelocity, heightSmoothLag, float.MaxValue);
        camera.Owner.Position = (centre + Rotations.FromEuler(0, yaw, 0).Turn(-Vector3.UnitZ) * distance) with { Y = y };
        SetUpRotation(camera, centre);
    }

    /// <summary>Jumps behind the target at once.</summary>
    public void Cut()
    {
        // The saved values leave out snap, so later frames go on turning at the usual snap
        // settings until NextYaw finds the yaw within 3 degrees of the target's.
        var usual = (heightSmoothLag, snapMaxSpeed, snapSmoothLag);
        (heightSmoothLag, snapMaxSpeed, snapSmoothLag, snap) = (CutLag, CutSpeed, CutLag, true);
        Apply();
        (heightSmoothLag, snapMaxSpeed, snapSmoothLag) = usual;
    }

    private float NextYaw(float yaw, float targetYaw)
    {
        var wanted = targetYaw + mouseLookAngleOffsetX;
        if (snap)
        {
            snap = AngleDistance(yaw, targetYaw) >= SnapEndsWithin;
            return SmoothAngle(yaw, wanted, snapSmoothLag, snapMaxSpeed);
        }

        if (lockCameraTimeout > LongestUnlockedTimeout) wanted = yaw;
        // With the camera at yaw 0 and 170 wanted, the goal becomes 350: a turn of 10 degrees the
        // other way, towards the target's front.
        if (AngleDistance(yaw, wanted) > TurnAroundBeyond) wanted += 180;
        return SmoothAngle(yaw, wanted, angularSmoothLag, angularMaxSpeed);
    }

    // Looks at the centre, and tilts up further when the target would rise too high on the screen.
    private void SetUpRotation(SceneCamera view, Vector3 centre)
    {
        var eye = view.Owner;
        eye.Rotation = Rotations.Looking((centre - eye.Position) with { Y = 0 }) * Rotations.Looking(new(0, -height, distance));

        var middle = view.RayThrough(Display.Size * new Vector2(0.5f));
        var top = view.RayThrough(Display.Size * new Vector2(0.5f, clampHeadPositionScreenSpace));
        var rayAngle = Maths.Angle(middle.Direction, top.Direction);
        // If rayAngle is 10 degrees, the top point 1 unit above the middle one and the centre 1.5
        // above it, extra is 15 and the camera tilts up by 5.
        var extra = rayAngle / (middle.At(distance).Y - top.At(distance).Y) * (middle.At(distance).Y - centre.Y);
        if (extra >= rayAngle) eye.Rotation *= Rotations.FromEuler(rayAngle - extra, 0, 0);
    }

    /// <summary>
    /// Takes the shorter way round: from 10 to 350 the wrapped difference is -20, so the goal is
    /// -10.
    /// </summary>
    private float SmoothAngle(float from, float to, float lag, float maxSpeed) =>
        Smooth(from, from + Maths.Wrap(to - from + 180, 360) - 180, ref angleVelocity, lag, maxSpeed);

    // One frame of a critically damped spring.
    private static float Smooth(float value, float goal, ref float velocity, float lag, float maxSpeed)
    {
        var stiffness = 2 / lag;
        // Limits the speed by pulling the goal closer: at 25 degrees a second and a lag of 0.3, a
        // gap of 90 counts as 7.5. The lag must be above zero, as stiffness divides by it.
        var gap = Math.Clamp(value - goal, -maxSpeed * lag, maxSpeed * lag);
        var decay = MathF.Exp(-stiffness * Clock.Delta);
        var push = (velocity + stiffness * gap) * Clock.Delta;
        velocity = (velocity - stiffness * push) * decay;
        return value - gap + (gap + push) * decay;
    }
}
