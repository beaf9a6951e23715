/*
 * Turns its object every frame according to m_eAxis. The main camera's object is looked up once
 * and kept; the frame that finds it does no turning, so the object first turns a frame later. With
 * e_BA_None the rotation is left alone.
 */
namespace Thistlecrown.Client;

/// <summary>The axis about which a billboard turns.</summary>
public enum EN_BILLBOARD_AXIS { e_BA_None, e_BA_X, e_BA_Y, e_BA_Z, e_Camera }

/// <summary>Turns its object toward the main camera.</summary>
public sealed class Billboard : Component
{
    public EN_BILLBOARD_AXIS m_eAxis;

    private SceneObject? cameraTrans;

    protected override void OnFrame()
    {
        if (cameraTrans == null)
        {
            var camera = SceneCamera.Main;
            if (camera != null) cameraTrans = camera.Owner;
            return;
        }

        var (eye, self) = (cameraTrans.Position, Owner.Position);
        switch (m_eAxis)
        {
            // Giving the target the object's own X keeps the turn about that axis: from (2, 0, 0)
            // with the eye at (5, 4, -3) it looks at (2, 4, -3).
            case EN_BILLBOARD_AXIS.e_BA_X: Owner.LookAt(eye with { X = self.X }); break;
            case EN_BILLBOARD_AXIS.e_BA_Y: Owner.LookAt(eye with { Y = self.Y }); break;
            case EN_BILLBOARD_AXIS.e_BA_Z: Owner.LookAt(eye with { Z = self.Z }); break;
            // Copies the camera's rotation, so the object's place on the screen makes no
            // difference.
            case EN_BILLBOARD_AXIS.e_Camera: Owner.Rotation = cameraTrans.Rotation; break;
        }
    }
}
