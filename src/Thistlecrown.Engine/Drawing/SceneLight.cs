namespace Thistlecrown.Engine;

/// <summary>A light's settings. They are only kept: everything in the game is flat art, which no light changes.</summary>
public sealed class SceneLight : Component
{
    /// <summary>Bit n is set when the light falls on layer n.</summary>
    public int CullingMask = SceneCamera.AllLayers;
}
