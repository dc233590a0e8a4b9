using Korvane.Backend;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Backend;

/// <summary>The screens' rules context reads the game's clock, game data and tutorial, which are process-wide.</summary>
[Collection("Engine")]
public sealed class ScreenRulesTests : IDisposable
{
    private readonly ScreenRules screens = new();

    public ScreenRulesTests()
    {
        TitleData.SetTitleData(RulesFixture.Tables);
        Catalog.SetCatalog(RulesFixture.Kinds);
        PlayfabTime.Timestamp = RulesFixture.Now;
        FTUEManager.CurrentStep = null;
    }

    public void Dispose() => FTUEManager.CurrentStep = null;

    [Fact]
    public void One_context_answers_every_read_and_follows_the_record_the_clock_the_data_and_the_tutorial()
    {
        var first = RulesFixture.Player();
        var context = screens.For(first);
        // The server clock runs on in real time, one value per frame.
        Assert.Equal((first, PlayfabTime.Timestamp, false), (context.Player, context.Now, context.Tutorial.Active));

        var reloaded = RulesFixture.Player();
        var tables = new TitleDataSet { levelData = RulesFixture.Tables.levelData };
        TitleData.SetTitleData(tables);
        PlayfabTime.Timestamp = RulesFixture.Now + RulesFixture.Hour;
        var step = new FtueStepData();
        FTUEManager.CurrentStep = step;
        var again = screens.For(reloaded);

        Assert.Same(context, again);
        Assert.Equal((reloaded, PlayfabTime.Timestamp, tables), (again.Player, again.Now, again.TitleData));
        Assert.InRange(again.Now, RulesFixture.Now + RulesFixture.Hour, RulesFixture.Now + (2 * RulesFixture.Hour));
        Assert.Equal(new TutorialView(true, step), again.Tutorial);

        // The same step keeps the view it was shown with; the end of the tutorial drops it.
        var view = again.Tutorial;
        Assert.Same(view, screens.For(reloaded).Tutorial);
        FTUEManager.CurrentStep = null;
        Assert.Same(TutorialView.None, screens.For(reloaded).Tutorial);
    }
}
