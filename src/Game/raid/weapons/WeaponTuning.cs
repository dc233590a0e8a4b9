using Korvane.GameData;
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

    /// <summary>The tuning in <paramref name="json"/>, checked: a fault names the entry and field it is in.</summary>
    /// <exception cref="GameDataException">a shot that could not fly or never ends, a gun whose bullets could not fly, a burn that never ticks.</exception>
    public static WeaponTuning Load(string json)
    {
        var tuning = JsonUtility.FromJson<WeaponTuning>(json);
        tuning.Check();
        return tuning;
    }

    private void Check()
    {
        (string Name, ProjectileTuning Shot)[] shots =
        [
            (nameof(playerRocket), playerRocket), (nameof(playerVolley), playerVolley), (nameof(enemyCannon), enemyCannon),
            (nameof(enemyMissile), enemyMissile), (nameof(enemyThermite), enemyThermite), (nameof(enemyRageDrain), enemyRageDrain),
            (nameof(playerChainLighting), playerChainLighting), (nameof(playerDeathGaze), playerDeathGaze), (nameof(playerFireball), playerFireball),
        ];
        foreach (var (name, shot) in shots)
        {
            Require(shot.lifeTime > 0f, "a shot must end after a while", name, nameof(shot.lifeTime));
            Require(shot.startSpeed >= 0f, "a shot cannot start backwards", name, nameof(shot.startSpeed));
            Require(shot.maxSpeed > 0f && shot.maxSpeed >= shot.startSpeed, "a shot's top speed must be above nothing and at least its start speed", name, nameof(shot.maxSpeed));
            Require(shot.despawnDelay >= 0f, "a shot cannot go back to its pool before it ends", name, nameof(shot.despawnDelay));
        }

        foreach (var (name, gun) in new[] { (nameof(machineGun), machineGun), (nameof(gatling), gatling), (nameof(droneGun), droneGun) })
        {
            Require(gun.bulletSpeed > 0f, "a gun's bullets must fly", name, nameof(gun.bulletSpeed));
            Require(gun.bulletLifetime > 0f, "a gun's bullets must live a while", name, nameof(gun.bulletLifetime));
        }

        Require(effects.burnTick > 0f, "a burn must tick at an interval", nameof(effects), nameof(effects.burnTick));
    }

    private static void Require(bool holds, string reason, string entry, string field)
    {
        if (!holds)
        {
            throw new GameDataException(reason, ShippedFile, field: entry + "." + field);
        }
    }
}
