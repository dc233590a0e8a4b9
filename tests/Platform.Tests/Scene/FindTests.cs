/*
 * Checks which components the searches return, both the static ones by type and those that walk up
 * or down from one object. Each test resets the engine, builds a few objects carrying a Recorder,
 * changes the state of some, and compares labels with what comes back. No frame is run, so the
 * results depend only on the state the objects are in at the moment of the search.
 */
using Skyraid.Platform.Scene;
using Skyraid.Tests.Platform.Timing;

namespace Skyraid.Tests.Platform.Scene;

public sealed class FindTests
{
    private readonly FakeClock clock = new();

    private readonly List<string> log = [];


    public enum FirstState
    {
        Active,
        Disabled,
        Inactive,
        UnderInactiveParent,
        DestroyRequested,
        Destroyed,
    }

    /// <summary>Two candidates in creation order; the first is put in a state, and the search says which one it finds.</summary>
    [Theory]
    [InlineData(FirstState.Active, "first")]
    [InlineData(FirstState.Disabled, "first")]
    [InlineData(FirstState.Inactive, "second")]
    [InlineData(FirstState.UnderInactiveParent, "second")]
    [InlineData(FirstState.DestroyRequested, "second")]
    [InlineData(FirstState.Destroyed, "second")]
    public void The_first_active_object_by_type_is_found(FirstState state, string found)
    {
        // The engine's state is static, so objects left by an earlier case would otherwise be
        // found too.
        Engine.Reset(clock);
        var parent = new GameObject("Parent");
        // The first candidate hangs under a parent so that it can also be made inactive from
        // above, with its own active flag untouched.
        var first = (Recorder)new GameObject("first", parent.Transform).AddComponent(new Recorder(log));
        new GameObject("second").AddComponent(new Recorder(log));

        switch (state)
        {
            case FirstState.Disabled:
                // Disabling touches the component, not its object, so the search still returns it.
                first.Enabled = false;
                break;
            case FirstState.Inactive:
                first.GameObject.SetActive(false);
                break;
            case FirstState.UnderInactiveParent:
                parent.SetActive(false);
                break;
            case FirstState.DestroyRequested:
                // Destroy only marks the object until a frame runs, and none does here, so the
                // search itself has to pass over marked objects.
                GameObject.Destroy(first.GameObject);
                break;
            case FirstState.Destroyed:
                GameObject.DestroyImmediate(first.GameObject);
                break;
        }

        Assert.Equal(found, GameObject.FindFirstObjectByType<Recorder>()?.Label);
        // The second candidate stays active in each case, so the count is 2 when the first is
        // found as well and 1 otherwise.
        Assert.Equal(found == "first" ? 2 : 1, GameObject.FindObjectsByType<Recorder>().Count);
    }

    [Fact]
    public void Nothing_is_found_when_no_object_of_the_type_is_active()
    {
        Engine.Reset(clock);
        new GameObject("off").SetActive(false);
        var gameObject = new GameObject("A");
        gameObject.SetActive(false);
        // The object is already inactive here, so this component is attached without ever having
        // been awake.
        gameObject.AddComponent(new Recorder(log));

        Assert.Null(GameObject.FindFirstObjectByType<Recorder>());
        Assert.Empty(GameObject.FindObjectsByType<Recorder>());
    }

    /// <summary>A tree root / middle / leaf, each with a recorder, with the middle object inactive.</summary>
    [Theory]
    [InlineData("root", false, "root", "root")]
    [InlineData("root", true, "root", "root middle leaf")]
    [InlineData("middle", false, "root", "")]
    [InlineData("middle", true, "middle", "middle leaf")]
    [InlineData("leaf", false, "root", "")]
    [InlineData("leaf", true, "leaf", "leaf")]
    public void Components_above_and_below_are_found_inactive_ones_only_when_asked(string from, bool includeInactive, string inParent, string inChildren)
    {
        Engine.Reset(clock);
        var root = new GameObject("root");
        var middle = new GameObject("middle", root.Transform);
        var leaf = new GameObject("leaf", middle.Transform);
        foreach (var gameObject in new[] { root, middle, leaf })
        {
            gameObject.AddComponent(new Recorder(log));
        }

        // This takes the leaf out as well, although the leaf's own flag stays on.
        middle.SetActive(false);
        var start = new Dictionary<string, GameObject> { ["root"] = root, ["middle"] = middle, ["leaf"] = leaf }[from];

        // The search begins at the object itself: from the leaf it gives "leaf" when inactive ones
        // count, and otherwise climbs past leaf and middle to "root".
        Assert.Equal(inParent, start.GetComponentInParent<Recorder>(includeInactive)?.Label);
        Assert.Equal(inChildren, string.Join(' ', start.GetComponentsInChildren<Recorder>(includeInactive).Select(r => r.Label)));
        // The single search must agree with the first of the list. Splitting an empty string
        // yields one empty entry, which matches the "" put in place of null.
        Assert.Equal(inChildren.Split(' ')[0], start.GetComponentInChildren<Recorder>(includeInactive)?.Label ?? "");
    }
}
