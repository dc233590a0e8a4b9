/*
 * Checks that Managers answers with the running scene's own objects, and with null once one is
 * destroyed.
 */
using Korvane.Base;
using Korvane.Core;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Base;

[Collection("Engine")]
public sealed class ManagersTests
{
    [Fact]
    public void The_named_managers_answer_the_scene_s_own_until_they_go()
    {
        Engine.Reset();
        Managers.OnRestart();
        using var world = BaseSceneFixture.Start(BaseRecords.Player());

        Assert.Same(world.Base, Managers.Base);
        Assert.Same(world.Cameras, Managers.Camera);

        GameObject.DestroyImmediate(world.Base.GameObject);

        Assert.Null(Managers.Base);
        Assert.Same(world.Cameras, Managers.Camera);
        // A restart while the scene still stands must not lose the camera manager that is alive in
        // it.
        Managers.OnRestart();
        Assert.Same(world.Cameras, Managers.Camera);
    }
}
