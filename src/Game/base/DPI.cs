namespace Korvane.Base;

/// <summary>
/// The screen's density in dots per inch, which turns pointer movements into physical distances (a tap may move
/// a few millimetres, a drag pans by inches). A desktop screen counts as 96; a host that knows better sets it.
/// </summary>
public static class DPI
{
    public const float Desktop = 96f;

    private static float value = Desktop;

    public static float Get() => value;

    /// <summary>Takes the host's density; a value that is not a positive number is ignored.</summary>
    public static void Set(float dotsPerInch)
    {
        if (dotsPerInch > 0f && float.IsFinite(dotsPerInch))
        {
            value = dotsPerInch;
        }
    }
}
