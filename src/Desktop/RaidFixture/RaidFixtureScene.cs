using Korvane.Backend;
using Korvane.Core;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Desktop.BaseFixture;
using Skyraid.Platform.Scene;

namespace Skyraid.Desktop.RaidFixture;

/// <summary>
/// The raid shown with no backend: the base fixture's scene and interface, a squad of three seasoned helicopters for
/// the new player, and the fixture's opponent raided by them in turn. The squad shows the abilities a raid can
/// look like: a shield and an aura, a drone beside the helicopter.
/// </summary>
public static class RaidFixtureScene
{
    /// <summary>The squad's kinds, the first the new player's own; the Warden summons a drone, the Kestrel wears a stone shield.</summary>
    public static readonly string[] Squad = ["heli1", "heli2", "heli9"];

    /// <summary>The squad's level index: a new player's first helicopter would fell nothing in one pass.</summary>
    public const int SquadLevel = 9;

    /// <param name="played">A play script taps the abilities: the squad flies weakest first, each flight saving rage for the next.</param>
    public static RaidFixtureFlight Build(ShippedContentFiles content, int flights, bool played = false)
    {
        BaseFixtureScene.Build(content, new RaidFixtureActions());
        var record = RunServices.Find().OwnRecord;
        foreach (var id in Squad)
        {
            if (!record.helicopters.Exists(h => h.id == id))
            {
                record.helicopters.Add(new PlayerDataBase.HelicopterData { id = id, instanceId = "c" + record.helicopters.Count });
            }
        }

        foreach (var helicopter in record.helicopters)
        {
            helicopter.level = Math.Min(SquadLevel, Catalog.GetHelicopterData(helicopter.id).upgrades.Length - 1);
        }

        record.heliSlots.slots = [.. record.helicopters.Take(Squad.Length).Select(static h => h.instanceId)];

        // A seasoned squad's player is past the tutorial, whose raids break decor for no loot.
        record.ftueStep = FTUE_STEP.End;
        return (RaidFixtureFlight)new GameObject(nameof(RaidFixtureFlight)).AddComponent(new RaidFixtureFlight
        {
            opponent = FixtureOpponent.Make(PlayfabTime.Timestamp),
            flights = flights,
            played = played,
        });
    }
}
