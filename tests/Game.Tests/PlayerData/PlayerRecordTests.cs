/*
 * Checks the record's small rules outside JSON: ids made on the device, the starting values of
 * raid and placeholder entries, and the merging of server replies into a record. The merge tests
 * fill a PlainRecord, apply a reply and look at both the values and the number of entries, since
 * an unusable reply must leave the record as it was.
 */
using Korvane.Json;
using Korvane.PlayerData;

namespace Skyraid.Tests.Game.PlayerData;

public class PlayerRecordTests
{
    /// <summary>
    /// The mark may stand anywhere, as in "abc-dummy-1", but its case counts, so "Dummy1" is not
    /// local. Empty and null ids are answered with false, not an exception.
    /// </summary>
    [Theory]
    [InlineData("dummy6f1c1c1e-0c8e-4f77-9a55-3b1f0f0e8f21", true)]
    [InlineData("abc-dummy-1", true)]
    [InlineData("5f3a9c0d1e2b4a67", false)]
    [InlineData("Dummy1", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_local_id_is_recognised_by_its_mark_anywhere_in_the_id(string? instanceId, bool local)
    {
        Assert.Equal(local, PlayerDataBase.IsLocalId(instanceId));
    }

    [Fact]
    public void A_new_local_id_is_the_mark_and_a_lowercase_guid()
    {
        var id = PlayerDataBase.NewLocalId();

        // The pattern is the usual 8-4-4-4-12 form of a GUID behind the mark that IsLocalId looks
        // for.
        Assert.Matches("^dummy[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", id);
        Assert.NotEqual(id, PlayerDataBase.NewLocalId());
    }

    [Fact]
    public void A_new_raid_record_starts_at_the_given_time_with_no_helicopter_flown()
    {
        var match = new PlayerDataBase.MatchData("E1", 99, 1_735_689_600_000);

        Assert.Equal("E1", match.enemyId);
        Assert.Equal(99, match.dropSeed);
        Assert.Equal(1_735_689_600_000, match.time);
        Assert.Empty(match.usedHelis);
    }

    [Fact]
    public void A_placeholder_stands_for_a_main_building_not_yet_owned()
    {
        var placeholder = PlayerDataBase.BuildingData.Placeholder("forge");

        // Level -1 sets it apart from a building at level 0, and the fixed instance id is the same
        // for each placeholder.
        Assert.Equal(("forge", "placeholder", -1, "main"), (placeholder.id, placeholder.instanceId, placeholder.level, placeholder.type));
    }

    [Fact]
    public void Currencies_from_a_reply_replace_the_balances_negative_ones_included()
    {
        var record = new PlainRecord { HC = 1, SC = 5_000_000_000, FL = 3, BP = 4 };

        // The balances are set, not added to: HC goes from 1 to 10, not 11. Values below zero are
        // taken as they come, down to int.MinValue, without being raised to zero.
        record.UpdateCurrencies(new CurrencyResponse { HC = 10, SC = 20, FL = -30, BP = int.MinValue });

        Assert.Equal((10L, 20L, -30L, (long)int.MinValue), (record.HC, record.SC, record.FL, record.BP));
    }

    [Fact]
    public void A_building_from_a_reply_replaces_the_one_with_its_id_or_is_appended()
    {
        var record = new PlainRecord();
        record.buildings.Add(new PlayerDataBase.BuildingData { id = "vault", instanceId = "a", level = 1 });
        record.buildings.Add(new PlayerDataBase.BuildingData { id = "forge", instanceId = "b" });
        var upgraded = new PlayerDataBase.BuildingData { id = "vault", instanceId = "a", level = 2 };

        record.UpdateBuilding(upgraded);
        record.UpdateBuilding(new PlayerDataBase.BuildingData { id = "sc_mine", instanceId = "c" });
        // An empty instance id and the null after it are both ignored, so of the four replies one
        // replaces, one is appended and two change nothing.
        record.UpdateBuilding(new PlayerDataBase.BuildingData { id = "fl_mine", instanceId = "" });
        record.UpdateBuilding(null);

        Assert.Equal(["a", "b", "c"], record.buildings.Select(b => b.instanceId));
        // The reply's own object is put in the old one's place in the list, not copied, so a later
        // change to it changes the record too.
        Assert.Same(upgraded, record.buildings[0]);
    }

    [Theory]
    [InlineData("heli1", "h1", true)]
    [InlineData("", "h1", false)]
    [InlineData("heli1", "", false)]
    public void A_helicopter_from_a_reply_needs_a_kind_and_an_id(string id, string instanceId, bool merged)
    {
        var record = new PlainRecord();
        record.helicopters.Add(new PlayerDataBase.HelicopterData { id = "heli1", instanceId = "h1", level = 0 });

        record.UpdateHelicopter(new PlayerDataBase.HelicopterData { id = id, instanceId = instanceId, level = 5 });

        Assert.Single(record.helicopters);
        // A usable reply takes the level from 0 to 5; with either id empty, the helicopter already
        // there keeps level 0.
        Assert.Equal(merged ? 5 : 0, record.helicopters[0].level);
    }

}
