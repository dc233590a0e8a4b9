/*
 * Pins down how JsonUtility turns plain C# records into JSON text and back. Most tests start from
 * Filled or a new Sample, pass it through ToJson, FromJson or FromJsonOverwrite, and compare the
 * exact text or the fields that come back. Sample gathers the kinds of field the mapper handles
 * together with members it must leave out, so a change to its fields also changes the expected
 * text. The later tests give text or types that don't fit and check which exception is raised.
 */
using System.Text.Json;
using Skyraid.Platform.Serialization;

namespace Skyraid.Tests.Platform.Serialization;

public class JsonUtilityTests
{
    public enum Colour
    {
        Red = 0,
        /// <summary>
        /// Set apart from the member's position, which is 1, so the 7 in the expected text shows
        /// that the enum's value is written and not its index.
        /// </summary>
        Blue = 7,
    }

    public class Base
    {
        public string label = "";
    }

    public class Sample : Base
    {
        /// <summary>
        /// Neither this static field nor the readonly one after it appears in the expected text, so
        /// a mapper that began to write either would fail the exact comparison.
        /// </summary>
        public static int shared = 5;

        public readonly int fixedValue = 3;

        public int count;
        public long big;
        public float ratio;
        public double exact;
        public bool flag;
        public Colour colour;
        public Part part = new();
        public Part[] parts = [];
        public List<int> numbers = [];
        public List<string> names = [];
        public Point point;

        /// <summary>
        /// Skipped in both directions: Filled sets it to true yet the copy read back has false, and
        /// a "seen" key in the input changes nothing.
        /// </summary>
        [NonSerialized]
        public bool seen;

        /// <summary>
        /// Left out of the text although the field is public, so a copy read back holds the empty
        /// dictionary made by this initializer.
        /// </summary>
        public Dictionary<string, int> lookup = new();

        public int Doubled => count * 2;
    }

    public class Part
    {
        public string id = "";
        /// <summary>
        /// The default differs from zero so that a Part built with its initializers can be told
        /// from a zeroed one; the tests for absent and null parts look for -1.
        /// </summary>
        public int level = -1;
    }

    public struct Point
    {
        public int x;
        public int y;
    }

    /// <summary>
    /// Builds new nested objects on each call, so two results hold equal data but share no part,
    /// array or list. The difference test relies on this when it changes only the second.
    /// </summary>
    private static Sample Filled() => new()
    {
        label = "base \"one\"",
        count = 42,
        big = 5_000_000_000,
        ratio = 0.6f,
        exact = 0.1,
        flag = true,
        colour = Colour.Blue,
        part = new Part { id = "vault", level = 2 },
        parts = [new Part { id = "a", level = 0 }, new Part { id = "b", level = 1 }],
        numbers = [3, 1, 2],
        names = ["x", ""],
        point = new Point { x = -1, y = 9 },
        seen = true,
        lookup = new Dictionary<string, int> { ["k"] = 1 },
    };

    [Fact]
    public void Writes_public_fields_by_name_in_declaration_order_with_enums_as_integers()
    {
        var json = JsonUtility.ToJson(Filled());

        Assert.Equal(
            "{\"label\":\"base \\u0022one\\u0022\",\"count\":42,\"big\":5000000000,\"ratio\":0.6,\"exact\":0.1,\"flag\":true," +
            "\"colour\":7,\"part\":{\"id\":\"vault\",\"level\":2},\"parts\":[{\"id\":\"a\",\"level\":0},{\"id\":\"b\",\"level\":1}]," +
            "\"numbers\":[3,1,2],\"names\":[\"x\",\"\"],\"point\":{\"x\":-1,\"y\":9}}",
            json);
    }

    [Fact]
    public void A_record_read_back_from_its_text_writes_the_same_text_and_shares_nothing()
    {
        var source = Filled();
        var json = JsonUtility.ToJson(source);

        var copy = JsonUtility.FromJson<Sample>(json);

        // Equal texts vouch only for mapped fields, so seen and lookup are checked on their own
        // below.
        Assert.Equal(json, JsonUtility.ToJson(copy));
        Assert.NotSame(source.part, copy.part);
        Assert.NotSame(source.numbers, copy.numbers);
        Assert.False(copy.seen);
        Assert.Empty(copy.lookup);
    }

    [Fact]
    public void Equal_data_gives_equal_text_and_any_difference_a_different_text()
    {
        var first = Filled();
        var second = Filled();
        Assert.Equal(JsonUtility.ToJson(first), JsonUtility.ToJson(second));

        second.parts[1].level = 2;
        Assert.NotEqual(JsonUtility.ToJson(first), JsonUtility.ToJson(second));
    }

    [Fact]
    public void Missing_texts_sequences_and_records_are_written_as_their_empty_forms()
    {
        // Each null takes the form of the field's initial value: the label "", the part a record
        // with id "" and level -1, the sequences []. That makes the text equal to that of an
        // untouched Sample.
        var sample = new Sample { label = null!, part = null!, parts = null!, numbers = null! };

        var json = JsonUtility.ToJson(sample);

        Assert.Equal(JsonUtility.ToJson(new Sample()), json);
    }

    [Fact]
    public void A_derived_record_can_be_written_in_the_shape_of_its_base()
    {
        // The type argument picks the fields, not the object's runtime type, so count is dropped
        // even though it is set.
        Assert.Equal("{\"label\":\"x\"}", JsonUtility.ToJson(new Sample { label = "x", count = 9 }, typeof(Base)));
    }

    [Fact]
    public void Reading_sets_only_the_named_fields_ignores_unknown_keys_and_matches_names_exactly()
    {
        // "Count" comes after "count", so a match that ignored case would leave 99 in the field
        // instead of 7.
        var sample = JsonUtility.FromJson<Sample>("{\"count\":7,\"Count\":99,\"unknown\":{\"deep\":[1]},\"seen\":true,\"Doubled\":1}");

        Assert.Equal(7, sample.count);
        Assert.Equal(-1, sample.part.level);
        Assert.Empty(sample.parts);
        Assert.Equal("", sample.label);
        Assert.False(sample.seen);
    }

    /// <summary>
    /// Holds for reference-type fields only; null for the int count is an error, as the table of
    /// misfits below shows.
    /// </summary>
    [Fact]
    public void Null_reads_as_an_empty_text_sequence_or_record()
    {
        var sample = JsonUtility.FromJson<Sample>("{\"label\":null,\"part\":null,\"numbers\":null,\"parts\":null}");

        Assert.Equal("", sample.label);
        Assert.Equal(-1, sample.part.level);
        Assert.Empty(sample.numbers);
        Assert.Empty(sample.parts);
    }

    [Fact]
    public void Overwriting_keeps_the_object_and_the_fields_the_text_does_not_name()
    {
        var sample = Filled();
        var part = sample.part;

        // Nested records are filled in place, so part stays the same instance, takes level 5 and
        // keeps its id. A list's old contents go: [3, 1, 2] becomes [8], with nothing appended or
        // merged.
        JsonUtility.FromJsonOverwrite("{\"count\":1,\"part\":{\"level\":5},\"numbers\":[8]}", sample);

        Assert.Equal(1, sample.count);
        Assert.Same(part, sample.part);
        Assert.Equal(5, sample.part.level);
        Assert.Equal("vault", sample.part.id);
        Assert.Equal([8], sample.numbers);
        Assert.Equal(5_000_000_000, sample.big);
        Assert.True(sample.seen);
    }

    /// <summary>
    /// JSON has no number literal for NaN or infinity, so the test fixes only that the values
    /// return, not how they are written.
    /// </summary>
    [Fact]
    public void Non_finite_numbers_survive_a_round_trip()
    {
        var sample = new Sample { ratio = float.NaN, exact = double.NegativeInfinity };

        var copy = JsonUtility.FromJson<Sample>(JsonUtility.ToJson(sample));

        Assert.True(float.IsNaN(copy.ratio));
        Assert.Equal(double.NegativeInfinity, copy.exact);
    }

    [Fact]
    public void A_whole_number_written_with_a_fraction_part_reads_as_that_number()
    {
        Assert.Equal(3, JsonUtility.FromJson<Sample>("{\"count\":3.0}").count);
    }

    /// <summary>
    /// The second argument is a piece of the expected message. Malformed text is named as such,
    /// while a value that doesn't fit is located by its path from the root $, with array positions
    /// as in $.parts[0].level. 3000000000 is a valid JSON number but exceeds int.MaxValue,
    /// 2147483647.
    /// </summary>
    [Theory]
    [InlineData("", "not valid JSON")]
    [InlineData("{\"count\":", "not valid JSON")]
    [InlineData("{\"count\":1,}", "not valid JSON")]
    [InlineData("[1,2]", "expected an object at $")]
    [InlineData("{\"count\":\"3\"}", "$.count")]
    [InlineData("{\"count\":1.5}", "$.count")]
    [InlineData("{\"count\":3000000000}", "$.count")]
    [InlineData("{\"flag\":1}", "$.flag")]
    [InlineData("{\"colour\":\"Blue\"}", "$.colour")]
    [InlineData("{\"label\":5}", "$.label")]
    [InlineData("{\"parts\":[{\"level\":true}]}", "$.parts[0].level")]
    [InlineData("{\"numbers\":{}}", "$.numbers")]
    [InlineData("{\"count\":null}", "$.count")]
    public void Text_that_does_not_fit_the_record_raises_an_error_that_says_where(string json, string where)
    {
        var error = Assert.Throws<JsonException>(() => JsonUtility.FromJson<Sample>(json));

        Assert.Contains(where, error.Message);
    }

    [Fact]
    public void A_failed_overwrite_is_reported_to_the_caller()
    {
        Assert.Throws<JsonException>(() => JsonUtility.FromJsonOverwrite("{\"count\":\"x\"}", new Sample()));
    }

    /// <summary>
    /// A list, an array and a struct are refused as the root, though Sample holds all three as
    /// fields.
    /// </summary>
    [Fact]
    public void Only_records_can_be_mapped()
    {
        Assert.Throws<ArgumentException>(() => JsonUtility.ToJson(new List<int>()));
        Assert.Throws<ArgumentException>(() => JsonUtility.FromJson<int[]>("[1]"));
        Assert.Throws<ArgumentException>(() => JsonUtility.FromJsonOverwrite("{}", new Point()));
    }
}
