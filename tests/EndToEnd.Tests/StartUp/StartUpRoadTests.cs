using Korvane.Backend;
using Korvane.PlayerData;
using Skyraid.Backend.Operator;
using Skyraid.Desktop;
using Skyraid.Platform.Serialization;
using Skyraid.Platform.Timing;

namespace Skyraid.Tests.EndToEnd.StartUp;

/// <summary>
/// The start-up road against the real local backend, started by the test in its own process with a fresh data
/// folder, and the game running headless in this process: the connection watchdog's overlays, the freeze of game
/// time while the backend is away, and the soft restart that brings the game back to its base.
/// </summary>
[Collection("Engine")]
public sealed class StartUpRoadTests : IDisposable
{
    private readonly TemporaryDirectory data = new();
    private LocalBackendProcess? backend;

    private string BackendData => Path.Combine(data.Path, "backend");

    private string GameData => Path.Combine(data.Path, "game");

    [Fact]
    public void A_backend_lost_mid_game_freezes_game_time_and_the_game_comes_back_through_a_soft_restart_with_what_the_backend_confirmed()
    {
        StartBackend(port: 0);
        using var game = new HeadlessGame(GameData, backend!.BaseAddress);
        game.RunUntil(static () => HeadlessGame.InBase, "the base scene");
        var player = PlayerProfileV2.id;
        PlayerProfileV2.BuyBuilding("sc_mine", 0);
        game.RunUntil(static () => PlayerProfileV2.server.QueuedCalls == 0 && PlayerProfileV2.client.SameData(PlayerProfileV2.server), "the backend's confirmation");
        Assert.Contains(PlayerProfileV2.server.buildings, static b => b.id == "sc_mine");
        var confirmed = Figures(PlayerProfileV2.server);
        var port = backend.BaseAddress.Port;

        StopBackend();
        game.RunUntil(static () => HeadlessGame.Overlay == ConnectionStatus.CSSreen.NotConnected && GameTime.TimeScale == 0f, "the NotConnected overlay with game time frozen");
        var frozenAt = GameTime.Time;
        game.RunFrames(20);
        Assert.Equal(frozenAt, GameTime.Time);
        game.RunUntil(() => game.SplashLoads > 1, "the soft restart");

        StartBackend(port);
        game.RunUntil(static () => HeadlessGame.InBase && HeadlessGame.Overlay is null && GameTime.TimeScale == 1f, "the base scene again");
        Assert.Equal(player, PlayerProfileV2.id);
        Assert.Equal(confirmed, Figures(PlayerProfileV2.client));
    }

    [Fact]
    public void Maintenance_shows_UnderMaintenance_and_the_game_never_logs_in()
    {
        StartBackend(port: 0);
        Operator("maintenance", "on");
        using var game = new HeadlessGame(GameData, backend!.BaseAddress);

        game.RunUntil(static () => HeadlessGame.Overlay == ConnectionStatus.CSSreen.UnderMaintenance, "the UnderMaintenance overlay");
        game.RunFrames(120);

        Assert.Equal(ConnectionStatus.CSSreen.UnderMaintenance, HeadlessGame.Overlay);
        Assert.True(ConnectionStatus.Instance!.overlay!.Frozen);
        Assert.False(ConnectionStatus.connected);
        Assert.False(Korvane.Backend.Client.BackendClient.IsClientLoggedIn());
    }

    [Fact]
    public void A_higher_minimum_version_shows_NewVersion_and_the_game_goes_no_further()
    {
        StartBackend(port: 0);
        Operator("min-version", "5");
        using var game = new HeadlessGame(GameData, backend!.BaseAddress);

        game.RunUntil(static () => HeadlessGame.Overlay == ConnectionStatus.CSSreen.NewVersion, "the NewVersion overlay");
        game.RunFrames(120);

        Assert.Equal(ConnectionStatus.CSSreen.NewVersion, HeadlessGame.Overlay);
        Assert.True(ConnectionStatus.Instance!.newVersionExist);
        Assert.False(Korvane.Backend.Client.BackendClient.IsClientLoggedIn());
    }

    [Fact]
    public void An_account_banned_mid_game_is_restarted_onto_the_Banned_overlay_and_stays_there()
    {
        StartBackend(port: 0);
        using var game = new HeadlessGame(GameData, backend!.BaseAddress);
        game.RunUntil(static () => HeadlessGame.InBase, "the base scene");

        Operator("ban", PlayerProfileV2.id);

        // The next server function call (the clock's pull, at the latest) is refused for the ban and restarts the game.
        game.RunUntil(static () => HeadlessGame.Overlay == ConnectionStatus.CSSreen.Banned, "the Banned overlay");
        game.RunFrames(180);
        Assert.Equal(ConnectionStatus.CSSreen.Banned, HeadlessGame.Overlay);
        Assert.False(HeadlessGame.InBase);
    }

    public void Dispose()
    {
        StopBackend();
        data.Dispose();
    }

    /// <summary>The part of the record a lost connection must not take: the currencies and every building.</summary>
    private static string Figures(PlayerDataBase record) =>
        string.Join(' ', record.SC, record.FL, record.HC, record.BP) + " " + string.Join(' ', record.buildings.Select(JsonUtility.ToJson));

    private void StartBackend(int port) =>
        backend = LocalBackendProcess.StartAsync(BackendData, port, LocalBackendProcess.DefaultStartTimeout).GetAwaiter().GetResult();

    private void StopBackend()
    {
        backend?.Dispose();
        backend = null;
    }

    /// <summary>An operator's verb on the running backend's database, which it reads on every request.</summary>
    private void Operator(string verb, string value)
    {
        using var output = new StringWriter();
        var code = OperatorCommand.RunAsync([verb, value, "--data-dir", BackendData], output, output).GetAwaiter().GetResult();
        Assert.True(code == 0, verb + " " + value + ": " + output);
    }
}
