/*
 * Checks that a cell which cannot be decoded reaches the log, as type name and cell text, although
 * the parse then throws. Log.Sink is process-wide, hence the non-parallel collection.
 */
using Korvane.GameData;
using Skyraid.Platform.Diagnostics;

namespace Skyraid.Tests.Game.GameData;

[Collection(StaticGameDataCollection.Name)]
public class RowTableLogTests
{
    [Fact]
    public void UndecodableTypeIsLoggedWithTheCellBeforeItFails()
    {
        var lines = new List<string>();
        Log.Sink = (_, line) => lines.Add(line);
        try
        {
            var error = Assert.Throws<GameDataException>(() => RowTable.ParseType("none", typeof(BundledContent)));

            Assert.Equal("invalid type", error.Reason);
            Assert.Equal(["BundledContent none"], lines);
        }
        finally
        {
            // Cleared even when an assert throws, or later tests would write into this list.
            Log.Sink = null;
        }
    }
}
