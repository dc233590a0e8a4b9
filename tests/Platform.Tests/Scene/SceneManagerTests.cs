/*
 * Checks loading of scenes, at once and asynchronously, and what becomes of the objects of the
 * scene before. Start resets the engine and registers two scenes whose builders each make one
 * Recorder, so the log shows when a scene is built and torn down. Direct loads finish within the
 * call, whereas asynchronous ones need the fake clock to run a frame. Each test has to call Start
 * before it loads anything.
 */
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Tests.Platform.Timing;

namespace Skyraid.Tests.Platform.Scene;

public sealed class SceneManagerTests
{
    /// <summary>
    /// Two such frames stay far below one fixed step of 0.02 s, so no FixedTick gets into the logs
    /// compared here.
    /// </summary>
    private const float ShortFrame = 0.001f;

    private readonly List<string> log = [];
    private readonly FakeClock clock = new();

    [Theory]
    [InlineData("by index")]
    [InlineData("by name")]
    public void Loading_a_scene_destroys_the_objects_of_the_last_one_but_not_those_kept(string how)
    {
        Start();
        SceneManager.LoadScene(0);
        var kept = new GameObject("kept");
        var keptChild = new GameObject("keptChild", kept.Transform);
        // Asked for the child only, yet the parent survives too, as the checks on both show.
        GameObject.DontDestroyOnLoad(keptChild);
        var plain = new GameObject("plain");
        var loaded = new List<string>();
        // Subscribed after scene 0 was loaded, so only the second load is recorded.
        SceneManager.SceneLoaded += scene => loaded.Add(scene.Name + "#" + scene.BuildIndex);
        log.Clear();

        if (how == "by index")
        {
            SceneManager.LoadScene(1);
        }
        else
        {
            SceneManager.LoadScene("BaseScene");
        }

        // The old scene is shut down completely before the new one is built.
        Assert.Equal(["splash.OnDeactivate", "splash.OnShutdown", "base.OnCreate", "base.OnActivate"], log);
        Assert.Equal(["BaseScene#1"], loaded);
        Assert.Equal("BaseScene", SceneManager.ActiveScene.Name);
        Assert.True(kept.IsAlive);
        Assert.True(keptChild.IsAlive);
        Assert.Same(SceneManager.KeptScene, keptChild.Scene);
        Assert.False(plain.IsAlive);
    }

    [Fact]
    public void An_object_made_by_a_dying_one_does_not_outlive_its_scene()
    {
        Start();
        SceneManager.LoadScene(0);
        // The hook runs while LoadScene(1) tears the old scene down, so the orphan appears in the
        // middle of the clean-up and has to go as well.
        new GameObject("maker").AddComponent(new Recorder(log).On("OnShutdown", _ => new GameObject("orphan").AddComponent(new Recorder(log))));

        SceneManager.LoadScene(1);

        Assert.Equal(["base"], SceneManager.ActiveScene.Roots.Select(r => r.Name));
        Assert.Equal("base", GameObject.FindFirstObjectByType<Recorder>()?.Label);
        Assert.Single(GameObject.FindObjectsByType<Recorder>());
    }

    /// <summary>
    /// The second row also passes an index that is not registered, so the index checks hold for
    /// both rows.
    /// </summary>
    [Theory]
    [InlineData(7, null)]
    [InlineData(-1, "NoSuchScene")]
    public void An_unknown_scene_is_refused(int index, string? name)
    {
        Start();
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene(index));
        // The refusal is thrown by the call itself, not stored in an operation. Assert.Throws
        // wants exactly ArgumentException; a derived type would fail.
        Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync(index));
        if (name is not null)
        {
            Assert.Throws<ArgumentException>(() => SceneManager.LoadScene(name));
        }
    }

    [Fact]
    public void An_asynchronous_load_completes_in_the_next_frame_and_its_objects_tick_in_the_one_after()
    {
        Start();
        var operation = SceneManager.LoadSceneAsync("BaseScene");
        var completed = 0;
        operation.Completed += _ => completed++;

        Assert.False(operation.IsDone);
        Assert.Equal(0f, operation.Progress);
        // This frame builds the scene, which wakes its object, but OnStart and Tick wait for the
        // following frame.
        clock.RunFrames(1, ShortFrame);
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal(1, completed);
        Assert.Equal(["base.OnCreate", "base.OnActivate"], log);
        clock.RunFrames(1, ShortFrame);
        Assert.Equal(["base.OnCreate", "base.OnActivate", "base.OnStart", "base.Tick", "base.LateTick"], log);
    }

    [Fact]
    public void Awaiting_an_asynchronous_load_resumes_on_the_main_thread_in_the_frame_it_completes()
    {
        Start();
        // Values that neither a frame count nor a thread id takes, so a continuation that never
        // ran would show.
        var resumed = -1L;
        var thread = -1;

        async Task LoadAsync()
        {
            await SceneManager.LoadSceneAsync(1);
            resumed = GameTime.FrameCount;
            thread = Environment.CurrentManagedThreadId;
        }

        var task = LoadAsync();
        // The code after the await runs inside this call, on the thread that runs the frame, so
        // the task is complete on return and nothing has to be waited for.
        clock.RunFrames(1, ShortFrame);

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(1, resumed);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void A_scene_that_fails_to_build_faults_its_load_and_the_frame_goes_on()
    {
        Start();
        using var capture = new LogCapture();
        SceneManager.Register(2, "Broken", _ => throw new InvalidOperationException("no such asset"));
        // The failing load is queued ahead of the good one, so the good one succeeds only if the
        // failure does not stop the frame.
        var broken = SceneManager.LoadSceneAsync(2);
        var good = SceneManager.LoadSceneAsync(1);

        clock.RunFrames(1, ShortFrame);

        // A failed load counts as done too; only its task tells failure from success.
        Assert.True(broken.IsDone);
        Assert.True(broken.Task.IsFaulted);
        Assert.True(good.Task.IsCompletedSuccessfully);
        Assert.Equal("BaseScene", SceneManager.ActiveScene.Name);
        Assert.Single(capture.Errors);
    }

    /// <summary>A new run with the two scenes of the game: 0 "Splash" and 1 "BaseScene", each holding one recorder.</summary>
    private void Start()
    {
        Engine.Reset(clock);
        // The builder runs at each load, not here, so registering logs nothing.
        SceneManager.Register(0, "Splash", _ => new GameObject("splash").AddComponent(new Recorder(log)));
        SceneManager.Register(1, "BaseScene", _ => new GameObject("base").AddComponent(new Recorder(log)));
    }
}
