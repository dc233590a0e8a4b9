using System.Numerics;
using Skyraid.Platform.Mathematics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Base.Scenery;

/// <summary>
/// Blows the base's wind in gusts: the wind's direction and strength (its first three parts) are scaled by smooth
/// noise over real time, so plants keep swaying while the game is paused; the fourth part, the sway's speed, stays
/// as set. Grass gusts at its own, quicker pace.
/// </summary>
public sealed class SetupVegetation : Component
{
    public Vector4 wind = new(0.85f, 0.075f, 0.4f, 0.5f);

    public float windFrequency = 0.75f;

    public float grassWindFrequency = 1.5f;

    public Vector4 tmpColor;

    public override void OnCreate()
    {
        VegetationWind.Wind = wind;
        VegetationWind.GrassWind = wind;
    }

    public override void Tick()
    {
        var time = (float)GameTime.RealtimeSinceStartup;
        VegetationWind.Wind = Gust(time * windFrequency);
        VegetationWind.GrassWind = Gust(time * grassWindFrequency);
    }

    private Vector4 Gust(float at)
    {
        var strength = Noise.Perlin(at, at);
        tmpColor = new Vector4(wind.X * strength, wind.Y * strength, wind.Z * strength, wind.W);
        return tmpColor;
    }
}
