using System.Numerics;
using Skyraid.Desktop.Demo;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Input;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Desktop.Demo;

[Collection(DemoEngineCollection.Name)]
public sealed class DemoSceneTests
{
    private readonly ScriptedInput input = new();
    private readonly HeadlessGraphics graphics = new();
    private readonly HeadlessHost host;

    public DemoSceneTests()
    {
        host = HeadlessHost.WithFixedStep(graphics: graphics, input: input);
        DemoScene.Build();
        host.RunFrames(2);
    }

    [Fact]
    public void The_world_and_the_panel_are_drawn_through_the_main_camera()
    {
        Assert.NotNull(Camera.Main);
        Assert.True(host.Loop.SceneRenderer.MeshesDrawn >= 5, $"{host.Loop.SceneRenderer.MeshesDrawn} meshes drawn");
        Assert.True(graphics.UICommandsDrawn > 0);
    }

    [Fact]
    public void The_rotor_turns_and_the_sea_rolls()
    {
        var rotor = GameObject.FindFirstObjectByType<Spinner>()!;
        var sea = Find("Sea").GetComponent<MeshRenderer>()!.Mesh!;
        var turn = rotor.Transform.LocalRotation;
        var wave = sea.Vertices[1234].Y;

        host.RunFrames(10);

        Assert.NotEqual(turn, rotor.Transform.LocalRotation);
        Assert.NotEqual(wave, sea.Vertices[1234].Y);
    }

    [Fact]
    public void The_button_speeds_the_rotor_up_and_the_toggle_stops_it()
    {
        var rotor = GameObject.FindFirstObjectByType<Spinner>()!;
        var status = Find("Status").GetComponent<Label>()!;

        Click("Faster");
        Assert.Equal(720f, rotor.DegreesPerSecond);
        Assert.Contains("720", status.Text, StringComparison.Ordinal);

        Click("Rotor toggle");
        Assert.False(rotor.Spinning);
        Assert.Equal("Rotor: stopped", status.Text);
        var still = rotor.Transform.LocalRotation;
        host.RunFrames(5);
        Assert.Equal(still, rotor.Transform.LocalRotation);
    }

    private void Click(string widget)
    {
        input.Click(RectTransform.Of(Find(widget)).GetScreenBounds().Center);
        host.RunFrames(2);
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

        throw new InvalidOperationException($"no object named '{name}'");
    }
}
