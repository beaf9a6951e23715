/*
 * Each value is the background's index in the attendance board's EventTypeBg, and both names for 1
 * compare equal.
 */
using System.Diagnostics.CodeAnalysis;

namespace Thistlecrown.Client;

/// <summary>The backgrounds of an attendance board.</summary>
[SuppressMessage("Design", "CA1069", Justification = "A featured event's board has the background of a purchased one.")]
public enum enNormalDayBGType
{
    Normal = 0,
    Purchased = 1,
    FeaturedEvent = 1,
}
