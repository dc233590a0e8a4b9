using System.Numerics;
using Korvane.Backend;
using Korvane.Base;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Raid;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Raid.Abilities;

/// <summary>
/// The raid's small game with an ability table: heli1 ("h1", health 1000) has every active ability of the table
/// at level 1 besides its archer resistance; heli2 ("h2") has none. Rage caps at 100 and refills 10 a second.
/// Targeted abilities wait up to 5 s for their tap, the others run for their duration.
/// </summary>
internal sealed class AbilityWorld : IDisposable
{
    public const float MaxRage = 100f;
    public const float RefillRate = 10f;
    public const float HelicopterHealth = 1000f;

    public static readonly TitleData.Abilities.Active[] Rows =
    [
        Row(HeliAbility.ExplosiveShield, HeliAbilityColor.Blue, 40, 8f, 0, 20f, 30f, 30f, 25f),
        Row(HeliAbility.ExplosiveShield2, HeliAbilityColor.Blue, 60, 10f, 0, 25f, 40f, 45f, 40f),
        Row(HeliAbility.StoneskinShield, HeliAbilityColor.White, 30, 6f, 0, 20f, 0f, 40f, 0f),
        Row(HeliAbility.ChainLightning, HeliAbilityColor.Yellow, 35, 5f, 4, 15f, 40f, 0f, 20f),
        Row(HeliAbility.Rejuvenate, HeliAbilityColor.White, 30, 5f, 0, 20f, 0f, 35f, 0f),
        Row(HeliAbility.Havoc, HeliAbilityColor.Red, 40, 8f, 0, 20f, 0f, 0f, 50f),
        Row(HeliAbility.Lockdown, HeliAbilityColor.Blue, 30, 5f, 10, 15f, 0f, 0f, 0f),
        Row(HeliAbility.WindWall, HeliAbilityColor.White, 35, 8f, 0, 20f, 0f, 0f, 0f),
        Row(HeliAbility.DeathGaze, HeliAbilityColor.Red, 80, 5f, 1, 30f, 0f, 0f, 50f),
        Row(HeliAbility.Cloak, HeliAbilityColor.None, 40, 10f, 0, 25f, 0f, 0f, 30f),
        Row(HeliAbility.Invert, HeliAbilityColor.Blue, 45, 8f, 0, 20f, 0f, 0f, 100f),
        Row(HeliAbility.SummonWarrior, HeliAbilityColor.Yellow, 50, 0f, 0, 30f, 0f, 50f, 5f),
        Row(HeliAbility.Fireball, HeliAbilityColor.Red, 45, 0f, 0, 15f, 30f, 0f, 30f),
        Row(HeliAbility.CurePoison, HeliAbilityColor.White, 25, 5f, 0, 20f, 0f, 20f, 0f),
        Row(HeliAbility.SelfDestruct, HeliAbilityColor.Red, 60, 5f, 0, 0f, 40f, 0f, 150f),
        Row(HeliAbility.Evasion, HeliAbilityColor.White, 30, 8f, 0, 20f, 0f, 40f, 20f),
        Row(HeliAbility.InvincibilityShield, HeliAbilityColor.White, 70, 5f, 0, 40f, 0f, 100f, 0f),
    ];

    private AbilityWorld(RaidWorld raid)
    {
        Raid = raid;
    }

    public RaidWorld Raid { get; }

    public PlayerController Player => Raid.Player;

    public AbilityController Abilities => Player.Abilities;

    /// <summary>
    /// The opponent loaded and <paramref name="helicopter"/> flying; <paramref name="change"/> sees the record first
    /// (an equipped ability, charges).
    /// </summary>
    public static AbilityWorld Fly(string helicopter = "h1", Action<PlayerDataClient>? change = null)
    {
        var raid = RaidWorld.Start(change: change);
        var abilities = string.Join(", ", Rows.Select(static r => $$"""{"type": "{{r.type}}", "level": 1}""").Append("""{"type": "ArcherResist", "level": 1}"""));
        var kinds = CatalogLoader.Load(RaidGameData.Items()
            .Where(static i => i.ItemId != "heli1")
            .Append(RaidGameData.Helicopter("heli1", "warrior", "FlamethrowerAttack", "[" + abilities + "]", "1000,25,30,10,0,0,0,60")));
        var source = RaidGameData.Tables.abilities;
        var tables = RaidGameData.Tables with
        {
            abilities = new TitleData.Abilities
            {
                max_rage = (int)MaxRage,
                rage_refill_rate = RefillRate,
                active = Rows,
                passive = source.passive,
                weapons = source.weapons,
            },
        };
        Catalog.SetCatalog(kinds);
        TitleData.SetTitleData(tables);
        RulesContext.SetFallback(() => new RulesContext { Player = raid.Record, Now = PlayfabTime.Timestamp, TitleData = tables, Catalog = kinds });
        var world = new AbilityWorld(raid);
        raid.FirstFlight(helicopter);

        // The tests place the helicopter themselves and hold its fire.
        world.Player.StopOffThreadUpdate();
        world.Player.Walker!.Enabled = false;
        PlayerController.AutoShoot = false;
        return world;
    }

    public static TitleData.Abilities.Active RowOf(HeliAbility type) => Rows.First(r => r.type == type);

    /// <summary>Gives the player <paramref name="charges"/> of the ability item and equips it on heli2.</summary>
    public static void EquipCharge(PlayerDataClient record, HeliAbility ability, int charges)
    {
        var list = record.consumables.abilities;
        while (list.Count <= (int)ability)
        {
            list.Add(0);
        }

        list[(int)ability] = charges;
        var helicopter = record.helicopters.First(h => h.instanceId == "h2");
        helicopter.equippedItems.ability = ability;
        helicopter.equippedItems.abilityEquipped = true;
    }

    /// <summary>Starts <paramref name="type"/> with just its rage.</summary>
    public AbilityController.RunningAbility? Start(HeliAbility type)
    {
        AbilityController.currentRage = RowOf(type).rage_cost;
        Abilities.StartAbility(type);
        return Running(type);
    }

    public AbilityController.RunningAbility? Running(HeliAbility type) => Abilities.runningAbilities.FirstOrDefault(r => r.ability.type == type);

    /// <summary>The opponent's building of that kind.</summary>
    public UpgradableBaseObject Building(string kind) => Raid.Scene.Base.AllUpgradableObjects.First(b => b.buildingData.id == kind);

    /// <summary>
    /// Holds the helicopter over the building of <paramref name="kind"/>, with every building counted as near on the
    /// path, until that one is in view (hits land only on buildings in view).
    /// </summary>
    public UpgradableBaseObject Over(string kind)
    {
        var building = Building(kind);
        PlaceAt(building.Transform.Position - (Player.Transform.Forward * 12f) + new Vector3(0f, 6f, 0f));
        var states = Raid.Scene.Base.baseObjectState;
        for (var i = 0; i < states.Length; i++)
        {
            states[i].pathPosition = Player.PathProgress;
        }

        Assert.True(Raid.Scene.Host.RunUntil(() => building.Target.InFrustum, 120), kind + " did not come into view");
        return building;
    }

    public void Frames(int count) => Raid.Scene.Host.RunFrames(count);

    public void Wait(float seconds) => Raid.Scene.Wait(seconds);

    /// <summary>Holds the helicopter over <paramref name="position"/>.</summary>
    public void PlaceAt(Vector3 position) => Player.Transform.Position = position;

    public void Dispose() => Raid.Dispose();

    private static TitleData.Abilities.Active Row(HeliAbility type, HeliAbilityColor color, int rage, float duration, int hits, float cooldown, float range, float hp, float damage) => new()
    {
        type = type,
        color = color,
        rage_cost = rage,
        duration = duration,
        number_of_hits = hits,
        cooldown = cooldown,
        range = range,
        hp = hp,
        damage = damage,
    };
}
