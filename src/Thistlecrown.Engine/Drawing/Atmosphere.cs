namespace Thistlecrown.Engine;

/// <summary>How fog thickens with distance.</summary>
public enum FogKind
{
    Linear = 1,
    Exponential = 2,
    ExponentialSquared = 3,
}

/// <summary>The fog and ambient colour of the current scene. They act on materials marked as scenery.</summary>
public static class Atmosphere
{
    public static bool HasFog { get; set; }
    public static FogKind FogKind { get; set; } = FogKind.Linear;
    public static Color FogColor { get; set; } = Color.White;
    public static float FogDensity { get; set; }
    public static float FogStart { get; set; }
    public static float FogEnd { get; set; } = 300;
    public static Color Ambient { get; set; } = Color.White;
    public static LightMap[] LightMaps { get; set; } = [];

    internal static Vector4 FogValue => FogKind switch
    {
        FogKind.Exponential => new Vector4(1, 0, FogDensity, 0),
        FogKind.ExponentialSquared => new Vector4(1, 0, 0, FogDensity),
        _ => new Vector4(FogEnd, -1, 0, 0) / Math.Max(FogEnd - FogStart, 0.001f),
    };

    /// <summary>Only a perspective view has a horizon to soften, and fog is dear to draw.</summary>
    internal static bool IsFoggyFor(SceneCamera camera) => HasFog && !camera.IsOrthographic;

    /// <summary>Clears the air for a new scene.</summary>
    internal static void Reset()
    {
        HasFog = false;
        Ambient = Color.White;
        LightMaps = [];
    }
}
