namespace Thistlecrown.Net;

/// <summary>Holds the namespace open until the project has its first type.</summary>
public static class NetSeed;
