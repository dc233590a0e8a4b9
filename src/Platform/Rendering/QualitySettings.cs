namespace Skyraid.Platform.Rendering;

/// <summary>
/// The rendering quality level the player chose for this run (not stored): at <see cref="High"/> and above the
/// window draws at its full frame rate, below it at half that rate, which spares a slow machine's battery and heat.
/// </summary>
public static class QualitySettings
{
    public const int Low = 1;
    public const int High = 2;

    /// <summary>Every run starts at the high level.</summary>
    public static int Level { get; set; } = High;
}
