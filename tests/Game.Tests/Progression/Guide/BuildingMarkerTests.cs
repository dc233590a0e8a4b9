/*
 * Runs the tutorial's building marker inside a full raid and follows its search from start to
 * stop. Switching the marker's object on starts a repeating search that stores buildingPosition,
 * places the anchor there and shows the container. Switching it off, or the end of the raid, stops
 * the search. The tests read the marker's own fields to tell a running search from a finished one.
 */
using System.Numerics;
using Korvane.Progression.Guide;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Raid;

namespace Skyraid.Tests.Game.Progression.Guide;

/// <summary>The scripted raid's marker: its search loop, what it shows, and its end with the raid.</summary>
[Collection("Engine")]
public sealed class BuildingMarkerTests
{
    [Fact]
    public void Before_the_helicopter_flies_the_marker_stays_hidden_and_then_stands_over_the_nearest_building()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var marker = Marker();
        Assert.False(world.LoadEnemy());
        world.Send("h1");

        // The versus countdown: no helicopter yet, so nothing to point from.
        marker.GameObject.SetActive(true);
        // The object stays active while its container is hidden: the search is waiting, not
        // stopped.
        world.Scene.Host.RunFrames(30);
        Assert.True(marker.GameObject.ActiveSelf);
        Assert.False(marker.container!.ActiveSelf);

        world.Fly();
        var player = world.Player;
        Assert.True(world.Scene.Host.RunUntil(() => marker.container.ActiveSelf, 60 * 30), "the marker never found a building");

        // What it shows is what the search finds from where the helicopter was: a live building in view, in range.
        var states = world.Scene.Base.baseObjectState;
        Assert.Contains(states, s => s.position == marker.buildingPosition && !s.destroyed);
        var ground = marker.buildingPosition - player.Transform.Position;
        ground.Y = 0f;
        // The helicopter has flown on since the search ran, so the limit gets half as much again.
        // With a ring of 1600 squared (40 units), that accepts up to 2400, about 49 units.
        Assert.InRange(ground.LengthSquared(), 0f, FTUEBuildingCTA.MaxDistanceSquared * 1.5f);
        Assert.Equal(marker.buildingPosition, marker.anchor!.WorldPosition);
    }

    [Fact]
    public void The_marker_hides_itself_once_the_raid_is_over()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var marker = Marker();
        world.FirstFlight();
        marker.GameObject.SetActive(true);
        world.Scene.Host.RunFrames(5);
        // A token is held while the search runs and is null after it ends, so this proves there
        // was a search to stop.
        Assert.NotNull(marker.cancellationToken);

        world.Game.ForceQuitGame();
        world.Scene.Host.RunFrames(20);

        Assert.False(marker.GameObject.ActiveSelf);
        Assert.Null(marker.cancellationToken);
    }

    [Fact]
    public void A_hidden_marker_searches_no_more()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var marker = Marker();
        world.FirstFlight();
        marker.GameObject.SetActive(true);
        Assert.True(world.Scene.Host.RunUntil(() => marker.container!.ActiveSelf, 60 * 30), "the marker never found a building");

        marker.GameObject.SetActive(false);
        var shown = marker.buildingPosition;
        // A mark that one more search would overwrite; 60 frames give it the chance.
        marker.buildingPosition = new Vector3(-1f);
        world.Scene.Host.RunFrames(60);

        Assert.Equal(new Vector3(-1f), marker.buildingPosition);
        // Guards the check above: had the real position equalled the mark, an overwrite would have
        // gone unseen.
        Assert.NotEqual(shown, marker.buildingPosition);
    }

    private static FTUEBuildingCTA Marker()
    {
        // Registration comes first, because the canvas is built from the registered content.
        GuideContent.Register();
        return TutorialCanvasTemplate.Create(null).buildingCTA!;
    }
}
