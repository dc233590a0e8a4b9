namespace Korvane.GameData;

/// <summary>
/// A fault in the static game data: a table that is missing or does not decode, a row that cannot be read,
/// or a query the data cannot answer. It names where the fault sits so the data can be mended.
/// </summary>
public sealed class GameDataException : Exception
{
    public GameDataException(string reason, string? table = null, int row = -1, string? field = null, Exception? inner = null)
        : base(Describe(reason, table, row, field), inner)
    {
        Reason = reason;
        Table = table;
        Row = row;
        Field = field;
    }

    /// <summary>What is wrong, without the place.</summary>
    public string Reason { get; }

    /// <summary>The title-data table or catalog item, when known.</summary>
    public string? Table { get; }

    /// <summary>The row index (0 = the first row), -1 when the fault is not in a row.</summary>
    public int Row { get; }

    /// <summary>The member or column, when known.</summary>
    public string? Field { get; }

    /// <summary>The same fault placed in a table, unless a table is already named.</summary>
    internal GameDataException InTable(string table) =>
        Table is null ? new GameDataException(Reason, table, Row, Field, InnerException) : this;

    /// <summary>The same fault placed under a member: the member prefixes the field already named.</summary>
    internal GameDataException InMember(string member) =>
        new(Reason, Table, Row, Field is null ? member : member + "." + Field, InnerException);

    /// <summary>The same fault placed in a row, unless a row is already named.</summary>
    internal GameDataException InRow(int row, string field) =>
        Row < 0 ? new GameDataException(Reason, Table, row, field, InnerException) : this;

    private static string Describe(string reason, string? table, int row, string? field)
    {
        var place = new List<string>(3);
        if (table is not null)
        {
            place.Add(table);
        }

        if (row >= 0)
        {
            place.Add("row " + row.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        if (field is not null)
        {
            place.Add(field);
        }

        return place.Count == 0 ? reason : string.Join(", ", place) + ": " + reason;
    }
}
