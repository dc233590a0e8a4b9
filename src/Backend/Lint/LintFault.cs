using System.Globalization;
using Korvane.GameData;

namespace Skyraid.Backend;

/// <summary>One fault of the game data: where it sits (table or catalog item, row, field) and what is wrong.</summary>
public sealed record LintFault(string Table, int Row, string? Field, string Reason)
{
    public static LintFault From(GameDataException e, string fallbackTable) =>
        new(e.Table ?? fallbackTable, e.Row, e.Field, e.Reason);

    public override string ToString()
    {
        var place = new List<string>(3) { Table };
        if (Row >= 0)
        {
            place.Add("row " + Row.ToString(CultureInfo.InvariantCulture));
        }

        if (Field is not null)
        {
            place.Add(Field);
        }

        return string.Join(", ", place) + ": " + Reason;
    }
}
