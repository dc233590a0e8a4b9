using Skyraid.Platform.Storage;

namespace Skyraid.Platform.Raylib;

/// <summary>How the window opens.</summary>
public sealed record WindowSettings(
    string Title = "Skyraid",
    int Width = 1280,
    int Height = 720,
    int TargetFrameRate = 60,
    Multisampling Multisampling = Multisampling.Auto)
{
    /// <summary>The stored setting that picks the multisampling: "auto" (the default), "on" or "off".</summary>
    public const string MultisamplingKey = "multisampling";

    /// <summary>The window as the stored settings ask for it; an unknown multisampling value counts as "auto".</summary>
    public static WindowSettings Stored() => new()
    {
        Multisampling = Enum.TryParse<Multisampling>(Settings.GetString(MultisamplingKey, nameof(Multisampling.Auto)), ignoreCase: true, out var chosen)
            && Enum.IsDefined(chosen) ? chosen : Multisampling.Auto,
    };
}
