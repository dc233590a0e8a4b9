/*
 * Builds the demo world on a headless host with a fixed time step, runs two frames before each
 * test and then looks at what was drawn and what moved. The world lives in the engine's static
 * state, so the tests find its objects by searching.
 */
using Skyraid.Desktop.Demo;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Desktop.Demo;

[Collection(DemoEngineCollection.Name)]
public sealed class DemoSceneTests
{
    private readonly HeadlessHost host;

    public DemoSceneTests()
    {
        host = HeadlessHost.WithFixedStep();
        DemoScene.BuildWorld();
        host.RunFrames(2);
    }

    [Fact]
    public void The_world_is_drawn_through_the_main_camera()
    {
        Assert.NotNull(Camera.Main);
        Assert.True(host.Loop.SceneRenderer.MeshesDrawn >= 5, $"{host.Loop.SceneRenderer.MeshesDrawn} meshes drawn");
    }

    [Fact]
    public void The_rotor_turns_and_the_sea_rolls()
    {
        var rotor = GameObject.FindFirstObjectByType<Spinner>()!;
        var sea = Find("Sea").GetComponent<MeshRenderer>()!.Mesh!;
        var turn = rotor.Transform.LocalRotation;
        // The same mesh is read again after ten frames, so the waves must move its own vertices.
        var wave = sea.Vertices[1234].Y;

        host.RunFrames(10);

        Assert.NotEqual(turn, rotor.Transform.LocalRotation);
        Assert.NotEqual(wave, sea.Vertices[1234].Y);
    }

    private static GameObject Find(string name)
    {
        foreach (var component in GameObject.FindObjectsByType<Component>())
        {
            if (component.GameObject.Name == name)
            {
                return component.GameObject;
            }
        }

        // A missing object stops the test here with its name.
        throw new InvalidOperationException($"no object named '{name}'");
    }
}
