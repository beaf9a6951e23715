namespace Thistlecrown.Tables;

/// <summary>Holds the namespace open until the project has its first type.</summary>
public static class TablesSeed;
