namespace Thistlecrown.Client;

/// <summary>One page of the world map.</summary>
public sealed class WorldElement : Component
{
    public SceneObject[] _Stage = [];

    /// <summary>The places of the stage buttons along the road, each named by its position.</summary>
    public SceneObject[] Stage => _Stage;
}
