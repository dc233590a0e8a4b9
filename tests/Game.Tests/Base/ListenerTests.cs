/*
 * Checks that outside a raid the sound manager follows the base camera: it starts at the camera's
 * position, and after a drag and the glide that follows it has moved along and stands there again.
 */
using System.Numerics;
using Korvane.Core.Audio;

namespace Skyraid.Tests.Game.Base;

[Collection("Engine")]
public sealed class ListenerTests
{
    [Fact]
    public void Outside_a_raid_the_sound_is_heard_from_the_base_camera_wherever_it_pans()
    {
        Engine.Reset();
        var record = BaseRecords.Player();
        using var actions = new FacadeActions(record);
        using var world = BaseSceneFixture.StartWithInterface(record, actions);
        var lens = world.BaseCamera.camera.Transform;
        var sound = SoundFxManager.Instance!;

        Assert.Same(lens, sound.baseCamera);
        Assert.Equal(lens.Position, sound.Transform.Position);

        var start = sound.Transform.Position;
        SelectedObjectScreenTests.Drag(world, new Vector2(640f, 360f), new Vector2(12f, 0f), 10);

        // The camera glides on after the finger lifts; the listener catches up each frame.
        world.Wait(4f);
        // Without this, a drag that moved nothing would pass the distance check below, as both
        // would still share their first position.
        Assert.NotEqual(start, sound.Transform.Position);
        Assert.True(Vector3.Distance(lens.Position, sound.Transform.Position) < 0.01f);
    }
}
