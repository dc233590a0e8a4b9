using System.Numerics;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Skyraid.Platform.Particles;

/// <summary>
/// Sends out particles that live a while, grow or shrink, fade from one colour to another, fall with gravity and
/// slow with drag, drawn as squares or soft puffs facing the camera. Each update it moves them in scaled time; with a collision
/// mask, particles whose way crosses a collider of those layers strike it: <see cref="Collided"/> is raised once
/// per struck collider per update (many particles into one building make one event), and they die there when
/// <see cref="KillOnCollision"/>. The particles sit in one array kept for the emitter's life, so steady emission
/// allocates nothing.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private const float DegToRad = MathF.PI / 180f;

    private static readonly List<ParticleEmitter> Drawing = [];

    private readonly List<ParticleCollision> strikes = [];
    private readonly StrikeCandidates candidates = new();
    private Particle[] particles = [];
    private int count;
    private int maxParticles = 1000;
    private int drawingIndex = -1;
    private float playTime;
    private float emissionDebt;
    private Random? random;

    /// <summary>Seconds a particle lives.</summary>
    public float StartLifetime { get; set; } = 1f;

    /// <summary>Units a second a particle leaves the shape at.</summary>
    public float StartSpeed { get; set; } = 5f;

    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Multiplies the world's gravity: 0 floats, 1 falls as a body would.</summary>
    public float GravityModifier { get; set; }

    /// <summary>The share of its velocity a particle loses a second.</summary>
    public float Drag { get; set; }

    /// <summary>True: round puffs that fade to their rim (smoke, dust, glows); false: crisp squares (sparks, bullets).</summary>
    public bool Soft { get; set; }

    public EmitterShape Shape { get; set; } = EmitterShape.Point;

    public float ShapeRadius { get; set; } = 0.5f;

    /// <summary>Degrees off the forward axis a cone's particles may fly.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Particles a second while playing.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Particles sent out at once when play starts, and again at each new round of a looping emitter.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds of one round of play.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; } = true;

    public bool PlayOnActivate { get; set; } = true;

    /// <summary>The most particles alive at once; more are not sent out until some die.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            maxParticles = Math.Max(0, value);
            if (particles.Length > maxParticles)
            {
                Array.Resize(ref particles, maxParticles);
                count = Math.Min(count, maxParticles);
            }
        }
    }

    /// <summary>True: particles stay where they were sent when the emitter moves; false: they move with it.</summary>
    public bool SimulateInWorldSpace { get; set; } = true;

    /// <summary>The layers particles strike; 0 lets them pass through everything.</summary>
    public int CollisionMask { get; set; }

    public bool KillOnCollision { get; set; } = true;

    /// <summary>Whether triggers on the collision layers are struck like solid colliders.</summary>
    public bool CollidesWithTriggers { get; set; } = true;

    public bool IsPlaying { get; private set; }

    public int ParticleCount => count;

    /// <summary>Raised after an update's moves, once for each collider the emitter's particles struck in it.</summary>
    public event Action<ParticleCollision>? Collided;

    /// <summary>The enabled emitters on active objects, in no fixed order.</summary>
    internal static IReadOnlyList<ParticleEmitter> AllDrawing => Drawing;

    /// <summary>The live particles, in no fixed order.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>The particles' space to the world: the emitter's transform when they move with it.</summary>
    internal Matrix4x4 ParticleToWorld => SimulateInWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorldMatrix;

    public int Layer => GameObject.Layer;

    public void Play()
    {
        IsPlaying = true;
        playTime = 0f;
        emissionDebt = 0f;
        Emit(Burst);
    }

    /// <summary>Stops sending out particles; those alive live out their lives.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => count = 0;

    /// <summary>Sends out particles from the shape with the emitter's settings, as far as room allows.</summary>
    public void Emit(int particleCount)
    {
        var none = default(ParticleEmitParams);
        for (var i = 0; i < particleCount; i++)
        {
            if (!EmitOne(in none))
            {
                return;
            }
        }
    }

    /// <summary>Sends out one particle, the set fields of <paramref name="p"/> in place of the emitter's settings.</summary>
    public void Emit(in ParticleEmitParams p) => EmitOne(in p);

    public override void OnActivate()
    {
        drawingIndex = Drawing.Count;
        Drawing.Add(this);
        if (PlayOnActivate)
        {
            Play();
        }
    }

    public override void OnDeactivate()
    {
        IsPlaying = false;
        count = 0;
        if (drawingIndex < 0)
        {
            return;
        }

        // Swap the last emitter into the gap, so leaving the list costs the same however many there are.
        var last = Drawing[^1];
        Drawing[drawingIndex] = last;
        last.drawingIndex = drawingIndex;
        Drawing.RemoveAt(Drawing.Count - 1);
        drawingIndex = -1;
    }

    public override void Tick()
    {
        var step = GameTime.DeltaTime;
        if (step <= 0f || (count == 0 && !IsPlaying))
        {
            return;
        }

        Advance(step);
        EmitOverTime(step);
        RaiseStrikes();
    }

    private void EmitOverTime(float step)
    {
        if (!IsPlaying)
        {
            return;
        }

        var emitting = step;
        playTime += step;
        if (playTime >= Duration)
        {
            if (!Looping)
            {
                emitting -= playTime - Duration;
                IsPlaying = false;
            }
            else if (Duration > 0f)
            {
                playTime %= Duration;
                Emit(Burst);
            }
        }

        emissionDebt += EmissionRate * MathF.Max(0f, emitting);
        var due = (int)emissionDebt;
        emissionDebt -= due;
        Emit(due);
    }

    private void Advance(float step)
    {
        var fall = new Vector3(0f, Rigidbody.Gravity * GravityModifier * step, 0f);
        var keep = MathF.Max(0f, 1f - (Drag * step));
        var colliding = CollisionMask != 0;
        var toWorld = ParticleToWorld;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        var i = 0;
        while (i < count)
        {
            ref var particle = ref particles[i];
            particle.Age += step;
            if (particle.Age >= particle.Lifetime)
            {
                Kill(i);
                continue;
            }

            particle.Velocity = (particle.Velocity + fall) * keep;
            particle.From = particle.Position;
            particle.Position += particle.Velocity * step;
            if (colliding)
            {
                var from = Vector3.Transform(particle.From, toWorld);
                var to = Vector3.Transform(particle.Position, toWorld);
                min = Vector3.Min(min, Vector3.Min(from, to));
                max = Vector3.Max(max, Vector3.Max(from, to));
            }

            i++;
        }

        if (colliding && count > 0)
        {
            StrikeAll(min, max, toWorld);
        }
    }

    private void StrikeAll(Vector3 min, Vector3 max, in Matrix4x4 toWorld)
    {
        candidates.Gather(min, max, CollisionMask, CollidesWithTriggers);
        if (candidates.Count == 0)
        {
            return;
        }

        var i = 0;
        while (i < count)
        {
            if (Strikes(ref particles[i], toWorld))
            {
                Kill(i);
                continue;
            }

            i++;
        }
    }

    /// <summary>Tests the particle's way this update against the candidates; true when it dies there.</summary>
    private bool Strikes(ref Particle particle, in Matrix4x4 toWorld)
    {
        var start = Vector3.Transform(particle.From, toWorld);
        var end = Vector3.Transform(particle.Position, toWorld);
        if (!candidates.Raycast(start, end, out var hit))
        {
            return false;
        }

        var worldVelocity = Vector3.TransformNormal(particle.Velocity, toWorld);
        Record(new ParticleCollision(hit.Collider, hit.Point, hit.Normal, worldVelocity));
        if (KillOnCollision)
        {
            return true;
        }

        // A particle that lives on bounces off the surface from the point it struck.
        var bounced = Vector3.Reflect(worldVelocity, hit.Normal);
        Matrix4x4.Invert(toWorld, out var toParticle);
        particle.Position = Vector3.Transform(hit.Point + (hit.Normal * 1e-3f), toParticle);
        particle.Velocity = Vector3.TransformNormal(bounced, toParticle);
        return false;
    }

    private void Record(in ParticleCollision strike)
    {
        for (var i = 0; i < strikes.Count; i++)
        {
            if (strikes[i].Collider == strike.Collider)
            {
                return;
            }
        }

        strikes.Add(strike);
    }

    private void RaiseStrikes()
    {
        for (var i = 0; i < strikes.Count; i++)
        {
            Collided?.Invoke(strikes[i]);
        }

        strikes.Clear();
    }

    /// <summary>Moves the last particle into the gap; their order means nothing.</summary>
    private void Kill(int index)
    {
        count--;
        particles[index] = particles[count];
    }

    private bool EmitOne(in ParticleEmitParams p)
    {
        if (count >= maxParticles)
        {
            return false;
        }

        if (particles.Length < maxParticles)
        {
            // Grown once to the cap, never again while the cap stands.
            Array.Resize(ref particles, maxParticles);
        }

        PickStart(out var localPosition, out var localDirection);
        var position = SimulateInWorldSpace ? Transform.TransformPoint(localPosition) : localPosition;
        var direction = SimulateInWorldSpace ? Transform.TransformDirection(localDirection) : localDirection;
        var size = p.HasSize ? p.Size : StartSize;
        var ratio = StartSize != 0f ? EndSize / StartSize : 1f;
        particles[count++] = new Particle
        {
            Position = p.HasPosition ? p.Position : position,
            Velocity = p.HasVelocity ? p.Velocity : direction * StartSpeed,
            Lifetime = p.HasLifetime ? p.Lifetime : StartLifetime,
            StartSize = size,
            EndSize = p.HasSize ? size * ratio : EndSize,
            StartColor = p.HasColor ? p.Color : StartColor,
            EndColor = p.HasColor ? p.Color * EndColor : EndColor,
        };
        return true;
    }

    private void PickStart(out Vector3 position, out Vector3 direction)
    {
        random ??= new Random(InstanceId);
        switch (Shape)
        {
            case EmitterShape.Sphere:
                direction = RandomUnit(random);
                position = direction * (ShapeRadius * MathF.Cbrt(random.NextSingle()));
                break;
            case EmitterShape.Cone:
                var around = random.NextSingle() * MathF.Tau;
                var reach = ShapeRadius * MathF.Sqrt(random.NextSingle());
                position = new Vector3(MathF.Cos(around) * reach, MathF.Sin(around) * reach, 0f);
                var tilt = ShapeAngle * DegToRad * MathF.Sqrt(random.NextSingle());
                var turn = random.NextSingle() * MathF.Tau;
                direction = new Vector3(MathF.Sin(tilt) * MathF.Cos(turn), MathF.Sin(tilt) * MathF.Sin(turn), MathF.Cos(tilt));
                break;
            default:
                position = Vector3.Zero;
                direction = Vector3.UnitZ;
                break;
        }
    }

    private static Vector3 RandomUnit(Random random)
    {
        var z = (random.NextSingle() * 2f) - 1f;
        var around = random.NextSingle() * MathF.Tau;
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        return new Vector3(ring * MathF.Cos(around), ring * MathF.Sin(around), z);
    }
}
