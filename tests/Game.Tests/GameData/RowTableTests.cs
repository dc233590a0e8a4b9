/*
 * Pins down how a flat list of text or integer cells becomes an array of row objects, and how one
 * cell becomes a typed value. The keys name the columns of a row, so the cell count must divide
 * evenly by the key count, and fields are found by name. The table tests go through the two array
 * converters, while the cell tests call ParseType directly. Bad input has to end in a
 * GameDataException.
 */
using Korvane.GameData;

namespace Skyraid.Tests.Game.GameData;

public class RowTableTests
{
    // Declared in another order than the keys below name them.
    public sealed class Row
    {
        public string label = "";
        public long total;
        public float share;
        public HeliAbility ability;
    }

    public sealed class IntRow
    {
        public int a;
        public int b;
        public string text = "";
    }

    private static readonly string[] RowKeys = ["ability", "total", "label", "share"];

    [Fact]
    public void StringTableFillsFieldsByKeyNotByDeclarationOrder()
    {
        // Eight cells over four keys make two rows; cell 1 of each goes to ability and cell 2 to
        // total, although label is declared first.
        var rows = RowTable.StringArrayToObjectArray<Row>(RowKeys, ["Cloak", "12", "a:b:c", "0.5", "LockonAttack", "-3", "x", "1e2"]);

        Assert.Equal(2, rows.Length);
        Assert.Equal((HeliAbility.Cloak, 12L, "a:b:c", 0.5f), (rows[0].ability, rows[0].total, rows[0].label, rows[0].share));
        Assert.Equal((HeliAbility.LockonAttack, -3L, "x", 100f), (rows[1].ability, rows[1].total, rows[1].label, rows[1].share));
    }

    /// <summary>
    /// 10 cells over 4 keys leave 2 over, and 7 over 2 leave 1. With 3 cells over 4 keys a plain
    /// division would give zero rows, so the remainder has to be refused there too.
    /// </summary>
    [Theory]
    [InlineData(10, 4)]
    [InlineData(3, 4)]
    [InlineData(7, 2)]
    public void CellsThatAreNotWholeRowsAreRefused(int cells, int keys)
    {
        var error = Assert.Throws<GameDataException>(() =>
            RowTable.StringArrayToObjectArray<Row>(RowKeys.Take(keys).ToArray(), Enumerable.Repeat("1", cells).ToArray()));

        Assert.Contains("not a whole number of rows", error.Reason);
    }

    [Fact]
    public void IntegerTableWithAMissingCellIsRefusedRatherThanShifted()
    {
        Assert.Throws<GameDataException>(() => RowTable.IntArrayToObjectArray<IntRow>(["a", "b"], [1, 2, 3]));
        // The keys are reversed here, so cells 1 and 2 fill b = 1 and a = 2, which reads back as
        // (2, 1).
        var rows = RowTable.IntArrayToObjectArray<IntRow>(["b", "a"], [1, 2, 3, 4]);
        Assert.Equal([(2, 1), (4, 3)], rows.Select(r => (r.a, r.b)));
    }

    [Fact]
    public void UnknownKeyFailsOnlyWhenThereIsARowToFill()
    {
        // No cells means no rows, so the key is never looked up and the result is an empty array.
        Assert.Empty(RowTable.StringArrayToObjectArray<Row>(["nope"], []));

        var error = Assert.Throws<GameDataException>(() => RowTable.StringArrayToObjectArray<Row>(["nope"], ["1"]));
        Assert.Equal("invalid key: nope", error.Reason);
        Assert.Equal((0, "nope"), (error.Row, error.Field));
    }

    [Fact]
    public void IntegerTableRefusesAKeyOfAnotherType() =>
        Assert.Throws<GameDataException>(() => RowTable.IntArrayToObjectArray<IntRow>(["a", "text"], [1, 2]));

    [Fact]
    public void BadCellNamesItsRowAndColumn()
    {
        var error = Assert.Throws<GameDataException>(() =>
            RowTable.StringArrayToObjectArray<Row>(RowKeys, ["Cloak", "1", "x", "0", "Cloak", "lots", "y", "0"]));

        // Rows count from zero: "lots" is the sixth cell, which is row 1, second key.
        Assert.Equal((1, "total"), (error.Row, error.Field));
    }

    /// <summary>
    /// A missing trailing part decodes as zero ("SC:0" has amount 0), an enum cell may hold a name
    /// or a defined number, and a string cell keeps its colons.
    /// </summary>
    public static TheoryData<string, Type, object> GoodCells => new()
    {
        { "SC:0:500", typeof(BundledContent), ("SC", 0, 500) },
        { "SC:0", typeof(BundledContent), ("SC", 0, 0) },
        { "red:5", typeof((HeliTier, int)), (HeliTier.red, 5) },
        { "red", typeof((HeliTier, int)), (HeliTier.red, 0) },
        { "0", typeof((HeliTier, int)), (HeliTier.red, 0) },
        { "1:10", typeof((int, int)), (1, 10) },
        { "Cloak", typeof(HeliAbility), HeliAbility.Cloak },
        { "13", typeof(HeliAbility), HeliAbility.Cloak },
        { "a:b", typeof(string), "a:b" },
        { "", typeof(string), "" },
        { "-7", typeof(int), -7 },
        { "2.5", typeof(float), 2.5f },
        { "0.05", typeof(double), 0.05 },
        { "9000000000", typeof(long), 9000000000L },
        { "true", typeof(bool), true },
    };

    [Theory]
    [MemberData(nameof(GoodCells))]
    public void CellDecodesIntoItsFieldType(string cell, Type type, object expected)
    {
        var value = RowTable.ParseType(cell, type);

        // BundledContent is compared through its three fields as a tuple; other values are
        // compared as they are.
        Assert.Equal(expected, value is BundledContent content ? (content.type, content.id, content.amount) : value);
    }

    /// <summary>
    /// Names are case-sensitive, numbers must be defined members, and a list of names is refused.
    /// Numeric cells take no surrounding white space, no comma as decimal sign, no NaN and nothing
    /// beyond the range of the type.
    /// </summary>
    [Theory]
    [InlineData("SC:0:500:9", typeof(BundledContent))]
    [InlineData("none", typeof(BundledContent))]
    [InlineData("cloak", typeof(HeliAbility))]
    [InlineData("99", typeof(HeliAbility))]
    [InlineData("Arrow, Cannon", typeof(TurretAttackType))]
    [InlineData("", typeof(HeliAbility))]
    [InlineData("Common", typeof(HeliRarity))]
    [InlineData("1,5", typeof(float))]
    [InlineData("NaN", typeof(float))]
    [InlineData("500\r", typeof(int))]
    [InlineData(" 5", typeof(int))]
    [InlineData("3000000000", typeof(int))]
    [InlineData("", typeof(int))]
    [InlineData("1.5", typeof(int))]
    public void BadCellIsAnError(string cell, Type type) =>
        Assert.Throws<GameDataException>(() => RowTable.ParseType(cell, type));

    [Fact]
    public void ArrayCellIsOneElementPerLine()
    {
        var content = RowTable.ParseType<BundledContent[]>("TB:0:3\nSB:1:1");

        Assert.Equal([("TB", 0, 3), ("SB", 1, 1)], content.Select(c => (c.type, c.id, c.amount)));
        // The trailing line break opens a second, empty element, which fails instead of being
        // ignored.
        Assert.Throws<GameDataException>(() => RowTable.ParseType<BundledContent[]>("TB:0:3\n"));
    }
}
