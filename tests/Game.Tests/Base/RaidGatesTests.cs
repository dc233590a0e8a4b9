/*
 * Checks that the base takes no orders while the attack screen covers it or a raid runs. Each Gate
 * pairs a way to reach such a state with a way to tap, and one theory runs them all against the
 * same record, whose next fog is ready to claim, so that a tap let through would have something to
 * do. A second test looks at the badges instead and requires that none is visible in a raid, even
 * after the base is told to uncover them.
 */
using Korvane.Base;
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;

namespace Skyraid.Tests.Game.Base;

/// <summary>Over the attack screen and during a raid the base is looked at, not played: taps select nothing and badges stay covered.</summary>
[Collection("Engine")]
public sealed class RaidGatesTests
{
    private const long Now = BaseSceneFixture.Now;

    /// <summary>A tap on the base while it is not the player's to play: the screen that must stay the main one.</summary>
    internal sealed record Gate(string Name, Action<BaseSceneFixture> Arrange, Action<BaseSceneFixture> Tap, ScreenType Screen);

    /// <summary>
    /// The taps enter at different points: straight on a building or fog, through a badge's click,
    /// and as a screen tap that has to find the building first. Each way in needs its own row, as
    /// one may be closed while another is open.
    /// </summary>
    private static readonly Gate[] Gates =
    [
        new("a building over the attack screen", ShowAttackScreen, w => TapRoutingTests.TapOn(w.Base.vault!), ScreenType.Attack),
        new("a finished fog over the attack screen", ShowAttackScreen, w => w.Base.islands[1].FogOfWar!.MouseUp(), ScreenType.Attack),
        new("a building's badge over the attack screen", ShowAttackScreen, w => w.Base.vault!.infoCanvas!.OnClick(), ScreenType.Attack),
        new("a world tap on a building over the attack screen", ShowAttackScreen, w => w.Tap(w.ScreenPoint(w.Base.vault!.Transform.Position)), ScreenType.Attack),
        // A raid's first flight opens on the versus countdown of the attack screen, which stays up.
        new("a building in a raid", w => w.Attack(), w => TapRoutingTests.TapOn(w.Base.vault!), ScreenType.Attack),
        new("a fog in a raid", w => w.Attack(), w => w.Base.islands[2].FogOfWar!.MouseUp(), ScreenType.Attack),
        new("a fog's badge in a raid", w => w.Attack(), w => w.Base.islands[2].FogOfWar!.infoCanvas!.OnClick(), ScreenType.Attack),
    ];

    /// <summary>
    /// The theory receives names, as a gate holds delegates that make poor test data. A name must
    /// be unique, because the test takes the first gate that carries it.
    /// </summary>
    public static TheoryData<string> GateNames => [.. Gates.Select(static g => g.Name)];

    [Theory]
    [MemberData(nameof(GateNames))]
    public void A_tap_on_a_base_that_is_only_looked_at_selects_and_issues_nothing(string name)
    {
        Engine.Reset();
        var gate = Array.Find(Gates, g => g.Name == name)!;
        var record = FogReady();
        using var actions = new FacadeActions(record);
        using var world = BaseSceneFixture.StartWithInterface(record, actions);
        gate.Arrange(world);
        // Counted after the arrangement, so that actions issued while the state was being set up
        // are not blamed on the tap.
        var issued = actions.Issued.Count;

        gate.Tap(world);
        // One frame lets anything the tap has set off reach the screens before they are checked.
        world.Host.RunFrame();

        Assert.Equal(issued, actions.Issued.Count);
        Assert.Null(world.Base.CurrentlySelectedObject);
        Assert.Null(world.Base.CurrentlySelectedIsland);
        Assert.True(world.IsShown(gate.Screen), $"{gate.Screen} is no longer shown");
        Assert.False(world.IsShown(ScreenType.BaseObjectSelected));
        Assert.False(world.Popups!.IsShowing());
    }

    [Fact]
    public void In_a_raid_no_badge_shows_not_even_the_own_next_fog_nor_when_the_base_uncovers_its_badges()
    {
        Engine.Reset();
        var record = FogReady();
        // Opens island 1, which makes island 2 the next fog and the one with a badge to hide.
        record.baseData.fogUnlocked = 1;
        var opponent = BaseRecords.Player(cleaned: 3);
        opponent.buildings.Add(BaseRecords.MainBuilding("builder", 0));
        using var actions = new FacadeActions(record);
        using var world = BaseSceneFixture.StartWithInterface(record, actions);
        var nextFog = world.Base.islands[2].FogOfWar!;
        // The badge has to show before the raid, or its absence afterwards would prove nothing.
        Assert.True(nextFog.infoCanvas!.GameObject.ActiveSelf);

        world.Attack(opponent);
        // False asks the base to uncover its badges, which must not bring them back during a raid.
        world.Base.HideInfoCanvases(false);

        Assert.False(nextFog.IsUnlocked);
        Assert.False(nextFog.infoCanvas.GameObject.ActiveSelf);
        // Gathers the badges of fogs, base objects and static objects; OfType also drops the nulls
        // of those that have none.
        var badges = world.Base.islands.Select(i => i.FogOfWar!.infoCanvas)
            .Concat(world.Base.AllBaseObjects.Select(o => o.infoCanvas))
            .Concat(world.Base.staticBaseObjects.Select(s => s.infoCanvas))
            .OfType<BaseObjectInfoCanvas>();
        // A badge is visible when both its object and its container are on, so either one being
        // off is enough to pass.
        Assert.All(badges, b => Assert.False(b.GameObject.ActiveInHierarchy && b.container!.ActiveSelf, b.GameObject.Name + " shows"));
    }

    private static void ShowAttackScreen(BaseSceneFixture world) => world.Screens!.ShowScreen(ScreenType.Attack);

    /// <summary>A player whose open island is all clean and whose next fog has finished clearing, ready to claim.</summary>
    private static PlayerDataClient FogReady()
    {
        var record = BaseRecords.Player(cleaned: 10);
        record.baseData.cleaningType = PlayerDataBase.BaseData.CleaningType.FOG;
        // One millisecond in the past, so the clearing has finished but is still unclaimed.
        record.baseData.cleaningTime = Now - 1;
        return record;
    }
}
