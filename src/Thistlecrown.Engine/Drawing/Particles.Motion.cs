/*
 * Runs the birth, motion and death of an emitter's particles. Each frame, while the system plays,
 * OnAfterFrame first ages and moves the living ones through Advance, then lets Emit add new ones,
 * so a newborn is not moved until the next frame. Restart puts the clock and counters back to
 * their start and must come before emission, which OnActivated sees to. The random numbers come
 * from one sequence that the systems share, so an added or dropped draw shifts what follows it.
 */
using System.Runtime.InteropServices;

namespace Thistlecrown.Engine;

public sealed partial class Particles
{
    private const int MostAlive = 1000;

    // Not the game's dice: what is merely seen must not change how a battle goes. Seeded, so it repeats.
#pragma warning disable RS0030
    private static Random random = new(1);
#pragma warning restore RS0030

    private readonly List<Particle> alive = [];
    private Vector3 lastPosition;
    /// <summary>
    /// Seconds since emission began, negative while the start delay runs.
    /// </summary>
    private float time;
    /// <summary>
    /// The fraction of a particle that Rate has earned but not yet given.
    /// </summary>
    private float owed;
    /// <summary>
    /// The latest round whose Burst was handled; 0 until the start delay is over.
    /// </summary>
    private int bursts;
    private bool isEmitting;

    public int Count => alive.Count;
    public bool IsPaused { get; private set; }

    /// <summary>It is not paused, and still emits or has particles alive.</summary>
    public bool IsPlaying => !IsPaused && (isEmitting || Count > 0);

    /// <summary>Resumes or restarts this system and those below it.</summary>
    public void Play()
    {
        foreach (var system in Owner.AllBelow<Particles>())
        {
            // A paused system goes on with its particles and clock as they were; any other starts
            // from nothing.
            if (!system.IsPaused) system.Restart();
            system.IsPaused = false;
        }
    }

    /// <summary>Freezes this system and those below it.</summary>
    public void Pause()
    {
        foreach (var system in Owner.AllBelow<Particles>())
            system.IsPaused = true;
    }

    protected override void OnActivated() => Restart();

    protected override void OnDeactivated()
    {
        alive.Clear();
        isEmitting = false;
    }

    protected override void OnAfterFrame()
    {
        if (!IsPlaying) return;

        Advance(Clock.Delta);
        if (isEmitting) Emit(Clock.Delta);
        lastPosition = Owner.Position;
    }

    private void Restart()
    {
        alive.Clear();
        (time, owed, bursts) = (-StartDelay, 0, 0);
        (isEmitting, IsPaused) = (true, false);
    }

    private void Advance(float seconds)
    {
        var particles = CollectionsMarshal.AsSpan(alive);
        // Exponential decay, so that drag over a second comes out the same whatever the frame
        // rate.
        var speedKept = MathF.Exp(-Drag * seconds);
        var kept = 0;
        foreach (ref var particle in particles)
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + Acceleration * seconds) * speedKept;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            // Survivors slide down over the dead in their old order, and SetCount then cuts off
            // the tail.
            if (particle.Age < particle.Lifetime) particles[kept++] = particle;
        }
        CollectionsMarshal.SetCount(alive, kept);
    }

    private void Emit(float seconds)
    {
        // A frame that crosses the end of the delay earns only its part after zero: from -0.01 to
        // 0.02, that is 0.02 seconds.
        var before = Math.Max(time, 0);
        time += seconds;
        if (time < 0) return;
        // A trail's first particles must not be strung out from where the emitter stood before it
        // began.
        if (bursts == 0) lastPosition = Owner.Position;

        var rounds = Loops && Duration > 0 ? (int)(time / Duration) + 1 : 1;
        var count = rounds > bursts ? Burst : 0;
        bursts = rounds;
        // At a Rate of 50, a frame of 0.03 seconds earns 1.5: one is born and 0.5 is carried over.
        owed += Rate * ((Loops ? time : Math.Min(time, Duration)) - before);
        count = Math.Min(count + (int)owed, MostAlive - Count);
        // Whole particles refused by the cap are dropped here, not saved up.
        owed %= 1;
        isEmitting = Loops || time < Duration;

        for (var i = 1; i <= count; i++)
            alive.Add(NewParticle((float)i / count));
    }

    private Particle NewParticle(float shareOfFrame)
    {
        var place = NewPlace();
        var particle = new Particle
        {
            Position = place,
            Velocity = NewHeading(place) * Pick(Speed),
            Lifetime = Math.Max(Pick(Lifetime), float.Epsilon),
            Size = Pick(Size),
            Angle = Pick(Angle),
            Spin = Pick(Spin),
        };
        // Without a trail, place and velocity stay relative to the emitter.
        if (!LeavesTrail) return particle;

        // Spread along the way that the emitter came, so that a fast trail has no gaps.
        particle.Origin = Vector3.Lerp(lastPosition, Owner.Position, shareOfFrame);
        particle.Position = Vector3.Transform(particle.Position, Owner.Rotation);
        particle.Velocity = Vector3.Transform(particle.Velocity, Owner.Rotation);
        return particle;
    }

    private Vector3 NewPlace()
    {
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        return Area / 2 * Shape switch
        {
            EmitterShape.Ring => new Vector3(cos, 0, sin),
            EmitterShape.Ball => AnyWay() * MathF.Cbrt(random.NextSingle()),
            _ => new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One,
        };
    }

    private Vector3 NewHeading(Vector3 place)
    {
        var way = Direction != Vector3.Zero ? Direction : place;
        if (way == Vector3.Zero) return AnyWay();

        way = Vector3.Normalize(way);
        var aside = Vector3.Cross(way, AnyWay());
        if (aside == Vector3.Zero) return way;

        // Picking the cosine evenly, not the angle, spreads headings evenly over the cone; a
        // Spread of 90 gives cosines from 0 to 1, half a sphere.
        var cos = Pick(new Vector2(MathF.Cos(Maths.ToRadians(Spread)), 1));
        return way * cos + Vector3.Normalize(aside) * MathF.Sqrt(Math.Max(0, 1 - cos * cos));
    }

    private static Vector3 AnyWay()
    {
        // An even height with an even turn covers the unit sphere evenly.
        var height = Pick(new Vector2(-1, 1));
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        var radius = MathF.Sqrt(1 - height * height);
        return new Vector3(cos * radius, height, sin * radius);
    }

    private static float Pick(Vector2 range) => Maths.Lerp(range.X, range.Y, random.NextSingle());

    /// <summary>One living particle.</summary>
    private struct Particle
    {
        // Where in the world a trail's particle was born; zero for one that follows its emitter.
        public Vector3 Origin;
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age, Lifetime, Size, Angle, Spin;
    }
}
