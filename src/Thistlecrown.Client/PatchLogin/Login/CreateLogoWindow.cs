namespace Thistlecrown.Client;

/// <summary>Places the logo window into the login scene, and goes.</summary>
public sealed class CreateLogoWindow : Component
{
    protected override void OnCreated()
    {
        UIResourceMgr.InstantiatePrefab(LogoWindow.TemplatePath, Owner)!.Name = nameof(LogoWindow);
        Destroy();
    }
}
