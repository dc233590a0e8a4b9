using Korvane.Raid.Weapons;

namespace Skyraid.Tests.Game.Raid.Weapons;

/// <summary>A barrel's recoil that only counts how often it was played.</summary>
internal sealed class CountingRecoil : TurretAnimBase
{
    public int Played { get; private set; }

    public override void Animate() => Played++;
}
