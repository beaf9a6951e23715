namespace Thistlecrown.Client;

/// <summary>The shortest and longest word of a filter list; empty while it has none.</summary>
public sealed class MinMax
{
    public int mn = int.MaxValue;
    public int mx = int.MinValue;

    public int min => mn;

    public void setMinMax(int m)
    {
        setMax(m);
        setMin(m);
    }

    public void setMax(int m) => mx = Math.Max(mx, m);

    public void setMin(int m) => mn = Math.Min(mn, m);

    public bool isWithin(int v) => mn <= v && v <= mx;

    public override string ToString() => $"{mn}:{mx}";
}
