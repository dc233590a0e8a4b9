/*
 * Checks that each developer tool listed here does nothing but wait behind the blocking overlay
 * for the action queue to drain. A held convertCurrency call keeps the queue busy while a tool
 * runs; releasing its answer must end both the tool's task and the overlay. The theory takes the
 * tool names from the keys of ToolCalls and looks up the delegate inside the test.
 */
using Korvane.Backend;
using Korvane.Core.UI.Popups;
using Korvane.Json;
using Korvane.PlayerData;
using static Skyraid.Tests.Game.Rules.Helicopters.HangarFixture;

namespace Skyraid.Tests.Game.BackendClient.Functions;

/// <summary>The developer tools: each blocks input until the queue has drained, and sends and changes nothing of its own.</summary>
[Collection("Engine")]
public sealed class DeveloperToolsTests
{
    /// <summary>
    /// Evaluated on each access, so ToolCalls is already filled although it is declared below.
    /// </summary>
    public static TheoryData<string> Tools => [.. ToolCalls.Keys];

    private static readonly Dictionary<string, Func<Task>> ToolCalls = new()
    {
        [nameof(PlayerProfileV2.AddCurrency)] = PlayerProfileV2.AddCurrency,
        [nameof(PlayerProfileV2.AccelerateOffersCheat)] = PlayerProfileV2.AccelerateOffersCheat,
        [nameof(PlayerProfileV2.AddHelicopterCheat)] = static () => PlayerProfileV2.AddHelicopterCheat("heli2"),
        [nameof(PlayerProfileV2.UpgradeHelicopterCheat)] = static () => PlayerProfileV2.UpgradeHelicopterCheat("h1"),
    };

    [Theory]
    [MemberData(nameof(Tools))]
    public void A_tool_holds_the_overlay_until_the_queued_action_has_gone_out_and_sends_nothing_of_its_own(string tool)
    {
        using var world = new FacadeWorld(Player());
        using var overlay = new OverlaySwitches();
        var inFront = new TaskCompletionSource<HttpResponseMessage>();
        world.Backend.ExpectHeldFunction("convertCurrency", inFront.Task);
        PlayerProfileV2.ConvertCurrency("SC", 100);
        var queued = PlayerProfileV2.client.ToJson();

        var waiting = ToolCalls[tool]();
        world.World.RunSeconds(1);

        Assert.False(waiting.IsCompleted);
        Assert.True(UINetworkWait.IsShowing);
        // The reply repeats the client copy's balances, so the conversion is confirmed as shown
        // and a change in either copy would be the tool's.
        inFront.SetResult(FakeBackend.FunctionResult("convertCurrency", Replies.Of(new SimpleCurrencyResponse { virtualCurrency = Replies.Balances(PlayerProfileV2.client) })));
        world.World.Run(waiting);

        Assert.Equal(["convertCurrency"], world.Sent);
        Assert.Equal([true, false], overlay.Switches);
        Assert.False(UINetworkWait.IsShowing);
        Assert.Equal(queued, PlayerProfileV2.client.ToJson());
        Assert.Equal(queued, PlayerProfileV2.server.ToJson());
    }
}
