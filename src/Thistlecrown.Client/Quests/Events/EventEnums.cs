namespace Thistlecrown.Client;

/// <summary>The backgrounds of an attendance board.</summary>
public enum enNormalDayBGType
{
    Normal = 0,
    Purchased = 1,
    FeaturedEvent = 1,
}
