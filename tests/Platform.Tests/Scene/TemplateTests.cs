/*
 * Checks building objects from registered templates: where the instance is placed, when its
 * components wake, and what a failed or unknown template does. Each test registers a builder under
 * a name and then instantiates it by that name. The Recorder's log shows that waking waits until
 * the builder has returned.
 */
using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Platform.Timing;

namespace Skyraid.Tests.Platform.Scene;

public sealed class TemplateTests
{
    private readonly FakeClock clock = new();

    private readonly List<string> log = [];


    [Fact]
    public void An_instance_is_placed_at_the_world_pose_given_under_its_parent()
    {
        Engine.Reset(clock);
        var parent = new GameObject("P").Transform;
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        // The parent is both moved and turned, so a pose wrongly taken as local would end up
        // elsewhere.
        parent.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        Templates.Register("Crate", _ => { });
        var rotation = EulerAngles.ToQuaternion(new Vector3(0f, 30f, 0f));

        var crate = GameObject.Instantiate("Crate", new Vector3(1f, 2f, 3f), rotation, parent);

        Assert.Same(parent, crate.Transform.Parent);
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), crate.Transform.Position) < 1e-4f);
        // A quaternion and its negative are the same rotation, hence the absolute value of the dot
        // product.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, crate.Transform.Rotation)) > 1f - 1e-4f);
        Assert.Equal("Crate", crate.Name);
    }

    [Fact]
    public void Each_component_wakes_seeing_the_whole_tree()
    {
        Engine.Reset(clock);
        var seen = "";
        Templates.Register("Heli", root =>
        {
            // The body is attached before the rotor exists, so its OnCreate can see "body rotor"
            // only if it runs after the whole builder.
            root.AddComponent(new Recorder(log, "body").On("OnCreate", r => seen = string.Join(' ', r.GetComponentsInChildren<Recorder>().Select(c => c.Label))));
            new GameObject("Rotor", root.Transform).AddComponent(new Recorder(log, "rotor"));
        });

        Templates.Get("Heli").Instantiate();

        Assert.Equal("body rotor", seen);
        Assert.Equal(["body.OnCreate", "body.OnActivate", "rotor.OnCreate", "rotor.OnActivate"], log);
    }

    [Fact]
    public void A_build_that_fails_leaves_nothing_behind()
    {
        Engine.Reset(clock);
        Templates.Register("Broken", root =>
        {
            // Attached before the throw so that there is something to clear away. It has not woken
            // yet, so the log must stay empty, without even an OnShutdown.
            root.AddComponent(new Recorder(log));
            throw new InvalidOperationException("missing part");
        });

        // The builder's own exception reaches the caller unwrapped.
        Assert.Throws<InvalidOperationException>(() => Templates.Get("Broken").Instantiate());

        Assert.Empty(SceneManager.ActiveScene.Roots);
        Assert.Empty(GameObject.FindObjectsByType<Recorder>());
        Assert.Empty(log);
    }

    [Fact]
    public void An_unknown_template_is_refused()
    {
        Engine.Reset(clock);
        Assert.False(Templates.Contains("Nothing"));
        Assert.False(Templates.TryGet("Nothing", out _));
        // Contains and TryGet answer false for an unknown name, while instantiating by it throws.
        Assert.Throws<KeyNotFoundException>(() => GameObject.Instantiate("Nothing", Vector3.Zero, Quaternion.Identity));
    }
}
