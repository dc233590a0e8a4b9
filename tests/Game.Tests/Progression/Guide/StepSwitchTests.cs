using Korvane.Core;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Progression.Guide;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Core;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Progression.Guide;

/// <summary>An object hidden until the player's tutorial reaches its step, then shown for good.</summary>
[Collection("Engine")]
public sealed class StepSwitchTests
{
    private readonly StandInRecord records = new();
    /// <summary>
    /// The bus reports itself loaded throughout, even in the test that starts without a record.
    /// </summary>
    private readonly ChangeEventBus changes = new() { IsLoaded = static () => true };
    private readonly HeadlessHost host;

    /// <summary>
    /// xUnit builds the class anew for each test, so each gets its own host, record and bus. The
    /// services are installed before a switch is made, since it looks them up when it starts.
    /// </summary>
    public StepSwitchTests()
    {
        Engine.Reset();
        host = HeadlessHost.WithFixedStep();
        RunServices.Install(new RunServices { Records = records, Changes = changes, Actions = new UnexpectedActions() });
    }

    [Fact]
    public void Hidden_before_its_step_and_shown_for_good_from_it()
    {
        records.Record = Record(FTUE_STEP.SecondAttack);
        var gated = Gated(FTUE_STEP.Missions);
        Assert.False(gated.ActiveSelf);

        // FourthAttack still comes before Missions, so a change that falls short of the step must
        // leave the object hidden.
        records.Record.ftueStep = FTUE_STEP.FourthAttack;
        changes.Publish(PlayerDataEvent.FTUE);
        Assert.False(gated.ActiveSelf);

        records.Record.ftueStep = FTUE_STEP.Missions;
        changes.Publish(PlayerDataEvent.ALL);
        Assert.True(gated.ActiveSelf);

        // A record loaded again at an earlier step (another device) does not take it away.
        records.Record.ftueStep = FTUE_STEP.FirstAttack;
        changes.Publish(PlayerDataEvent.FTUE);
        Assert.True(gated.ActiveSelf);
    }

    [Fact]
    public void A_step_already_reached_when_the_record_loads_shows_it_at_once_and_it_listens_no_more()
    {
        records.Record = Record(FTUE_STEP.End);
        // End lies past RealBreed, so the first look already shows the object.
        var gated = Gated(FTUE_STEP.RealBreed);
        Assert.True(gated.ActiveSelf);

        // Hidden by something else, it is not brought back by the next change: nothing listens any more.
        gated.SetActive(false);
        changes.Publish(PlayerDataEvent.ALL);
        Assert.False(gated.ActiveSelf);
    }

    [Fact]
    public void Before_the_record_loads_it_is_left_as_made()
    {
        // With no record there is no step to compare, so the object keeps the active state it was
        // created with.
        var gated = Gated(FTUE_STEP.Missions);
        Assert.True(gated.ActiveSelf);

        records.Record = Record(FTUE_STEP.FirstAttack);
        changes.Publish(PlayerDataEvent.ALL);
        Assert.False(gated.ActiveSelf);
    }

    private static PlayerDataClient Record(FTUE_STEP step)
    {
        var record = RulesFixture.Player();
        record.ftueStep = step;
        return record;
    }

    private GameObject Gated(FTUE_STEP minStep)
    {
        var gated = new GameObject("Gated");
        // minStep is set in the initializer, before the frame below lets the component start and
        // read it.
        gated.AddComponent(new FTUEDisabler { minStep = minStep });
        host.RunFrame();
        return gated;
    }
}
