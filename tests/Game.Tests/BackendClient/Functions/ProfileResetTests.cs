/*
 * Checks what RemoveProfile does once the backend has answered resetProfile. A confirmed reset is
 * run in a StartUpWorld, where the settings file and the splash loads can be seen; an unconfirmed
 * one is run in a FacadeWorld, where the record is loaded again and play goes on. RemoveProfile is
 * not awaited, so each test runs frames until a visible sign of the end appears.
 */
using Korvane.Backend;
using Korvane.Backend.Client;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Skyraid.Platform.Storage;
using Skyraid.Tests.Game.StartUp;
using static Skyraid.Tests.Game.Rules.Helicopters.HangarFixture;

namespace Skyraid.Tests.Game.BackendClient.Functions;

[Collection("Engine")]
public sealed class ProfileResetTests
{
    [Fact]
    public void A_confirmed_reset_erases_every_stored_setting_on_disk_and_restarts_the_game_softly()
    {
        using var world = new StartUpWorld(inBase: true);

        // The network wait is made from its template when first shown.
        UIContent.Register();
        world.Backend.ExpectLogin();
        var login = PlayfabUtils.LoginWithAndroidDeviceID(new LoginWithAndroidDeviceIDRequest { AndroidDeviceId = "device-1" });
        world.RunUntil(() => login.IsCompleted, "the login");
        world.Backend.ExpectFunction("resetProfile", """{"success":true}""");
        PlayerProfileV2.server = EveryPart.Start();
        world.Settings.SetString("deviceId", "device-1");
        world.Settings.SetInt("musicMuted", 1);
        // Saved first, so both keys are on disk and their absence later proves that the reset
        // erased them there.
        world.Settings.Save();
        var restarts = 0;
        void Restarted() => restarts++;
        ConnectionStatus.onRestart += Restarted;
        using var overlay = new OverlaySwitches();
        try
        {
            PlayerProfileV2.RemoveProfile();
            // The overlay goes on when the reset starts and off when it ends, so the second switch
            // marks the end.
            world.RunUntil(() => overlay.Switches.Count == 2, "the end of the reset");

            Assert.Equal((1, 1), (restarts, world.SplashLoads));
            Assert.Equal([true, false], overlay.Switches);
            // A second store opened on the same folder reads the file itself, not the values held
            // in memory.
            var onDisk = new StoredSettings(Path.GetDirectoryName(world.SettingsFile)!);
            Assert.False(onDisk.HasKey("deviceId") || onDisk.HasKey("musicMuted"), "the settings on disk survived the reset");
        }
        finally
        {
            ConnectionStatus.onRestart -= Restarted;
        }
    }

    /// <summary>
    /// A reply with success false and a failed request must both count as unconfirmed.
    /// </summary>
    public static TheoryData<string, Func<FakeCall, HttpResponseMessage>> Unconfirmed() => new()
    {
        { "refused", static _ => FakeBackend.FunctionResult("resetProfile", """{"success":false,"errorCode":"Locked"}""") },
        { "failed", static _ => FakeBackend.Error(1123, "ServiceUnavailable", "later") },
    };

    [Theory]
    [MemberData(nameof(Unconfirmed))]
    public void An_unconfirmed_reset_keeps_the_settings_and_reloads_the_record_so_actions_reach_the_backend_again(
        string what, Func<FakeCall, HttpResponseMessage> answer)
    {
        using var world = new FacadeWorld(Player());
        // Kept to recognise the reload, which puts a new server copy in place of this one.
        var stopped = PlayerProfileV2.server;
        var record = stopped.ToJson();
        world.Backend.ExpectFunction("resetProfile", answer);
        // The reload gets the record as it stood before the reset, so the client copy must come
        // out identical to it.
        world.Backend.ExpectFunction("getAllUserData", record);
        Settings.SetString("deviceId", "device-1");

        PlayerProfileV2.RemoveProfile();
        world.World.RunUntil(() => !ReferenceEquals(stopped, PlayerProfileV2.server));

        Assert.True(Settings.HasKey("deviceId"), what);
        Assert.Equal(record, PlayerProfileV2.client.ToJson());
        // One more action shows that the new server copy's queue is running and reaches the
        // backend.
        world.Agree("convertCurrency");
        PlayerProfileV2.ConvertCurrency("SC", 100);
        world.Drain();
        Assert.Equal(["resetProfile", "getAllUserData", "convertCurrency"], world.Sent);
        Assert.False(UINetworkWait.IsShowing);
    }
}
