/*
 * Checks how the attribution manager starts, changes account and tracks events, by reading back
 * what it leaves in two places: the JSON lines of a LocalAttribution in a temporary folder, and
 * the requests a fake backend received. The constructor installs that attribution in a static slot
 * and Dispose clears it again, which is why the class is in the Engine collection. Each test makes
 * its BackendWorld first and only then asks for the manager.
 */
using System.Text.Json.Nodes;
using Korvane.Backend.Analytics;
using Skyraid.Tests.Game.BackendClient;
using Skyraid.Tests.Game.Content;

namespace Skyraid.Tests.Game.Analytics;

[Collection("Engine")]
public sealed class AdjustManagerTests : IDisposable
{
    private readonly TemporaryFolder data = new();
    private readonly LocalAttribution attribution;

    public AdjustManagerTests()
    {
        attribution = new LocalAttribution(data.Path);
        AdjustManager.Use(attribution);
    }

    public void Dispose()
    {
        // The slot is cleared before the folder is deleted, so the manager is not left with an
        // attribution whose files are gone.
        AdjustManager.Use(null);
        data.Dispose();
    }

    /// <summary>The manager as the game makes it on first use; after the world, whose host starts a new run of the engine.</summary>
    private static AdjustManager Manager()
    {
        AdjustManagerTemplate.Register(eventToken: new AdjustManager.EventToken { levelUp = "lvl", tutorialCompleted = "tut" });
        return AdjustManager.Instance;
    }

    /// <summary>
    /// Read from disk at each use, so reads before and after a call show what that call appended.
    /// It throws while the file does not exist yet.
    /// </summary>
    private JsonObject[] Lines => File.ReadAllLines(attribution.Path).Select(l => JsonNode.Parse(l)!.AsObject()).ToArray();

    [Fact]
    public void The_first_login_starts_the_service_and_its_session_tells_the_backend_the_services_device_id()
    {
        using var world = new BackendWorld();
        world.Backend.Expect("WritePlayerEvent", null, static _ => FakeBackend.Data(new JsonObject()));

        Manager().Initialize("A1B2C3");
        // The world's own login is request 0, so the advertising event is request 1 and the count
        // to wait for is two.
        world.RunUntil(() => world.Backend.Received.Count == 2);

        var deviceId = File.ReadAllText(Path.Combine(data.Path, "analytics", LocalAttribution.DeviceIdFileName));
        Assert.Equal(deviceId, attribution.GetAdid());
        Assert.Equal(
            """{"EventName":"advertising_id","Body":{"advertising_id":"DEVICE","advertising_type":"Adjust"}}""".Replace("DEVICE", deviceId, StringComparison.Ordinal),
            world.Backend.Received[1].BodyText);
        var session = Lines.Single(l => (string?)l["event"] == "session");
        Assert.Equal("A1B2C3", (string?)session["session_parameters"]!["playfabid"]);
        // The attribution file names the account but must not hold the ticket of its backend
        // session.
        Assert.DoesNotContain(FakeBackend.Ticket, File.ReadAllText(attribution.Path), StringComparison.Ordinal);
    }

    [Fact]
    public void A_later_login_changes_nothing_for_the_same_account_and_replaces_the_account_parameter_for_another()
    {
        using var world = new BackendWorld();
        world.Backend.Expect("WritePlayerEvent", null, static _ => FakeBackend.Data(new JsonObject()));
        var manager = Manager();
        manager.Initialize("FIRST");
        world.RunUntil(() => world.Backend.Received.Count == 2);
        var before = Lines.Length;

        manager.Initialize("FIRST");
        Assert.Equal(before, Lines.Length);

        // One more answer is needed because the change of account sends the advertising event
        // again, as request 2.
        world.Backend.Expect("WritePlayerEvent", null, static _ => FakeBackend.Data(new JsonObject()));
        manager.Initialize("SECOND");
        manager.TrackLevelUp(12);
        world.RunUntil(() => world.Backend.Received.Count == 3);

        // Skipping the lines counted earlier leaves what the second account and the level-up
        // added. The old parameter goes before the new one comes, so the event carries SECOND
        // alone.
        var added = Lines.Skip(before).ToArray();
        Assert.Equal(["session_parameter_removed", "session_parameter_added", "event"], added.Select(l => (string?)l["event"]));
        var levelUp = added[^1];
        Assert.Equal("lvl", (string?)levelUp["token"]);
        Assert.Equal("""{"level":"12"}""", levelUp["partner_parameters"]!.ToJsonString());
        Assert.Equal("""{"playfabid":"SECOND"}""", levelUp["session_parameters"]!.ToJsonString());
        Assert.Contains("\"advertising_type\":\"Adjust\"", world.Backend.Received[2].BodyText, StringComparison.Ordinal);
    }

    [Fact]
    public void Events_before_the_start_are_dropped_and_the_tutorial_event_carries_its_partner_parameters()
    {
        using var world = new BackendWorld(loggedIn: false);
        var manager = Manager();

        // Before Initialize an event is dropped, not queued: no file is made here, and the Single
        // below finds one event line although two were tracked.
        manager.TrackTutorialComplete();
        Assert.False(File.Exists(attribution.Path));

        manager.Initialize("A1");
        manager.TrackTutorialComplete();

        var tutorial = Lines.Single(l => (string?)l["event"] == "event");
        Assert.Equal("tut", (string?)tutorial["token"]);
        Assert.Equal("""{"success":"1","content_id":"1"}""", tutorial["partner_parameters"]!.ToJsonString());
    }
}
