/*
 * Checks the base's moving scenery inside a whole started scene, not on single props. Each test
 * resets the engine before it builds the world, because FindObjectsByType searches the engine's
 * shared scene and would otherwise count objects from an earlier test. The motion tests take
 * values, run frames and compare; the placement test only measures distances on the ground.
 */
using System.Numerics;
using Korvane.Base;
using Korvane.Base.Scenery;
using Korvane.Core.UI.Effects;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Base.Stations;

namespace Skyraid.Tests.Game.Base.Scenery;

/// <summary>
/// The own base's scenery at work: the headquarters' radar turns, the buoys bob within their range, the rim trees
/// lean in the gusting wind, no tree stands on a slot's pad, and a badge's ready tick pulses for a tap.
/// </summary>
[Collection("Engine")]
public sealed class BaseSceneryTests
{
    [Fact]
    public void The_radar_turns_the_buoys_bob_and_the_trees_sway_over_frames()
    {
        Engine.Reset();
        using var world = BaseSceneFixture.Start(BaseRecords.Player());
        world.Host.RunFrames(10);
        var radar = world.MainSlot(Catalog.BaseBuildingType.headquarter).BaseObject!.GetComponentInChildren<Rotate>()!;
        var buoys = GameObject.FindObjectsByType<Cycle_moving>();
        var trees = GameObject.FindObjectsByType<WindSway>();
        Assert.Single(GameObject.FindObjectsByType<SetupVegetation>());
        Assert.Equal(IslandLayout.Buoys.Count, buoys.Count);
        // The buoys have an exact count from the layout, while the trees only need to be numerous
        // enough for the loops below to mean something.
        Assert.True(trees.Count > 10, $"{trees.Count} trees");

        // The values are copied out with ToArray before the frames run; a lazy query would read
        // the later positions and compare them with themselves.
        var radarBefore = radar.Transform.Forward;
        var buoysBefore = buoys.Select(b => b.Transform.Position.Y).ToArray();
        var treesBefore = trees.Select(t => t.Transform.LocalRotation).ToArray();
        world.Host.RunFrames(60);

        // A second at 40 degrees a second, about the upright axis only.
        var turned = MathF.Acos(Math.Clamp(Vector3.Dot(radarBefore, radar.Transform.Forward), -1f, 1f)) * 180f / MathF.PI;
        // The clamp before Acos matters because rounding can push a dot product slightly above 1,
        // which would give NaN. The range leaves five degrees either side of the expected 40.
        Assert.InRange(turned, 35f, 45f);
        // An unchanged height of the forward vector shows that the turn added no tilt.
        Assert.Equal(radarBefore.Y, radar.Transform.Forward.Y, 3);
        for (var i = 0; i < buoys.Count; i++)
        {
            var y = buoys[i].Transform.Position.Y;
            Assert.NotEqual(buoysBefore[i], y);
            // StartPosition is the bottom of the swing, not its middle: a buoy starting at 0 with
            // range 1 may be anywhere from 0 to 1, give or take 0.01.
            Assert.InRange(y, buoys[i].StartPosition.Y - 0.01f, buoys[i].StartPosition.Y + buoys[i].range + 0.01f);
        }

        Assert.NotEqual(Vector4.Zero, VegetationWind.Wind);
        for (var i = 0; i < trees.Count; i++)
        {
            var lean = MathF.Acos(Math.Clamp(trees[i].Transform.Up.Y, -1f, 1f)) * 180f / MathF.PI;
            Assert.NotEqual(treesBefore[i], trees[i].Transform.LocalRotation);
            // Up.Y is the cosine of the angle from upright, so lean is in degrees, and bend is its
            // upper limit. The lower bound requires a tree to be leaning at all.
            Assert.InRange(lean, 0.01f, trees[i].bend);
        }
    }

    [Fact]
    public void A_ready_tick_pulses_while_it_shows_and_is_back_at_its_size_once_hidden()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 5);
        // The job's time lies just before the scene's present, so the forge's work is already
        // finished and the badge opens with its tick.
        StationStatesTests.Forge(record, 2, StationStatesTests.Job(BaseSceneFixture.Now - 1));
        using var world = BaseSceneFixture.Start(record);
        world.Host.RunFrames(5);
        var badge = StationStatesTests.ForgeView(world).Badge;
        var pulse = badge.tickImg!.GetComponent<BounceScale>()!;
        Assert.True(badge.tickImg.GameObject.ActiveSelf);
        Assert.True(pulse.IsBouncing);

        // One frame at a time, so the peak of the pulse is sampled and not stepped over.
        var sizes = new HashSet<float>();
        for (var i = 0; i < 30; i++)
        {
            world.Host.RunFrames(1);
            sizes.Add(badge.tickImg.Transform.LocalScale.X);
        }

        Assert.True(sizes.Max() > 1.05f, $"the tick grew to {sizes.Max()}");
        badge.ShowTimer();
        // Hiding the tick must also stop the pulse and restore the scale, or the next tick would
        // appear at whatever size the last one had reached.
        world.Host.RunFrames(2);
        Assert.False(pulse.IsBouncing);
        Assert.Equal(Vector3.One, badge.tickImg.Transform.LocalScale);
    }

    [Fact]
    public void No_tree_stands_on_a_slot_pad()
    {
        Engine.Reset();
        using var world = BaseSceneFixture.Start(BaseRecords.Player());
        var slots = world.Base.basePositions;
        foreach (var tree in GameObject.FindObjectsByType<WindSway>())
        {
            var foot = tree.Transform.Position;
            // Height is left out: the distance is taken on X and Z only, so a slot above or below
            // the tree's foot counts as just as near.
            var nearest = slots.Min(s => Vector2.Distance(new Vector2(foot.X, foot.Z), new Vector2(s.Transform.Position.X, s.Transform.Position.Z)));
            Assert.True(nearest > 3f, $"a tree at {foot} stands {nearest} from a slot");
        }
    }
}
