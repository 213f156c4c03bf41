using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Particles;

/// <summary>
/// A particle emitter. Particles live in world space in a preallocated array, move in the frame update by the
/// scaled frame step (so a paused game freezes them) and take their variation from the runtime's random source.
/// Stopping ends the emission and lets the live particles finish; switching the object off clears them.
/// </summary>
public sealed class ParticleSystem : Component
{
    // Bounds the emission cycles one frame can cover when the duration is tiny.
    private const int MaxCyclesPerFrame = 16;

    private readonly List<ParticleBurst> bursts = [];
    private Particle[] particles = [];
    private int alive;
    private bool emitting;
    private float cycleTime;
    private float rateDebt;
    private bool cycleFresh;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Emission starts a new cycle at the end of each; otherwise it stops after one.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Bursts by time within a cycle.</summary>
    public IReadOnlyList<ParticleBurst> Bursts => bursts;

    /// <summary>Particles alive at once; emission pauses while the array is full.</summary>
    public int MaxParticles { get; set; } = 1000;

    public FloatRange StartLifetime { get; set; } = 5f;

    public FloatRange StartSpeed { get; set; } = 5f;

    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>Degrees about z.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>The size at the end of a particle's life as a multiple of its start size; it changes linearly with age.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour at the end of a particle's life; it changes linearly with age.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>How much of the physics gravity pulls the particles.</summary>
    public float GravityModifier { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Point;

    /// <summary>The circle's radius, or the half width of the cone's base, in units (scaled with the object).</summary>
    public float Radius { get; set; }

    /// <summary>The cone's direction in degrees (0 is the object's right, 90 its up).</summary>
    public float ConeDirection { get; set; } = 90f;

    /// <summary>The cone's full opening in degrees, split evenly about its direction.</summary>
    public float ConeSpread { get; set; } = 25f;

    /// <summary>The picture of each particle; without one the backend draws a soft dot.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Higher orders are drawn later, on top, as with sprites.</summary>
    public int SortingOrder { get; set; }

    public bool PlayOnActivate { get; set; } = true;

    public bool IsEmitting => emitting;

    /// <summary>Emitting, or with any particle still alive.</summary>
    public bool IsAlive => emitting || alive > 0;

    public int AliveCount => alive;

    /// <summary>The live particles; valid until the next frame update.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, alive);

    /// <summary>Seconds into the current emission cycle.</summary>
    public float CycleTime => cycleTime;

    public ParticleSystem AddBurst(float time, int count)
    {
        if (!float.IsFinite(time) || time < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(time), "a burst's time is finite and not negative");
        }

        ArgumentOutOfRangeException.ThrowIfNegative(count);

        bursts.Add(new ParticleBurst(time, count));
        return this;
    }

    /// <summary>True while this system or any system below it is alive.</summary>
    public bool IsAliveIncludingChildren() => IsAlive || AnyAliveBelow(Object);

    /// <summary>
    /// Starts emitting from the start of a cycle; particles already alive go on. Inactive systems do nothing,
    /// but a play made while the object is being switched on (by a parent's activation) counts.
    /// </summary>
    public void Play()
    {
        if (!Activation.IsSwitchedOn(Object))
        {
            return;
        }

        FitCapacity();
        emitting = true;
        cycleTime = 0f;
        rateDebt = 0f;
        cycleFresh = true;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => emitting = false;

    /// <summary>Removes every live particle at once; emission, if on, goes on.</summary>
    public void Clear() => alive = 0;

    /// <summary>Emits up to <paramref name="count"/> particles now.</summary>
    public void Emit(int count)
    {
        if (count <= 0 || !Object.ActiveInHierarchy)
        {
            return;
        }

        FitCapacity();
        var origin = Object.Position;
        var scale = Object.LossyScale;
        float turn = Angles.ToEulerZ(Object.Rotation) * Angles.Deg2Rad;
        var (sin, cos) = MathF.SinCos(turn);
        for (int i = 0; i < count && alive < particles.Length; i++)
        {
            EmitOne(new Vector2(origin.X, origin.Y), new Vector2(scale.X, scale.Y), cos, sin);
        }
    }

    protected internal override void OnActivated()
    {
        FitCapacity();
        Runtime.Rendering.AddParticles(this);
        if (PlayOnActivate)
        {
            Play();
        }
    }

    protected internal override void OnDeactivated()
    {
        emitting = false;
        alive = 0;
        Runtime.Rendering.RemoveParticles(this);
    }

    protected internal override void OnUpdate()
    {
        float step = Runtime.Time.DeltaTime;
        if (step <= 0f)
        {
            return;
        }

        Age(step);
        if (emitting)
        {
            EmitOver(step);
        }
    }

    private static bool AnyAliveBelow(SceneObject node)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            var components = child.Components;
            for (int j = 0; j < components.Count; j++)
            {
                if (components[j] is ParticleSystem { IsAlive: true })
                {
                    return true;
                }
            }

            if (AnyAliveBelow(child))
            {
                return true;
            }
        }

        return false;
    }

    private void FitCapacity()
    {
        int capacity = Math.Max(0, MaxParticles);
        if (particles.Length != capacity)
        {
            var resized = new Particle[capacity];
            alive = Math.Min(alive, capacity);
            Array.Copy(particles, resized, alive);
            particles = resized;
        }
    }

    private void Age(float step)
    {
        if (alive == 0)
        {
            return;
        }

        var pull = Runtime.Physics.Gravity * (GravityModifier * step);
        var startColor = StartColor;
        float growth = EndSizeFactor - 1f;

        // An unchanging colour mixes to itself exactly, so it is copied rather than mixed.
        bool recolours = startColor != EndColor;
        var colours = recolours ? new ColorRamp(startColor, EndColor) : default;

        var live = particles.AsSpan();
        int i = 0;
        while (i < alive)
        {
            ref var particle = ref live[i];
            float age = particle.Age + step;
            float lifetime = particle.Lifetime;
            if (age >= lifetime)
            {
                particle = live[--alive]; // order does not matter; the last one takes the free slot
                continue;
            }

            particle.Age = age;
            var velocity = particle.Velocity + pull;
            particle.Velocity = velocity;
            particle.Position += velocity * step;
            float t = age / lifetime;
            particle.Size = particle.StartSize * (1f + growth * t);
            particle.Color = recolours ? colours.At(t) : startColor;
            i++;
        }
    }

    private void EmitOver(float step)
    {
        float duration = Duration;
        float from = cycleTime;
        float to = from + step;
        bool ends = false;
        if (!Looping && to >= duration)
        {
            to = duration;
            ends = true;
        }

        rateDebt += MathF.Max(0f, RateOverTime) * (to - from);
        int byRate = (int)rateDebt;
        rateDebt -= byRate;
        Emit(byRate);

        // Bursts fire when the cycle reaches their time, as clip events do; a fresh cycle also fires those at 0.
        bool withFrom = cycleFresh;
        cycleFresh = false;
        if (Looping && duration > 0f)
        {
            for (int cycle = 0; to >= duration && cycle < MaxCyclesPerFrame; cycle++)
            {
                EmitBursts(from, duration, withFrom);
                from = 0f;
                to -= duration;
                withFrom = true;
            }

            if (to >= duration)
            {
                to %= duration; // only after a stall of many cycles: the remainder of a smaller time is that time
            }
        }

        EmitBursts(from, to, withFrom);
        cycleTime = to;
        if (ends)
        {
            emitting = false;
        }
    }

    /// <summary>Bursts in (from, to], or [from, to] at the start of a cycle.</summary>
    private void EmitBursts(float from, float to, bool withFrom)
    {
        for (int i = 0; i < bursts.Count; i++)
        {
            float time = bursts[i].Time;
            if ((time > from || (withFrom && time == from)) && time <= to)
            {
                Emit(bursts[i].Count);
            }
        }
    }

    private void EmitOne(Vector2 origin, Vector2 scale, float cos, float sin)
    {
        var random = Runtime.Random;
        Vector2 offset;
        float heading;
        switch (Shape)
        {
            case ParticleShape.Circle:
                heading = random.Range(0f, 360f) * Angles.Deg2Rad;
                offset = Direction(heading) * (Radius * MathF.Sqrt(random.Value));
                break;
            case ParticleShape.Cone:
                float centre = ConeDirection * Angles.Deg2Rad;
                float half = ConeSpread * 0.5f * Angles.Deg2Rad;
                heading = centre + (half > 0f ? random.Range(-half, half) : 0f);
                var across = Direction(centre + MathF.PI / 2f);
                offset = Radius > 0f ? across * random.Range(-Radius, Radius) : Vector2.Zero;
                break;
            default:
                heading = random.Range(0f, 360f) * Angles.Deg2Rad;
                offset = Vector2.Zero;
                break;
        }

        // The shape turns and scales with the object.
        offset *= scale;
        var direction = Direction(heading);
        float lifetime = StartLifetime.Pick(random);
        if (lifetime <= 0f)
        {
            return;
        }

        float size = StartSize.Pick(random);
        particles[alive++] = new Particle
        {
            Position = origin + Turn(offset, cos, sin),
            Velocity = Turn(direction, cos, sin) * StartSpeed.Pick(random),
            Size = size,
            StartSize = size,
            Color = StartColor,
            Age = 0f,
            Lifetime = lifetime,
            Rotation = StartRotation.Pick(random),
        };
    }

    private static Vector2 Direction(float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(cos, sin);
    }

    private static Vector2 Turn(Vector2 v, float cos, float sin) => new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
}
