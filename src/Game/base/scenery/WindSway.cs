using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Base.Scenery;

/// <summary>
/// Leans a plant from its foot the way the base's wind blows (<see cref="VegetationWind.Wind"/>): as far as the
/// gust is strong, rocking at the wind's sway speed (its fourth part, in rocks a second) on real time, as the
/// wind itself gusts. <see cref="phase"/> keeps neighbouring plants out of step.
/// </summary>
public sealed class WindSway : Component
{
    /// <summary>Degrees of lean in a wind of strength 1.</summary>
    public float bend = 12f;

    /// <summary>Where in its rock the plant starts, in radians.</summary>
    public float phase;

    public override void Tick()
    {
        var wind = VegetationWind.Wind;
        var push = new Vector2(wind.X, wind.Z);
        var strength = push.Length();
        if (strength < 1e-4f)
        {
            Transform.LocalRotation = Quaternion.Identity;
            return;
        }

        // Turning about up x wind leans the plant's top downwind.
        var axis = new Vector3(push.Y, 0f, -push.X) / strength;
        var rock = 0.6f + (0.4f * MathF.Sin(((float)GameTime.RealtimeSinceStartup * wind.W * MathF.Tau) + phase));
        Transform.LocalRotation = SceneryTurn.Degrees(axis, strength * bend * rock);
    }
}
