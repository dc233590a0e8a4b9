using Skyraid.Platform.Animation;

namespace Korvane.Base;

/// <summary>
/// The base's scripted animations as the game ships them (content/base/animations.json): the assembly plant's claim
/// of a new helicopter and the base camera's sequences over it. Read and checked once, on first use; a fault in
/// the file names its entry and field.
/// </summary>
public static class BaseAnimations
{
    public const string ShippedFile = "content/base/animations.json";

    /// <summary>The plant's controller: "claim" lands the helicopter, waits for "resume", and "end"s.</summary>
    public const string AssemblyPlant = "assembly_plant";

    /// <summary>The animated camera's controller: "claim_heli" (waits for "resume") and "hatching_start", each ending on "end".</summary>
    public const string BaseCamera = "base_camera";

    private static AnimationLibrary? current;

    public static AnimationLibrary Current => current ??= AnimationLibrary.Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, ShippedFile)));
}
