namespace Thistlecrown.Client;

/// <summary>The animated rig that the card presentation hangs the 3D camera from.</summary>
public sealed class GachaCardCamera : Component
{
    public static readonly PanelDeclaration<GachaCardCamera> Panel = new(BUNDLELIST.PREFABS_ETC_GACHACARD, nameof(GachaCardCamera));

    public const string TakeClip = "GachaCardCameraTake001";

    public ClipPlayer _Anim;

    public ClipPlayer Anim => _Anim;

    public void Init()
    {
        Owner.Active = true;
        _Anim.Stop();
    }
}
