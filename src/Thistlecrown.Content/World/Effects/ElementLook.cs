using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>What tells one element's effects from another's: two colours, and the bits that it throws about.</summary>
/// <param name="Weight">How the bits fall; those of a negative weight float up.</param>
/// <param name="Tumbles">The bits spin. Otherwise they stay upright.</param>
public sealed record ElementLook(int Deep, int Bright, Motif Bit, int BitColor, float Weight, bool Tumbles)
{
    public static ElementLook Of(Element element) => element switch
    {
        Element.Fire => new(0xff6a2a, 0xffe08a, Motif.Flame, White, -7, false),
        Element.Ice => new(0x5cc8ff, 0xe6fbff, Motif.Shard, 0xbdf0ff, 9, true),
        Element.Storm => new(0x7d8cff, 0xfffab0, Motif.Lightning, 0xfff06a, 0, true),
        Element.Nature => new(0x35c46a, 0xeaffb0, Motif.Leaf, 0xb4f05a, 3, true),
        Element.Water => new(0x2f8cf0, 0xc8f0ff, Motif.Bubble, 0x9fe0ff, 8, false),
        Element.Earth => new(0xc9843e, 0xffe6b8, Motif.Rock, 0xd9a46c, 16, true),
        Element.Light => new(0xffd24a, 0xfffbe6, Motif.Sparkle, 0xfff6c0, -3, false),
        Element.Shadow => new(0x6a2fc4, 0xe0b8ff, Motif.Wisp, 0x5a2aa0, -5, false),
        Element.Poison => new(0xa845d8, 0xd8ff7a, Motif.Bubble, 0xc8f55a, -3, false),
        _ => new(0x9db4e8, White, Motif.Star, Gold, 8, true),
    };

    /// <summary>Makes a layer of the element's bits behave like them.</summary>
    public Emitter Bits(Func<Motif, int, Emitter> emit)
    {
        var bits = emit(Bit, BitColor).Falling(Weight).Popping();
        return Tumbles ? bits.Tumbling() : bits;
    }

    public Emitter Bits(int count) => Bits((motif, rgb) => Emitter.Burst(motif, rgb, count));
}
