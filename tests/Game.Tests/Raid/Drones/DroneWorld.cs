using System.Numerics;
using Korvane.Base;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.Raid;
using Korvane.Raid.Drones;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Raid.Drones;

/// <summary>
/// The raid world with "h1" (health 1000) in flight and the raid paused, so the helicopter hangs still and the
/// visibility job leaves the raid state to the test; drones are taken from their pool and set up as the summoning
/// ability does, and flown by the test one frame at a time.
/// </summary>
internal sealed class DroneWorld : IDisposable
{
    private DroneWorld(RaidWorld raid)
    {
        Raid = raid;
        raid.Game.Pause();
        // A visibility job posted before the pause may still write the state once.
        Host.RunFrames(2);
    }

    public RaidWorld Raid { get; }

    public PlayerController Player => Raid.Player;

    public HeadlessHost Host => Raid.Scene.Host;

    public PlayerBase Base => Raid.Scene.Base;

    /// <summary>The world with the flight of "h1" under way, its boosts set to <paramref name="boosts"/>.</summary>
    public static DroneWorld Start(params BoostType[] boosts)
    {
        var raid = RaidWorld.Start();
        Assert.False(raid.LoadEnemy(), "the opponent's base did not load");
        raid.Send("h1");
        raid.Game.equippedBoosts = [.. boosts];
        raid.Fly();
        return new DroneWorld(raid);
    }

    public static TitleData.Abilities.Active Ability(float hp = 30f, float damage = 50f, HeliAbilityColor color = HeliAbilityColor.Red) =>
        new() { type = HeliAbility.SummonWarrior, hp = hp, damage = damage, color = color };

    /// <summary>A drone from the pool at <paramref name="at"/> (the helicopter's place by default), set up for <paramref name="ability"/>.</summary>
    public Drone Summon(TitleData.Abilities.Active? ability = null, Vector3? at = null)
    {
        var drone = SimplePool.Spawn<Drone>(Templates.Get(DroneTemplates.Drone), at ?? Player.Transform.Position, Quaternion.Identity);
        drone.Setup(ability ?? Ability(), Player);
        return drone;
    }

    /// <summary>Frames in which the drone acts while it lives, as the running ability has it act.</summary>
    public void Fly(Drone drone, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            if (!drone.IsDead)
            {
                drone.UpdateDrone();
            }

            Host.RunFrame();
        }
    }

    /// <summary>Every building of the raid state put far away and out of view, so a test places only the ones it needs.</summary>
    public void ClearTargets()
    {
        var states = Base.baseObjectState;
        for (var i = 0; i < states.Length; i++)
        {
            states[i].position = new Vector3(-5000f, 0f, -5000f);
            states[i].inFrustum = false;
            states[i].destroyed = false;
        }
    }

    /// <summary>Building <paramref name="index"/> of the raid state moved to <paramref name="at"/>, model and state alike.</summary>
    public UpgradableBaseObject Place(int index, Vector3 at, bool inView = true, bool destroyed = false)
    {
        var building = Base.AllUpgradableObjects[index];
        building.Transform.Position = at;
        ref var state = ref Base.baseObjectState[index];
        state.position = at;
        state.inFrustum = inView;
        state.destroyed = destroyed;
        return building;
    }

    public void Dispose() => Raid.Dispose();
}
