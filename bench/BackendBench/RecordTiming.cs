using System.Diagnostics;
using Korvane.PlayerData;
using Skyraid.Backend.GameData;
using Skyraid.Backend;
using Skyraid.Platform.Serialization;

namespace Skyraid.Bench.Backend;

/// <summary>
/// How long the engine's record reader and writer take on a whole player record (the new player's, as the bench's
/// players hold it): the writer runs on every saved action, the reader whenever a record is not kept in memory.
/// </summary>
public static class RecordTiming
{
    private const int Rounds = 5_000;

    public static (int bytes, double readMicros, double writeMicros) Measure()
    {
        var player = ShippedData.Load(ContentFolder.Default).NewPlayer.Create(0, new BackendInstanceIds());
        var text = player.ToJson();
        return (text.Length, Micros(() => JsonUtility.FromJson<PlayerDataClient>(text)), Micros(() => player.ToJson()));
    }

    private static double Micros(Func<object> work)
    {
        for (var i = 0; i < Rounds / 10; i++)
        {
            work();
        }

        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Rounds; i++)
        {
            work();
        }

        return watch.Elapsed.TotalMicroseconds / Rounds;
    }
}
