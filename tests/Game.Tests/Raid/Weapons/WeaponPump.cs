using Korvane.Raid.Weapons;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Raid.Weapons;

/// <summary>Runs a weapon's fire step every frame, as the helicopter that carries it does.</summary>
internal sealed class WeaponPump : Component
{
    public WeaponBase? weapon;

    public override void Tick() => weapon?.WeaponUpdate();
}
