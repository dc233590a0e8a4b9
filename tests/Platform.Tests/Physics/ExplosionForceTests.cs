/*
 * Checks the speed and direction that Rigidbody.AddExplosionForce gives a body. No clock runs: the
 * velocity is read straight after the call, so the change must be immediate. Body builds a
 * non-kinematic Rigidbody of a chosen mass without a collider.
 */
using System.Numerics;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Platform.Physics;

public sealed class ExplosionForceTests
{
    public ExplosionForceTests() => Engine.Reset();

    /// <summary>
    /// Speed is force / mass * (1 - distance / radius): at distance 2, 20 / 2 * 0.8 = 8. Beyond the
    /// radius it stays zero instead of turning into a pull.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(2f, 8f)]
    [InlineData(5f, 5f)]
    [InlineData(9f, 1f)]
    [InlineData(10f, 0f)]
    [InlineData(15f, 0f)]
    public void The_blow_falls_off_straight_with_distance_to_nothing_at_the_radius(float distance, float expectedSpeed)
    {
        var body = Body(new Vector3(distance, 0f, 0f), mass: 2f);

        body.AddExplosionForce(20f, Vector3.Zero, 10f, 0f, ForceMode.Impulse);

        Assert.Equal(expectedSpeed, body.Velocity.Length(), 3);
        // At the centre there is no outward direction to check, and a zero velocity cannot be
        // normalised.
        if (distance > 0f && expectedSpeed > 0f)
        {
            Assert.True(Vector3.Distance(Vector3.UnitX, Vector3.Normalize(body.Velocity)) < 1e-4f, $"pushed along {body.Velocity}");
        }
    }

    [Fact]
    public void The_upwards_modifier_lifts_what_it_strikes_and_mass_only_counts_for_impulses()
    {
        var lifted = Body(new Vector3(4f, 0f, 0f), mass: 4f);
        var changed = Body(new Vector3(4f, 0f, 0f), mass: 4f);

        lifted.AddExplosionForce(10f, Vector3.Zero, 8f, 4f, ForceMode.Impulse);
        changed.AddExplosionForce(10f, Vector3.Zero, 8f, 0f, ForceMode.VelocityChange);

        Assert.True(lifted.Velocity.Y > 0f && lifted.Velocity.X > 0f, $"pushed along {lifted.Velocity}");
        // 10 * (1 - 4 / 8) / 4 = 1.25, so the falloff uses the real centre; the modifier only
        // tilts the direction. VelocityChange skips the mass and gives 5.
        Assert.Equal(1.25f, lifted.Velocity.Length(), 3);
        Assert.Equal(new Vector3(5f, 0f, 0f), changed.Velocity);
    }

    private static Rigidbody Body(Vector3 position, float mass)
    {
        var gameObject = new GameObject("debris");
        gameObject.Transform.Position = position;
        var body = gameObject.AddComponent<Rigidbody>();
        body.IsKinematic = false;
        body.Mass = mass;
        return body;
    }
}
