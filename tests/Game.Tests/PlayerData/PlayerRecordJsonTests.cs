/*
 * Checks the JSON form of the player record: reading, writing, cloning, overriding and comparing.
 * Most tests start from the fixture text, read into a QueueingRecord so that a holder with state
 * of its own is exercised, while PlainRecord serves as the bare holder to clone into or read small
 * texts with. Record text is also the measure of equality, so a test takes ToJson before a change
 * and compares afterwards.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Platform.Serialization;

namespace Skyraid.Tests.Game.PlayerData;

public class PlayerRecordJsonTests
{
    /// <summary>
    /// Parses the text and writes it again without whitespace, keeping key order and values.
    /// Strings pass through the writer's default escaping, so ToJson has to escape the quotes and
    /// the ë of the name in the same way to match.
    /// </summary>
    private static string Compact(string json)
    {
        using var document = JsonDocument.Parse(json);
        var buffer = new ArrayBufferWriter<byte>();
        // The writer holds back bytes until it is flushed, which disposing does; reading the
        // buffer inside the block could give cut-off text.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            document.WriteTo(writer);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Parses anew on each call, so two results share no objects and one can be changed against the
    /// other.
    /// </summary>
    private static QueueingRecord ReadFixture() => JsonUtility.FromJson<QueueingRecord>(PlayerRecordFixture.Json);

    [Fact]
    public void A_record_read_from_the_backend_writes_back_as_the_same_text()
    {
        var record = ReadFixture();

        Assert.Equal(Compact(PlayerRecordFixture.Json), record.ToJson());
    }

    [Fact]
    public void Every_part_of_the_record_is_read_into_its_field()
    {
        var record = ReadFixture();

        Assert.Equal("Ace \"Rotor\" Zoë", record.name);
        Assert.Equal(5_000_000_000, record.SC);
        Assert.Equal(FTUE_STEP.End, record.ftueStep);
        Assert.Equal(PlayerDataBase.BaseData.CleaningType.FOG, record.baseData.cleaningType);
        Assert.True(record.baseData.slots[1].destroyed);
        Assert.Equal(-1, record.buildings[1].level);
        Assert.Equal(HeliAbility.FireballAttack, record.helicopters[0].equippedItems.ability);
        Assert.Equal([false, true], record.helicopters[0].equippedItems.boosts);
        Assert.Equal(2147483646, record.blueprintsData.randomSeed);
        Assert.Equal(1735700000000, record.missionsData.current[1].cooldownTime);
        Assert.Equal(2, record.cratesData.crates[0].dayCount);
        Assert.Equal("offer_001", record.offersData.currentOffers[0].id);
    }

    [Fact]
    public void A_holders_own_state_is_no_part_of_the_record_text()
    {
        var record = ReadFixture();
        var plain = record.Clone<PlainRecord>();

        // QueueingRecord starts with one queued entry, so the queue would show in the text if it
        // were written.
        Assert.DoesNotContain("queue", record.ToJson());
        Assert.Equal(record.ToJson(), plain.ToJson());
        Assert.True(record.SameData(plain));
    }

    [Fact]
    public void A_missing_key_keeps_its_default_and_an_unknown_key_is_ignored()
    {
        var record = JsonUtility.FromJson<PlainRecord>("""{"xp": 5, "extra": {"x": 1}, "missionsData": {"current": [{"type": "loot"}]}}""");

        Assert.Equal(5, record.xp);
        // Compared as text because the two crates objects are separate instances.
        Assert.Equal(JsonUtility.ToJson(new PlainRecord().cratesData), JsonUtility.ToJson(record.cratesData));
        Assert.Empty(record.offersData.currentOffers);
        Assert.Empty(record.baseData.slots);
        Assert.Equal("", record.blueprintsData.building);
        // The mission object is present but has no cooldownTime, so it keeps the default of a new
        // mission, which is 1 and not 0.
        Assert.Equal(1, record.missionsData.current[0].cooldownTime);
        Assert.Equal("loot", record.missionsData.current[0].type);
    }

    [Fact]
    public void The_unseen_marks_are_never_read_or_written()
    {
        var json = """{"missionsData": {"hasNew": true}, "offersData": {"currentOffers": [{"id": "o", "isNew": true}]}}""";
        var record = JsonUtility.FromJson<PlainRecord>(json);
        Assert.False(record.missionsData.hasNew);
        Assert.False(record.offersData.currentOffers[0].isNew);

        // The marks are now set in memory, which tests the other direction: they must be missing
        // from the text and from the clone.
        record.missionsData.hasNew = true;
        record.offersData.currentOffers[0].isNew = true;
        var text = record.ToJson();
        var clone = record.Clone<PlainRecord>();

        Assert.DoesNotContain("hasNew", text);
        Assert.DoesNotContain("isNew", text);
        Assert.False(clone.missionsData.hasNew);
        Assert.False(clone.offersData.currentOffers[0].isNew);
    }

    [Fact]
    public void A_clone_shares_nothing_with_its_source()
    {
        var source = ReadFixture();
        var before = source.ToJson();
        var clone = source.Clone<PlainRecord>();

        // The edits touch list items, a nested object's list and the lists themselves, so a part
        // shared at one of these depths would change the source's text.
        clone.baseData.slots[0].cleaned = false;
        clone.buildings[0].level = 9;
        clone.helicopters[0].equippedItems.boosts[0] = true;
        clone.segments[0] = "changed";
        clone.questRewards.Add("clear-fog-0-0");

        Assert.Equal(before, source.ToJson());
        Assert.False(source.SameData(clone));
    }

    [Fact]
    public void Overriding_makes_the_data_equal_and_keeps_the_same_record_object()
    {
        var server = ReadFixture();
        // Each key given here differs from the server's, and the quest list already has an entry,
        // so a merge or an append would leave the records unequal.
        var client = JsonUtility.FromJson<PlainRecord>("""{"name": "old", "questRewards": ["x"], "matchData": {"enemyId": "E9"}}""");
        var held = client;
        client.missionsData.hasNew = true;

        client.OverrideData(server);

        Assert.Same(held, client);
        Assert.True(client.SameData(server));
        // The mark is not part of the record's text, so it survives the override, and SameData
        // holds although the server's mark is false.
        Assert.True(client.missionsData.hasNew);
    }

    [Fact]
    public void Any_difference_in_one_field_makes_the_texts_differ()
    {
        var first = ReadFixture();
        var second = ReadFixture();
        Assert.True(first.SameData(second));

        // The fixture has 4 here, near the end of the text and two levels down.
        second.cratesData.crates[1].opened = 5;

        Assert.False(first.SameData(second));
    }

    [Fact]
    public void A_research_copy_is_deep()
    {
        var record = ReadFixture();
        var copy = record.blueprintsData.Copy();

        // Changes an item inside one list and the length of another, since copying only the lists
        // would still share the items.
        copy.helicopter[0].count = 0;
        copy.common.Add(1);

        Assert.Equal(3, record.blueprintsData.helicopter[0].count);
        Assert.Equal([4, 0, 2], record.blueprintsData.common);
    }

    /// <summary>
    /// In turn: enum names where numbers are expected, a number in quotes, an object in place of a
    /// list, text that breaks off, and an array at the root. Each must throw instead of leaving a
    /// default in the field.
    /// </summary>
    [Theory]
    [InlineData("""{"ftueStep": "End"}""")]
    [InlineData("""{"baseData": {"cleaningType": "FOG"}}""")]
    [InlineData("""{"SC": "100"}""")]
    [InlineData("""{"buildings": {"id": "vault"}}""")]
    [InlineData("""{"name": "Ace", "xp": """)]
    [InlineData("""["not", "a", "record"]""")]
    public void Text_that_is_not_a_record_is_refused(string json)
    {
        Assert.Throws<JsonException>(() => JsonUtility.FromJson<PlainRecord>(json));
    }
}
