/*
 * Compares the exact sequence of life-cycle calls with a written one, scenario by scenario. The
 * theory passes only a name, since a delegate cannot be an attribute argument. The test resets the
 * engine, looks the name up in a static table and runs the delegate on the current test instance,
 * so scenario and test share one log and clock. Calls caused between frames appear before the next
 * "|", which shows whether a call came at once or waited for a frame.
 */
using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Platform.Timing;

namespace Skyraid.Tests.Platform.Scene;

/// <summary>
/// Each scenario builds objects with recording components and runs frames; the log lists the calls in the order they
/// came, with "|" where a frame begins.
/// </summary>
public sealed class LifeCycleTests
{
    // Far shorter than the fixed step, so no FixedTick lands in these logs.
    private const float ShortFrame = 0.001f;

    /// <summary>
    /// The keys must match the names in the theory's data word for word: an unknown name throws at
    /// the lookup, and a scenario without a data row is not run.
    /// </summary>
    private static readonly Dictionary<string, Action<LifeCycleTests>> Scenarios = new()
    {
        ["created active"] = t =>
        {
            t.Add("A");
            t.Frames(2);
        },
        ["created inactive, then activated"] = t =>
        {
            var a = t.Add("A", active: false);
            t.Frames(1);
            // Waking happens at once, outside a frame: OnCreate and OnActivate are logged before
            // the next "|", while OnStart waits for the frame.
            a.GameObject.SetActive(true);
            t.Frames(1);
        },
        ["created under an inactive parent, then the parent activated"] = t =>
        {
            var parent = new GameObject("P");
            parent.SetActive(false);
            // C's own flag is on, yet the inactive parent keeps it from waking until the parent is
            // activated.
            t.Add("C", parent: parent);
            t.Frames(1);
            parent.SetActive(true);
        },
        ["created disabled, then enabled"] = t =>
        {
            // Made inactive so that Enabled can be cleared before the component wakes. Created
            // active, it would get OnActivate straight away.
            var a = t.Add("A", active: false);
            a.Enabled = false;
            // A disabled component still gets OnCreate here; OnActivate and OnStart wait until it
            // is enabled.
            a.GameObject.SetActive(true);
            t.Frames(1);
            a.Enabled = true;
            t.Frames(1);
        },
        ["deactivated and activated again"] = t =>
        {
            var a = t.Add("A");
            t.Frames(1);
            a.GameObject.SetActive(false);
            t.Frames(1);
            // Brings a second OnActivate but no second OnCreate or OnStart, as those two come once
            // in a component's life.
            a.GameObject.SetActive(true);
            t.Frames(1);
        },
        ["disabled and enabled again"] = t =>
        {
            var a = t.Add("A");
            t.Frames(1);
            a.Enabled = false;
            t.Frames(1);
            a.Enabled = true;
        },
        ["set to the state it already has"] = t =>
        {
            var a = t.Add("A");
            var b = t.Add("B", active: false);
            var c = t.Add("C");
            // This first change gives C its OnDeactivate. The four assignments after it change
            // nothing and must log nothing.
            c.Enabled = false;
            a.GameObject.SetActive(true);
            a.Enabled = true;
            b.GameObject.SetActive(false);
            c.Enabled = false;
        },
        ["deactivated in its own OnCreate"] = t =>
        {
            // The hook has to go in through the set-up action, because OnCreate runs inside
            // AddComponent and is over when Add returns. Since the object is inactive by then,
            // neither OnActivate nor OnDeactivate follows.
            var a = t.Add("A", r => r.On("OnCreate", self => self.GameObject.SetActive(false)));
            t.Frames(1);
            a.GameObject.SetActive(true);
        },
        ["destroyed during a frame"] = t =>
        {
            // Tick comes only with a frame, so this hook can be set after Add. The object loses
            // its LateTick in the same frame, then gets OnDeactivate and OnShutdown.
            t.Add("A").On("Tick", r => GameObject.Destroy(r.GameObject));
            t.Frames(2);
        },
        ["destroyed at once"] = t =>
        {
            var a = t.Add("A");
            t.Frames(1);
            // The closing calls come here, before the second "|", without waiting for a frame.
            GameObject.DestroyImmediate(a.GameObject);
            t.Frames(1);
        },
        ["destroyed before it was ever active"] = t =>
        {
            var a = t.Add("A", active: false);
            var b = t.Add("B", active: false);
            // Neither object ever got OnCreate, so neither gets OnShutdown, whichever way it is
            // destroyed.
            GameObject.Destroy(a.GameObject);
            GameObject.DestroyImmediate(b.GameObject);
            t.Frames(1);
        },
        ["destroyed twice"] = t =>
        {
            var a = t.Add("A");
            GameObject.Destroy(a.GameObject);
            // The repeated request adds no second pair of closing calls, nor does the immediate
            // one after the object is gone. OnStart is missing because the request came before the
            // first frame.
            GameObject.Destroy(a.GameObject);
            t.Frames(1);
            GameObject.DestroyImmediate(a.GameObject);
        },
        ["duplicate destroyed in its own OnCreate"] = t =>
        {
            // The object never reaches OnActivate, so it gets OnShutdown in the next frame without
            // an OnDeactivate.
            t.Add("A", r => r.On("OnCreate", self => GameObject.Destroy(self.GameObject)));
            t.Frames(2);
        },
        ["duplicate made during a frame, destroyed in its own OnCreate"] = t =>
        {
            // D is made in the middle of a frame: its OnCreate falls inside A.OnStart, and its
            // OnShutdown waits until the LateTick calls are done.
            t.Add("A").On("OnStart", _ => t.Add("D", d => d.On("OnCreate", self => GameObject.Destroy(self.GameObject))));
            t.Frames(2);
        },
        ["ticked in creation order, LateTick after every Tick"] = t =>
        {
            t.Add("A");
            var b = t.Add("B");
            t.Add("C", parent: b.GameObject);
            t.Frames(1);
        },
        ["created during a frame"] = t =>
        {
            // B wakes inside A.OnStart but joins the loop only in the next frame, where its
            // OnStart comes before any Tick.
            t.Add("A").On("OnStart", _ => t.Add("B"));
            t.Frames(2);
        },
        ["destroyed by an earlier component in the same frame"] = t =>
        {
            var a = t.Add("A");
            var b = t.Add("B");
            // B has started but not ticked yet. It is skipped for Tick and LateTick, and its
            // OnDeactivate and OnShutdown follow A.LateTick.
            a.On("Tick", _ => GameObject.Destroy(b.GameObject));
            t.Frames(2);
        },
        ["disabled by an earlier component in the same frame"] = t =>
        {
            var a = t.Add("A");
            var b = t.Add("B");
            t.Frames(1);
            // Set after the first frame so that B ticks normally once. Unlike a destruction
            // request, disabling takes effect at once: B.OnDeactivate comes between A.Tick and
            // A.LateTick.
            a.On("Tick", _ => b.Enabled = false);
            t.Frames(1);
        },
        ["built from a template"] = t =>
        {
            Templates.Register("Tower", root =>
            {
                // The child's component is added before the root's: both wake only when the build is over.
                var child = new GameObject("C", root.Transform);
                child.AddComponent(new Recorder(t.log));
                // Given a label because the root takes its name from the template and would log as
                // "Tower".
                root.AddComponent(new Recorder(t.log, "R"));
            });
            // Separates registering from instantiating: the calls all come after this entry, and
            // the root's precede the child's although its component was added later.
            t.log.Add("built");
            GameObject.Instantiate("Tower", Vector3.Zero, Quaternion.Identity);
        },
        ["tree destroyed at once, parents first"] = t =>
        {
            var parent = t.Add("P");
            t.Add("C", parent: parent.GameObject);
            // The whole tree is deactivated before anything is shut down, so P.OnShutdown comes
            // after C.OnDeactivate.
            GameObject.DestroyImmediate(parent.GameObject);
        },
        ["sibling destroys itself while its parent is deactivated"] = t =>
        {
            var parent = t.Add("P");
            // C1 leaves its parent's children while they are being deactivated. C2 must still get
            // its OnDeactivate, exactly once.
            t.Add("C1", parent: parent.GameObject).On("OnDeactivate", r => GameObject.DestroyImmediate(r.GameObject));
            t.Add("C2", parent: parent.GameObject);
            parent.GameObject.SetActive(false);
        },
        ["application paused, resumed and quit"] = t =>
        {
            t.Add("A");
            t.Add("B", active: false);
            Engine.SetAppPaused(true);
            Engine.SetAppPaused(false);
            Engine.Quit();
            // Quitting again must not repeat OnAppQuit. B is inactive and hears of neither the
            // pauses nor the quit.
            Engine.Quit();
        },
        ["frame events around the calls"] = t =>
        {
            t.Add("A");
            // "|" is written before the frame runs and so precedes "started"; "ticks-done" falls
            // between the last Tick and the first LateTick.
            Engine.FrameStarted += () => t.log.Add("started");
            Engine.TicksDone += () => t.log.Add("ticks-done");
            Engine.FrameEnded += () => t.log.Add("ended");
            t.Frames(1);
        },
    };

    private readonly List<string> log = [];
    private readonly FakeClock clock = new();


    [Theory]
    [InlineData("created active", "A.OnCreate A.OnActivate | A.OnStart A.Tick A.LateTick | A.Tick A.LateTick")]
    [InlineData("created inactive, then activated", "| A.OnCreate A.OnActivate | A.OnStart A.Tick A.LateTick")]
    [InlineData("created under an inactive parent, then the parent activated", "| C.OnCreate C.OnActivate")]
    [InlineData("created disabled, then enabled", "A.OnCreate | A.OnActivate | A.OnStart A.Tick A.LateTick")]
    [InlineData("deactivated and activated again", "A.OnCreate A.OnActivate | A.OnStart A.Tick A.LateTick A.OnDeactivate | A.OnActivate | A.Tick A.LateTick")]
    [InlineData("disabled and enabled again", "A.OnCreate A.OnActivate | A.OnStart A.Tick A.LateTick A.OnDeactivate | A.OnActivate")]
    [InlineData("set to the state it already has", "A.OnCreate A.OnActivate C.OnCreate C.OnActivate C.OnDeactivate")]
    [InlineData("deactivated in its own OnCreate", "A.OnCreate | A.OnActivate")]
    [InlineData("destroyed during a frame", "A.OnCreate A.OnActivate | A.OnStart A.Tick A.OnDeactivate A.OnShutdown |")]
    [InlineData("destroyed at once", "A.OnCreate A.OnActivate | A.OnStart A.Tick A.LateTick A.OnDeactivate A.OnShutdown |")]
    [InlineData("destroyed before it was ever active", "|")]
    [InlineData("destroyed twice", "A.OnCreate A.OnActivate | A.OnDeactivate A.OnShutdown")]
    [InlineData("duplicate destroyed in its own OnCreate", "A.OnCreate | A.OnShutdown |")]
    [InlineData("duplicate made during a frame, destroyed in its own OnCreate", "A.OnCreate A.OnActivate | A.OnStart D.OnCreate A.Tick A.LateTick D.OnShutdown | A.Tick A.LateTick")]
    [InlineData("ticked in creation order, LateTick after every Tick", "A.OnCreate A.OnActivate B.OnCreate B.OnActivate C.OnCreate C.OnActivate | A.OnStart B.OnStart C.OnStart A.Tick B.Tick C.Tick A.LateTick B.LateTick C.LateTick")]
    [InlineData("created during a frame", "A.OnCreate A.OnActivate | A.OnStart B.OnCreate B.OnActivate A.Tick A.LateTick | B.OnStart A.Tick B.Tick A.LateTick B.LateTick")]
    [InlineData("destroyed by an earlier component in the same frame", "A.OnCreate A.OnActivate B.OnCreate B.OnActivate | A.OnStart B.OnStart A.Tick A.LateTick B.OnDeactivate B.OnShutdown | A.Tick A.LateTick")]
    [InlineData("disabled by an earlier component in the same frame", "A.OnCreate A.OnActivate B.OnCreate B.OnActivate | A.OnStart B.OnStart A.Tick B.Tick A.LateTick B.LateTick | A.Tick B.OnDeactivate A.LateTick")]
    [InlineData("built from a template", "built R.OnCreate R.OnActivate C.OnCreate C.OnActivate")]
    [InlineData("tree destroyed at once, parents first", "P.OnCreate P.OnActivate C.OnCreate C.OnActivate P.OnDeactivate C.OnDeactivate P.OnShutdown C.OnShutdown")]
    [InlineData("sibling destroys itself while its parent is deactivated", "P.OnCreate P.OnActivate C1.OnCreate C1.OnActivate C2.OnCreate C2.OnActivate P.OnDeactivate C1.OnDeactivate C1.OnShutdown C2.OnDeactivate")]
    [InlineData("application paused, resumed and quit", "A.OnCreate A.OnActivate A.OnAppPause(true) A.OnAppPause(false) A.OnAppQuit")]
    [InlineData("frame events around the calls", "A.OnCreate A.OnActivate | started A.OnStart A.Tick ticks-done A.LateTick ended")]
    public void Calls_come_in_the_order_of_the_life_cycle(string scenario, string expected)
    {
        Engine.Reset(clock);
        Scenarios[scenario](this);

        Assert.Equal(expected, string.Join(' ', log));
    }

    /// <summary>Adds a recorder on a new object; <paramref name="setUp"/> sets its hooks before it is attached.</summary>
    private Recorder Add(string name, Action<Recorder>? setUp = null, bool active = true, GameObject? parent = null)
    {
        var gameObject = new GameObject(name, parent?.Transform);
        // Done before the component is attached, because attaching to an active object wakes the
        // component immediately.
        gameObject.SetActive(active);
        var recorder = new Recorder(log);
        setUp?.Invoke(recorder);
        gameObject.AddComponent(recorder);
        return recorder;
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Frames are run one by one so that each gets its own mark ahead of its calls.
            log.Add("|");
            clock.RunFrames(1, ShortFrame);
        }
    }
}
