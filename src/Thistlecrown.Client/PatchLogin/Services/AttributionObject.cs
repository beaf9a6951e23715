namespace Thistlecrown.Client;

/// <summary>Starts the install-attribution service with the first scene.</summary>
public sealed class AttributionObject : Component
{
    protected override void OnFirstFrame() => OutsideServices.Attribution.Start(Settings.Get("attribution.developerKey"), Owner.Name);
}
