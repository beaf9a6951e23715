namespace Thistlecrown.Engine;

/// <summary>Holds the namespace open until the project has its first type.</summary>
public static class EngineSeed;
