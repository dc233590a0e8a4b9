using Korvane.Backend;
using Korvane.Core.Scenes;
using Korvane.PlayerData;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.StartUp;

[Collection("Engine")]
public sealed class UIPlayerFiguresTests : IDisposable
{
    private readonly Func<bool> loadedBefore = PlayerDataChange.IsLoaded;
    private readonly HeadlessHost host = HeadlessHost.WithFixedStep();
    private readonly PlayerDataClient record = RulesFixture.Player();

    public UIPlayerFiguresTests()
    {
        record.SC = 1000;
        record.FL = 500;
        record.HC = 100;
        record.BP = 20;
        PlayerProfileV2.client = record;
        PlayerProfileV2.id = "0123456789ABCDEF";
        PlayerProfileV2.loaded = true;
        PlayerDataChange.IsLoaded = static () => true;
        RulesContext.SetFallback(() => RulesFixture.For(record));
    }

    [Fact]
    public void The_figures_show_the_client_copy_and_follow_its_change_events_only_while_shown()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var figures = UIPlayerFigures.Build(canvas.Transform);
        host.RunFrame();
        Assert.Equal(["USER ID: 0123456789ABCDEF", "1"], [figures.playerName!.Text, figures.level!.Text]);
        Assert.Equal(["1,000", "500", "100", "20"], figures.amounts.Select(static a => a.Text));

        record.SC = 2500;
        record.name = "Ace";
        PlayerDataChange.Publish(PlayerDataEvent.SC);
        Assert.Equal(("Ace", "2,500"), (figures.playerName.Text, figures.amounts[0].Text));

        figures.GameObject.SetActive(false);
        record.FL = 42;
        PlayerDataChange.Publish(PlayerDataEvent.FL);
        Assert.Equal("500", figures.amounts[1].Text);

        figures.GameObject.SetActive(true);
        Assert.Equal("42", figures.amounts[1].Text);
    }

    public void Dispose()
    {
        PlayerProfileV2.loaded = false;
        PlayerDataChange.IsLoaded = loadedBefore;
        RulesContext.SetFallback(null);
    }
}
