namespace Thistlecrown.Engine;

/// <summary>The calls that the engine makes to a component.</summary>
[Flags]
internal enum Hook
{
    None = 0,
    Created = 1 << 0,
    Activated = 1 << 1,
    FirstFrame = 1 << 2,
    Frame = 1 << 3,
    AfterFrame = 1 << 4,
    Deactivated = 1 << 5,
    Destroyed = 1 << 6,
    Reparented = 1 << 7,
    PreRender = 1 << 8,
    PostRender = 1 << 9,
    Pause = 1 << 10,
    Resume = 1 << 11,
    Quit = 1 << 12,
}
