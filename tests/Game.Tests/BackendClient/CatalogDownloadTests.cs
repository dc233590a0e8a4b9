/*
 * Tests the CatalogDownload component, which fetches the catalog once the player is loaded, tries
 * again after failures and finally reports that it gave up. Adding the component to a GameObject
 * and running frames is enough to start it. The outcome is read from the static Catalog and
 * CatalogDownload state, which is shared by the whole process.
 */
using System.Net;
using System.Text.Json.Nodes;
using Korvane.Backend;
using Korvane.GameData;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.BackendClient;

[Collection("Engine")]
public sealed class CatalogDownloadTests
{
    [Fact]
    public void The_catalog_waits_for_the_player_then_retries_a_failed_fetch_two_seconds_later()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld();
        world.Install(BackendWorld.QuietPlayer());
        // Install has already put in the rules' catalog, so the flag is cleared to let it speak
        // for the download alone.
        Catalog.loaded = false;
        PlayerProfileV2.loaded = false;
        var download = new GameObject("Catalog").AddComponent<CatalogDownload>();
        world.RunSeconds(1);
        // The one request is the login: with the player not loaded, a second of frames sends no
        // fetch.
        Assert.Single(world.Backend.Received);

        world.Backend.Expect("GetCatalogItems", null, static _ => FakeBackend.Error(1123, "ServiceUnavailable", "later", HttpStatusCode.ServiceUnavailable));
        world.Backend.Expect("GetCatalogItems", null, static _ => FakeBackend.Data(Items()));
        PlayerProfileV2.loaded = true;
        world.RunSeconds(1.5);
        // The first fetch failed at about 0 s and the retry is due at 2 s, so nothing is loaded at
        // 1.5 s, while the further second below takes it past the retry.
        Assert.False(Catalog.loaded);
        world.RunSeconds(1);

        Assert.True(Catalog.loaded);
        Assert.Equal("All_3", (string?)world.Backend.Received[^1].Body["CatalogVersion"]);
        Assert.Equal(["vault"], Catalog.buildings.Keys);
        // The price comes from the RM entry of VirtualCurrencyPrices and the amount from HC in the
        // bundle.
        Assert.Equal((99, 120), (Catalog.purchases["gems"].price, Catalog.purchases["gems"].amount));
        Assert.False(CatalogDownload.Failed);
        GameObject.DestroyImmediate(download.GameObject);
        // Destroying the component also marks the catalog as not loaded.
        Assert.False(Catalog.loaded);
    }

    [Fact]
    public void When_every_attempt_failed_the_player_is_told_and_a_retry_loads_it()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld();
        world.Install(BackendWorld.QuietPlayer());
        Catalog.loaded = false;
        var told = 0;
        void Told() => told++;
        CatalogDownload.OnFailed += Told;
        try
        {
            for (var i = 0; i < 5; i++)
            {
                // An item without its price makes the whole attempt fail, as a backend error does.
                world.Backend.Expect("GetCatalogItems", null, static _ => FakeBackend.Data(Items(price: false)));
            }

            var download = new GameObject("Catalog").AddComponent<CatalogDownload>();
            world.RunSeconds(9.5);
            // Five attempts two seconds apart begin at about 0, 2, 4, 6 and 8 s, and the last is
            // followed by its wait too. The report therefore comes at about 10 s: not yet at 9.5,
            // but by 10.5.
            Assert.Equal((0, false), (told, CatalogDownload.Failed));
            world.RunSeconds(1);
            Assert.Equal((1, true, false), (told, CatalogDownload.Failed, Catalog.loaded));

            world.Backend.Expect("GetCatalogItems", null, static _ => FakeBackend.Data(Items()));
            download.Retry();
            world.RunSeconds(0.5);

            // Retry clears Failed and fetches without a wait, and told stays at 1 because a
            // success raises no event.
            Assert.Equal((1, false, true), (told, CatalogDownload.Failed, Catalog.loaded));
        }
        finally
        {
            // OnFailed is static, so a handler left on it would be called by later tests.
            CatalogDownload.OnFailed -= Told;
        }
    }

    /// <summary>
    /// Answers a catalog with one building and one purchase. Without the price,
    /// VirtualCurrencyPrices is still there but empty.
    /// </summary>
    private static JsonObject Items(bool price = true) => new()
    {
        ["Catalog"] = new JsonArray(
            new JsonObject
            {
                ["ItemId"] = "vault",
                ["ItemClass"] = "main",
                ["CatalogVersion"] = "All_3",
                ["DisplayName"] = "Vault",
                ["CustomData"] = """{"upgrades": ["1000","1","0","0","0","60","10","1000","1000","100","100"]}""",
            },
            new JsonObject
            {
                ["ItemId"] = "gems",
                ["ItemClass"] = "hcpack",
                ["DisplayName"] = "Gems",
                ["VirtualCurrencyPrices"] = price ? new JsonObject { ["RM"] = 99 } : new JsonObject(),
                ["Bundle"] = new JsonObject { ["BundledVirtualCurrencies"] = new JsonObject { ["HC"] = 120 } },
            }),
    };
}
