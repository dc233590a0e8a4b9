using Korvane.Backend;
using Korvane.Functions;
using Korvane.PlayerData;

namespace Skyraid.Tests.Game.Base;

/// <summary>
/// The action facade working on a test's record: its client copy is the record the screens read, its server copy
/// a clone whose queue never sends, and every action it applies is written down as "name(arguments)". Puts the
/// facade's copies back when disposed.
/// </summary>
internal sealed class FacadeOnRecord : IDisposable
{
    private readonly PlayerDataClient previousClient;
    private readonly PlayerDataServer previousServer;

    public FacadeOnRecord(PlayerDataClient record)
    {
        previousClient = PlayerProfileV2.client;
        previousServer = PlayerProfileV2.server;
        PlayerProfileV2.client = record;
        PlayerProfileV2.server = record.Clone<PlayerDataServer>();
        PlayerProfileV2.OnActionApplied += Write;
    }

    /// <summary>The actions applied, in order.</summary>
    public List<string> Actions { get; } = [];

    public void Dispose()
    {
        PlayerProfileV2.OnActionApplied -= Write;
        PlayerProfileV2.client = previousClient;
        PlayerProfileV2.server = previousServer;
    }

    private void Write(FunctionRun run) =>
        Actions.Add(run.Function.Name + "(" + string.Join(", ", run.Args.ForQueue().Values) + ")");
}
