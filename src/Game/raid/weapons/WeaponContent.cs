using Korvane.Raid.Drones;

namespace Korvane.Raid.Weapons;

/// <summary>
/// Registers the raid's weapons, shots and effects on the shipped tuning, in place of the prefab manager's
/// stand-ins of the same names; registered with the base's content, after those stand-ins.
/// </summary>
public static class WeaponContent
{
    public static void Register() => Register(WeaponTuning.LoadShipped());

    public static void Register(WeaponTuning tuning)
    {
        EffectTemplates.Register(tuning.effects);
        ProjectileTemplates.Register(tuning);
        WeaponTemplates.Register(tuning);
        DroneTemplates.Register();
    }
}
