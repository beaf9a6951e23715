namespace Thistlecrown.Server;

/// <summary>The language of a town: a server serves one region, and its residents chat and write in that region's language.</summary>
public enum Tongue { English, Korean, Chinese }

/// <summary>Something that a resident says or writes, in every language that a town may speak.</summary>
public sealed record Said(string English, string Korean, string Chinese)
{
    public string In(Tongue tongue) => tongue switch
    {
        Tongue.Korean => Korean,
        Tongue.Chinese => Chinese,
        _ => English,
    };
}
