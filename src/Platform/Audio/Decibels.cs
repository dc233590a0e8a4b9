namespace Skyraid.Platform.Audio;

/// <summary>Mixer volumes are in decibels; voices are scaled by a linear gain.</summary>
public static class Decibels
{
    /// <summary>The floor of a mixer volume; a level here is silence, as the game's mute settings rely on.</summary>
    public const float Silence = -80f;

    /// <summary>The ceiling of a mixer volume.</summary>
    public const float Maximum = 20f;

    public static float ToGain(float decibels) => decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f);

    /// <summary>A level held within what a mixer accepts (a NaN counts as silence).</summary>
    public static float Clamp(float decibels) => float.IsNaN(decibels) ? Silence : Math.Clamp(decibels, Silence, Maximum);
}
