/*
 * Checks the JSON text that UploadJson.Serialize produces for records, plain values and
 * dictionaries. Upload and its base mix properties, fields, enums and collections, so one exact
 * comparison fixes both which members are written and in what order. The remaining tests pass
 * single values or dictionaries straight to Serialize, including kinds it refuses.
 */
using Skyraid.Platform.Serialization;

namespace Skyraid.Tests.Platform.Serialization;

public class UploadJsonTests
{
    public enum Cleaning
    {
        NONE = 0,
        FOG = 2,
    }

    public class Base
    {
        public int inherited = 1;

        /// <summary>
        /// Overridden in Upload; the expected text has the key once, with the derived value.
        /// </summary>
        public virtual bool Ready => false;
    }

    public class Upload : Base
    {
        public int count;
        public Cleaning cleaning;
        public string? note;

        /// <summary>
        /// The attribute doesn't keep a field out of an upload: "timeout":77 is expected in the
        /// text.
        /// </summary>
        [NonSerialized]
        public long timeout = 77;

        public List<Cleaning> history = [];
        public Dictionary<string, Entry> entries = new();
        public HashSet<string> destroyed = [];
        public float ratio;

        public override bool Ready => count > 0;

        public int Remaining => 10 - count;

        /// <summary>
        /// Static and private properties stay out of the text, so neither this one nor Hidden is
        /// expected.
        /// </summary>
        public static int Shared => 3;

        private int Hidden => 4;
    }

    public class Entry
    {
        public double hp;
        public float damage;
    }

    /// <summary>
    /// Properties come first, then the inherited field, then the class's own. Entry "z" is added
    /// before "a" and must stay first, which rules out sorting by key.
    /// </summary>
    [Fact]
    public void A_record_goes_up_as_its_properties_then_its_fields_with_enums_by_name()
    {
        var upload = new Upload
        {
            count = 4,
            cleaning = Cleaning.FOG,
            history = [Cleaning.NONE, Cleaning.FOG],
            entries = new Dictionary<string, Entry> { ["z"] = new Entry { hp = 0.5, damage = 12.5f }, ["a"] = new Entry() },
            destroyed = ["b2", "a1"],
            ratio = 0.6f,
        };

        Assert.Equal(
            "{\"Ready\":true,\"Remaining\":6,\"inherited\":1,\"count\":4,\"cleaning\":\"FOG\",\"note\":null,\"timeout\":77," +
            "\"history\":[\"NONE\",\"FOG\"],\"entries\":{\"z\":{\"hp\":0.5,\"damage\":12.5},\"a\":{\"hp\":0,\"damage\":0}}," +
            "\"destroyed\":[\"b2\",\"a1\"],\"ratio\":0.6}",
            UploadJson.Serialize(upload));
    }

    [Fact]
    public void Properties_are_read_when_the_upload_is_written()
    {
        var upload = new Upload { count = 1 };
        // Changed after construction so that Remaining has to come out as 10 - 9 = 1; a value
        // taken earlier would give 9.
        upload.count = 9;

        Assert.StartsWith("{\"Ready\":true,\"Remaining\":1,", UploadJson.Serialize(upload));
    }

    /// <summary>
    /// NaN and infinity become null, since JSON has no number for them.
    /// </summary>
    [Theory]
    [InlineData(null, "null")]
    [InlineData("a\"b", "\"a\\u0022b\"")]
    [InlineData(true, "true")]
    [InlineData(-5, "-5")]
    [InlineData(1700000000123L, "1700000000123")]
    [InlineData(0.25, "0.25")]
    [InlineData(double.NaN, "null")]
    [InlineData(float.PositiveInfinity, "null")]
    [InlineData(Cleaning.NONE, "\"NONE\"")]
    public void Plain_values_go_up_in_their_json_form(object? value, string expected)
    {
        Assert.Equal(expected, UploadJson.Serialize(value));
    }

    [Fact]
    public void A_parameter_dictionary_keeps_its_order_and_nests_its_values()
    {
        var parameters = new Dictionary<string, object?>
        {
            ["itemIds"] = new[] { "heli1", "heli2" },
            ["boosts"] = new List<int> { 2, 0 },
            ["analytics"] = null,
            ["client_time"] = 12L,
        };

        Assert.Equal(
            "{\"itemIds\":[\"heli1\",\"heli2\"],\"boosts\":[2,0],\"analytics\":null,\"client_time\":12}",
            UploadJson.Serialize(parameters));
    }

    [Fact]
    public void Values_with_no_upload_form_are_refused()
    {
        // The keys here are ints, while the dictionaries accepted above have string keys.
        Assert.Throws<NotSupportedException>(() => UploadJson.Serialize(new Dictionary<int, int> { [1] = 2 }));
        Assert.Throws<NotSupportedException>(() => UploadJson.Serialize(Guid.Empty));
    }
}
