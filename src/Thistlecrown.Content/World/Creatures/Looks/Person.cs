/*
 * Builds a standing person as a Figure in one pass. Dress pins the joints, then adds pieces from
 * the back ones to the front ones: wings, cape, hair, legs, arm, outfit, off arm, head and weapon.
 * Optional pieces come from the Look as Part values and pass through Wear, while the limbs are
 * drawn by the private methods below. Rank adds metal as it climbs: boots at 1, shoulders at 2,
 * wings at 3.
 */
using static Thistlecrown.Content.Brushwork;
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>Puts a big-headed person together from a look.</summary>
internal static class Person
{
    private const float HeadX = 1, HeadY = -83;
    /// <summary>
    /// The weapon's pin, its drawing, the missile and the fist share this point, so moving it keeps
    /// them together. The sleeve ends at (13 + 21, -46 + 10) = (34, -36), which the fist of radius
    /// 6 still covers.
    /// </summary>
    private const float HandX = 38, HandY = -35;
    private const float WingSize = 0.68f, AwakenedWingSize = 1.25f;

    public static Figure Dress(Look look, WeaponKind weapon)
    {
        var figure = new Figure().Pin(Bone.Body, 0, -20).Pin(Bone.Head, 0, -54).Pin(Bone.Hair, -8, -100);

        // Null parts are skipped, and a bone whose parts are all null gets no drawing. Parts in
        // one call are painted in the order given.
        void Wear(Bone bone, float x, float y, params Part?[] parts)
        {
            if (parts.Any(part => part != null)) figure.Add(bone, c =>
                c.At(x, y, c => Array.ForEach(parts, part => part?.Invoke(c, look))));
        }

        // Rank 3 gets the small wings and rank 4 upwards the large; below 3 the size goes unused.
        var wingSize = look.Rank > 3 ? AwakenedWingSize : WingSize;
        if (look.Rank >= 3) figure.Pair(Bone.LeftWing, Bone.RightWing, 9, -44, c => c.At(0, 0, c => Wing(c, look), wingSize));
        figure.Pin(Bone.Cape, -4, -52).Pin(Bone.Weapon, HandX, HandY);
        Wear(Bone.Cape, -4, -52, look.Back);
        Wear(Bone.Hair, HeadX, HeadY, look.Mane);
        figure.Hang(Bone.LeftLeg, -8, -20, c => Leg(c, look)).Hang(Bone.RightLeg, 8, -20, c => Leg(c, look));
        figure.Hang(Bone.Arm, 13, -46, c => Sleeve(c, look, "M0 0Q10 9 21 10"));
        Wear(Bone.Body, 0, 0, look.Outfit, Outfits.Finery);
        figure.Hang(Bone.OffArm, -14, -46, c => OffArm(c, look));
        Wear(Bone.Head, HeadX, HeadY, look.Skull, look.Fringe, look.Hat);
        figure.Add(look.Face, HeadX + 6, HeadY + 7);
        Wear(Bone.Weapon, HandX, HandY, look.Weapon);
        Wear(Bone.Missile, HandX, HandY, look.Missile);
        figure.Add(Bone.Arm, c => c.Ball(HandX, HandY, 6, 6, look.Skin));
        var swings = weapon is WeaponKind.Sword or WeaponKind.Hammer or WeaponKind.Daggers or WeaponKind.Claws;
        // These four kinds are the ones whose strike poses set ShowsTrail in
        // Choreography.StrokeOf, so the two lists must change together.
        return swings ? figure.AddTrail(look.Magic) : figure;
    }

    private static void Leg(Canvas c, Look look)
    {
        c.Box(-4.5f, -3, 9, 15, 3, Shade(look.Cloth, 0.55f)).Mass("M-6 8H5V12Q12 13 11 20H-6Z", look.Boots, depth: 2.5f);
        if (look.Rank >= 1) c.Box(-7, 6, 13, 4.5f, 2, look.Metal, 2);
    }

    private static void Sleeve(Canvas c, Look look, string path)
    {
        c.Tube(path, look.Cloth, 8, 2.6f);
        if (look.Rank >= 2) c.Mass("M-9 4Q-10 -8 0 -8Q10 -8 10 4Q0 0 -9 4Z", look.Metal, depth: 2);
    }

    private static void OffArm(Canvas c, Look look)
    {
        Sleeve(c, look, "M0 0Q-7 6 -8 14");
        // The off hand's item is drawn about the centre of the fist, after it; a look without one
        // shows a bare fist.
        c.Ball(-8, 17, 6, 6, look.Skin).At(-8, 17, c => look.OffHand?.Invoke(c, look));
    }

    private static void Wing(Canvas c, Look look)
    {
        const string Feathers =
            "M0 0C20 -8 30 -44 72 -58Q76 -40 62 -30Q70 -30 72 -28Q68 -14 52 -12Q58 -10 60 -7Q52 4 38 1Q40 6 40 9Q18 14 0 0Z";
        c.Shape(Feathers, Fill.Vertical(White, Tint(look.Magic, 0.1f)), 3.4f)
            .Line("M62 -30Q50 -24 42 -22M52 -12Q42 -10 34 -11M38 1Q30 1 24 -2", Shade(look.Magic), 2.4f);
    }
}
