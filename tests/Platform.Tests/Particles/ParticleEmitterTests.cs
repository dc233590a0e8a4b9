/*
 * Drives ParticleEmitter frame by frame on a fake clock and checks its collisions, emission and
 * allocations. The constructor resets the static Engine with that clock, so scene objects must be
 * created after it. Emitter wires the Collided event to the shared strikes list, and Building
 * places boxes for particles to hit. Tests then emit or play, run frames, and read strikes and
 * ParticleCount.
 */
using System.Numerics;
using Skyraid.Platform.Particles;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Platform.Timing;

namespace Skyraid.Tests.Platform.Particles;

public sealed class ParticleEmitterTests
{
    private const float Frame = 1f / 60f;
    private const int Buildings = 17;

    private readonly FakeClock clock = new();
    private readonly List<ParticleCollision> strikes = [];

    public ParticleEmitterTests() => Engine.Reset(clock);

    /// <summary>
    /// Five particles per stream arrive together, yet one strike per building is expected in an
    /// update. Both streams are refilled before each frame, so a steady flow keeps reaching the
    /// boxes.
    /// </summary>
    [Fact]
    public void A_stream_into_two_buildings_strikes_each_once_an_update_and_the_particles_die_there()
    {
        var left = Building("left", new Vector3(0f, 0f, 10f), Buildings);
        var right = Building("right", new Vector3(5f, 0f, 10f), Buildings);
        var gun = Emitter(LayerMask.GetMask(Buildings));
        var perFrame = new List<int>();
        for (var frame = 0; frame < 40; frame++)
        {
            for (var i = 0; i < 5; i++)
            {
                // At 60 units a second and 60 frames a second, a particle moves one unit a frame
                // and meets the face at z = 9 after about nine frames.
                gun.Emit(new ParticleEmitParams { Position = Vector3.Zero, Velocity = new Vector3(0f, 0f, 60f) });
                gun.Emit(new ParticleEmitParams { Position = new Vector3(5f, 0f, 0f), Velocity = new Vector3(0f, 0f, 60f) });
            }

            strikes.Clear();
            clock.RunFrames(1, Frame);
            // Equal counts mean no collider appears twice in this update's strikes.
            Assert.Equal(strikes.Count, strikes.Select(s => s.Collider).Distinct().Count());
            perFrame.Add(strikes.Count);
            // By now the flow is steady. The normal points back at the emitter, and the reported
            // velocity is the one the particle arrived with.
            if (frame == 20)
            {
                var onLeft = strikes.Single(s => s.Collider == left);
                Assert.Equal(9f, onLeft.Point.Z, 3);
                Assert.Equal(-Vector3.UnitZ, onLeft.Normal);
                Assert.Equal(60f, onLeft.Velocity.Z, 3);
                Assert.Contains(strikes, s => s.Collider == right);
            }
        }

        // The first frames are skipped because the leading particles are still in flight.
        Assert.All(perFrame.Skip(12), count => Assert.Equal(2, count));

        // Each particle covers a unit a frame and the buildings stand 9 units off, so at most ten frames' worth fly at once.
        Assert.InRange(gun.ParticleCount, 1, 10 * 10);
        foreach (var particle in gun.Particles)
        {
            Assert.True(particle.Position.Z < 9f, $"a particle got through to {particle.Position}");
        }
    }

    public static TheoryData<string> Passing => new() { "layer outside the mask", "no collision mask", "trigger left out" };

    [Theory]
    [MemberData(nameof(Passing))]
    public void Particles_pass_through_what_they_do_not_collide_with(string situation)
    {
        var wall = Building("wall", new Vector3(0f, 0f, 10f), layer: situation == "layer outside the mask" ? 16 : Buildings);
        var gun = Emitter(situation == "no collision mask" ? 0 : LayerMask.GetMask(Buildings));
        // Both settings are needed: the wall becomes a trigger, and the emitter is told to leave
        // triggers out.
        if (situation == "trigger left out")
        {
            wall.IsTrigger = true;
            gun.CollidesWithTriggers = false;
        }

        // Thirty frames carry it 30 units, well past the wall at 9 to 11, in half of its
        // one-second lifetime. A count of one therefore means the wall did not kill it.
        gun.Emit(new ParticleEmitParams { Velocity = new Vector3(0f, 0f, 60f), Lifetime = 1f });
        clock.RunFrames(30, Frame);

        Assert.Empty(strikes);
        Assert.Equal(1, gun.ParticleCount);
    }

    [Fact]
    public void A_particle_that_lives_on_bounces_off_what_it_strikes()
    {
        Building("wall", new Vector3(0f, 0f, 10f), Buildings);
        var gun = Emitter(LayerMask.GetMask(Buildings));
        gun.KillOnCollision = false;
        var bullet = new ParticleEmitParams { Velocity = new Vector3(0f, 0f, 60f) };
        gun.Emit(bullet);

        // The strike comes after about nine frames. A particle that stayed at the wall or went on
        // into it could strike again in the remaining ones, so a single strike shows it moved
        // away.
        clock.RunFrames(30, Frame);

        Assert.Single(strikes);
        Assert.Equal(1, gun.ParticleCount);
    }

    [Fact]
    public void Play_bursts_then_emits_at_its_rate_until_a_single_round_ends_and_the_particles_live_out_their_lives()
    {
        var smoke = Emitter(0);
        smoke.PlayOnActivate = false;
        smoke.Looping = false;
        smoke.Duration = 1f;
        smoke.Burst = 12;
        smoke.EmissionRate = 30f;
        smoke.StartLifetime = 2f;

        // The burst is emitted inside Play itself, before any frame runs.
        smoke.Play();
        Assert.Equal(12, smoke.ParticleCount);
        clock.RunFrames(30, Frame);
        Assert.True(smoke.IsPlaying);
        // Half a second at 30 a second adds 15 to the burst of 12; the range allows one either way
        // for rounding of frame times.
        Assert.InRange(smoke.ParticleCount, 12 + 14, 12 + 16);

        // This reaches 1.25 seconds, past the one-second round, so emission has ended at about 30
        // on top of the burst.
        clock.RunFrames(45, Frame);
        Assert.False(smoke.IsPlaying);
        Assert.InRange(smoke.ParticleCount, 12 + 29, 12 + 31);

        // At 3.25 seconds even a particle emitted at the end of the round has outlived its two
        // seconds.
        clock.RunFrames(120, Frame);
        Assert.Equal(0, smoke.ParticleCount);
    }

    [Fact]
    public void Emission_stops_at_the_cap_and_the_shape_sends_particles_within_its_cone()
    {
        var spray = Emitter(0);
        spray.MaxParticles = 50;
        spray.Shape = EmitterShape.Cone;
        spray.ShapeAngle = 20f;
        // With no radius the particles start at the origin, so a particle's position later gives
        // its direction of flight.
        spray.ShapeRadius = 0f;
        spray.StartSpeed = 10f;
        spray.StartLifetime = 10f;
        // A quarter turn about Y takes +Z to +X, which is why the angles below are measured from
        // UnitX.
        spray.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        spray.Emit(80);
        clock.RunFrames(6, Frame);

        Assert.Equal(50, spray.ParticleCount);
        foreach (var particle in spray.Particles)
        {
            // Rounding can push the dot product just past 1, where Acos would return NaN; hence
            // the clamp.
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(particle.Position), Vector3.UnitX), -1f, 1f));
            Assert.InRange(angle, 0f, (20f * MathF.PI / 180f) + 1e-3f);
        }
    }

    [Fact]
    public void A_steady_emitter_striking_a_building_allocates_nothing_after_warm_up()
    {
        Building("wall", new Vector3(0f, 0f, 10f), Buildings);
        var gun = Emitter(LayerMask.GetMask(Buildings));
        gun.Shape = EmitterShape.Cone;
        gun.StartSpeed = 40f;
        gun.EmissionRate = 300f;
        gun.Play();
        // The list is filled by the event handler, so its own growth would count as an allocation.
        // Three seconds at 300 a second make at most about 900 particles, which fit.
        strikes.Capacity = 1000;

        // Warm-up lets buffers grow and first strikes happen before the measurement begins.
        clock.RunFrames(60, Frame);
        var before = GC.GetAllocatedBytesForCurrentThread();
        clock.RunFrames(120, Frame);

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEmpty(strikes);
    }

    private ParticleEmitter Emitter(int mask)
    {
        var emitter = new GameObject("emitter").AddComponent<ParticleEmitter>();
        emitter.CollisionMask = mask;
        emitter.Collided += strikes.Add;
        // Five seconds outlasts the runs of the tests that keep this value, so particles there do
        // not vanish from age.
        emitter.StartLifetime = 5f;
        return emitter;
    }

    /// <summary>
    /// The cube is 2 units wide, so one centred at z = 10 has its near face at z = 9.
    /// </summary>
    private static BoxCollider Building(string name, Vector3 position, int layer)
    {
        var building = new GameObject(name) { Layer = layer };
        building.Transform.Position = position;
        building.AddComponent<BoxCollider>().Size = new Vector3(2f);
        // The chained assignment above yields the size, not the collider, so the collider is
        // looked up again.
        return building.GetComponent<BoxCollider>()!;
    }
}
