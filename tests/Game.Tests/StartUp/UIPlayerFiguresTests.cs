using Korvane.Core;
using Korvane.Core.Scenes;
using Korvane.PlayerData;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;
using Skyraid.Tests.Game.Core;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.StartUp;

/// <summary>
/// The figures on a fixture record, a bus of their own and an issuer that reaches no facade, all handed in through
/// the run's services; the rules context is the test's own, so no game static is set. The engine is shared, so
/// the class runs with the other scene tests.
/// </summary>
[Collection("Engine")]
public sealed class UIPlayerFiguresTests
{
    private readonly HeadlessHost host = HeadlessHost.WithFixedStep();
    private readonly PlayerDataClient record = RulesFixture.Player();
    private readonly ChangeEventBus changes = new() { IsLoaded = static () => true };

    public UIPlayerFiguresTests()
    {
        record.SC = 1000;
        record.FL = 500;
        record.HC = 100;
        record.BP = 20;
        RunServices.Install(new RunServices
        {
            Records = new StandInRecord { Record = record, PlayerId = "0123456789ABCDEF" },
            Actions = new UnexpectedActions(),
            Changes = changes,
        });
    }

    [Fact]
    public void The_figures_show_the_record_and_follow_its_change_events_only_while_shown() => RulesFixture.For(record).Run(() =>
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var figures = UIPlayerFigures.Build(canvas.Transform);
        host.RunFrame();
        Assert.Equal(["USER ID: 0123456789ABCDEF", "1"], [figures.playerName!.Text, figures.level!.Text]);
        Assert.Equal(["1,000", "500", "100", "20"], figures.amounts.Select(static a => a.Text));

        record.SC = 2500;
        record.name = "Ace";
        changes.Publish(PlayerDataEvent.SC);
        Assert.Equal(("Ace", "2,500"), (figures.playerName.Text, figures.amounts[0].Text));

        figures.GameObject.SetActive(false);
        record.FL = 42;
        changes.Publish(PlayerDataEvent.FL);
        Assert.Equal("500", figures.amounts[1].Text);

        figures.GameObject.SetActive(true);
        Assert.Equal("42", figures.amounts[1].Text);
    });
}
