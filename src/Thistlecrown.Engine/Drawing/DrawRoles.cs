namespace Thistlecrown.Engine;

/// <summary>What a kind of component means to the frame's builder, found once for each type.</summary>
[Flags]
internal enum DrawRoles
{
    None = 0,
    Drawn = 1 << 0,
    Figure = 1 << 1,
    Scope = 1 << 2,
    Hider = 1 << 3,
}
