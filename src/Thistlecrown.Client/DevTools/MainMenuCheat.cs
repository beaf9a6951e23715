namespace Thistlecrown.Client;

/// <summary>A place for developers' controls in the lobby scene. It holds none.</summary>
public sealed class MainMenuCheat : Component;
