namespace Thistlecrown.Content;

/// <summary>How a piece arranges its children. A spliced piece hands them to its parent and vanishes.</summary>
internal enum Flow { Stack, Row, Column, Grid, Spliced }
