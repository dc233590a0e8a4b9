using Skyraid.Platform.Serialization;

namespace Korvane.Raid.Weapons;

/// <summary>
/// The weapons' and effects' numbers that are looks and feel rather than rules (speeds, lifetimes, sizes, offsets),
/// read from the shipped file "content/raid/weapons.json" when the raid's content is registered.
/// </summary>
public sealed class WeaponTuning
{
    public const string ShippedFile = "content/raid/weapons.json";

    public GunTuning machineGun = new();
    public GunTuning gatling = new();
    public GunTuning droneGun = new();
    public GunTuning cannon = new();
    public LauncherTuning rocketLauncher = new();
    public LauncherTuning burst = new();
    public ShieldTuning shields = new();
    public ProjectileTuning playerRocket = new();
    public ProjectileTuning playerVolley = new();
    public ProjectileTuning enemyCannon = new();
    public ProjectileTuning enemyMissile = new();
    public ProjectileTuning enemyThermite = new();
    public ProjectileTuning enemyRageDrain = new();
    public ProjectileTuning playerChainLighting = new();
    public ProjectileTuning playerDeathGaze = new();
    public ProjectileTuning playerFireball = new();
    public EffectTuning effects = new();

    /// <summary>The tuning in the file beside the game; a missing or broken file is a broken build, so it throws.</summary>
    public static WeaponTuning LoadShipped() => Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, ShippedFile)));

    public static WeaponTuning Load(string json) => JsonUtility.FromJson<WeaponTuning>(json);
}
