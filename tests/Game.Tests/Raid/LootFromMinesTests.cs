/*
 * Checks that a fallen mine sends a loot icon in from its own place on the screen while a fallen
 * turret sends none. The turret falls first, so the single icon found afterwards can only be the
 * mine's.
 */
using System.Numerics;
using Korvane.Core;
using Korvane.GameData;
using Korvane.Progression;
using Korvane.Raid;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Raid;

/// <summary>A mine that falls in a raid flies its product in from where it stood; other buildings fly nothing.</summary>
[Collection("Engine")]
public sealed class LootFromMinesTests
{
    [Fact]
    public void A_fallen_fuel_mine_flies_fuel_in_from_where_it_stood_and_a_fallen_turret_nothing()
    {
        Engine.Reset();
        // The tutorial is set to its end before the raid starts.
        using var raid = RaidWorld.Start(change: static p => p.ftueStep = FTUE_STEP.End);
        raid.FirstFlight();
        var turret = raid.Building("e-turret");
        turret.Target.Hit(turret.Target.MaxHealth, HeliAbilityColor.None, true);
        Assert.Empty(Icons());

        var mine = raid.Building("e-mine");
        mine.Target.Hit(mine.Target.MaxHealth, HeliAbilityColor.None, true);

        var icon = Icons().Single();
        Assert.Equal("Fuel", icon.text!.Text);
        var seen = CameraManager.Current!.WorldToScreenPoint(mine.Transform.Position);
        // Depth is left out, as only the place on the screen has to match.
        Assert.Equal(new Vector2(seen.X, seen.Y), new Vector2(icon.Transform.Position.X, icon.Transform.Position.Y));
    }

    /// <summary>
    /// Icons resting in the pool are inactive and are not counted.
    /// </summary>
    private static List<UILootItem> Icons() =>
        [.. GameObject.FindObjectsByType<UILootItem>().Where(static i => i.GameObject.ActiveSelf)];
}
