using System.Numerics;

namespace Korvane.Base;

/// <summary>How the defences move and show in a raid: their turning speeds, a barrel's recoil and the range ring.</summary>
public sealed class DefenceTuning
{
    /// <summary>Degrees a second a turret's gun turns and tilts towards its target.</summary>
    public float turretTrackingSpeed;

    /// <summary>Degrees a second a tower turns towards the helicopter; half of it is its idle spin on the own base.</summary>
    public float towerTrackingSpeed;

    public float recoilTime;
    public float recoilDistance;

    /// <summary>The recoil's shape as pairs (share of its time, share of its distance).</summary>
    public float[] recoilCurve = [];

    public float ringWidth;
    public int ringSegments;

    /// <summary>The ring's height over the defence's foot.</summary>
    public float ringHeight;

    /// <summary>Red, green, blue and alpha, each 0 to 1.</summary>
    public float[] ringColor = [];

    public Vector2[] RecoilKeys
    {
        get
        {
            var keys = new Vector2[recoilCurve.Length / 2];
            for (var i = 0; i < keys.Length; i++)
            {
                keys[i] = new Vector2(recoilCurve[2 * i], recoilCurve[(2 * i) + 1]);
            }

            return keys;
        }
    }

    public Color RingColor => ringColor.Length == 4 ? new Color(ringColor[0], ringColor[1], ringColor[2], ringColor[3]) : Color.White;
}
