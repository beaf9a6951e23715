namespace Thistlecrown.Client;

/// <summary>The names of the grid's root objects.</summary>
public enum enGridName { GRIDROOT, LANDGRID, MOVEGRID, PATHMARK, DIRGRID, DIRGRIDROOT, GOALMARKGRID, SKILLMARK }

/// <summary>The map that a path search reads.</summary>
public enum enMapGridSearchType { MAPPATH, MOVEPATH }
