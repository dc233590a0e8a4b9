using Skyraid.Platform.Serialization;

namespace Korvane.Base;

/// <summary>
/// The raided base's numbers that are looks rather than rules (the path arrows, the smoke over a wreck, the defences' turning and recoil), read from
/// the shipped file "content/raid/base.json" when the base's content is registered and the scene is built.
/// </summary>
public sealed class BaseRaidTuning
{
    public const string ShippedFile = "content/raid/base.json";

    public PathArrowTuning pathArrows = new();
    public WreckSmokeTuning wreckSmoke = new();
    public DefenceTuning defences = new();

    /// <summary>The tuning in the file beside the game; a missing or broken file is a broken build, so it throws.</summary>
    public static BaseRaidTuning LoadShipped() => Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, ShippedFile)));

    public static BaseRaidTuning Load(string json) => JsonUtility.FromJson<BaseRaidTuning>(json);
}
