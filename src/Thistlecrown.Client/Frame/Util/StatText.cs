/*
 * Gives the numeric ids of the stats' names fixed names for callers. The numbers leave gaps, as
 * from 18 to 20, so no id follows from another.
 */
namespace Thistlecrown.Client;

/// <summary>The text ids of the stats' names.</summary>
public static class StatText
{
    public const int Health = 13;
    public const int Attack = 14;
    public const int Defence = 15;
    public const int Accuracy = 16;
    public const int Evasion = 17;
    public const int Critical = 18;
    public const int Effect = 20;
    public const int Move = 21;
    public const int Speed = 3298;
    public const int ExtraTurn = 3299;
    public const int Counter = 4556;
    public const int CriticalDamage = 4557;
}
