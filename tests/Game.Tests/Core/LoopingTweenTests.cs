/*
 * Checks the looping tweens for alpha, scale, position, rotation and colour, along with Toggle and
 * LazyLoad, by stepping the engine by hand. A tween test builds an object, sets the tween's public
 * fields before the first frame, then calls Frames and reads the value drawn or the Enabled flag.
 * The engine and the log sink are static, so the constructor resets the one and captures the
 * other, and Dispose detaches the sink. A run's first frame draws the start value at zero elapsed
 * time, so a one-second run takes five frames of 0.25 seconds, not four.
 */
using System.Numerics;
using Korvane.Core;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Game.Core;

[Collection("Engine")]
public sealed class LoopingTweenTests : IDisposable
{
    /// <summary>
    /// A quarter second is exact in binary floating point: four steps add up to exactly 1, which
    /// lets the scale, alpha and position tests compare without a tolerance.
    /// </summary>
    private const float Step = 0.25f;

    private readonly List<string> log = [];

    public LoopingTweenTests()
    {
        Engine.Reset();
        Log.Sink = (_, line) => log.Add(line);
    }

    public void Dispose() => Log.Sink = null!;

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.RunFrame(Step);
        }
    }

    private static (GameObject Owner, Image Image) Faded(float alpha)
    {
        var owner = new GameObject("panel");
        var image = owner.AddComponent<Image>();
        image.Alpha = alpha;
        return (owner, image);
    }

    /// <summary>
    /// The fields are set after AddComponent, so the tween can judge them no earlier than its first
    /// frame. There it logs a single line and clears its own Enabled flag.
    /// </summary>
    [Fact]
    public void A_deviance_as_long_as_the_run_is_a_bad_setup()
    {
        var (owner, _) = Faded(1f);
        var tween = owner.AddComponent<SimpleAlpha>();
        tween.time = 0.5f;
        tween.timeDeviance = 0.5f;

        Frames(1);

        Assert.False(tween.Enabled);
        Assert.Equal(["Bad Setup!"], log);
    }

    /// <summary>
    /// With repeat left at its default, frame 3 is 0.5 seconds into the run and the scale is 1 +
    /// 0.5 × (2 - 1) = 1.5. Frames 6 to 8 come after the end and must leave the target scale alone.
    /// </summary>
    [Fact]
    public void Without_repeats_one_run_plays_and_holds_with_the_component_running()
    {
        var owner = new GameObject("badge");
        var tween = owner.AddComponent<SimpleScale>();
        tween.target = new Vector3(2f);

        Frames(3);
        Assert.Equal(new Vector3(1.5f), owner.Transform.LocalScale);
        Frames(5);

        Assert.Equal(new Vector3(2f), owner.Transform.LocalScale);
        Assert.True(tween.Enabled);
    }

    /// <summary>
    /// A counted run that finishes clears Enabled but leaves the object active; hiding it takes
    /// disableOnEnd as well.
    /// </summary>
    [Fact]
    public void One_repeat_plays_once_and_stops_the_component()
    {
        var owner = new GameObject("badge");
        var tween = owner.AddComponent<SimpleScale>();
        tween.target = new Vector3(2f);
        tween.repeat = 1;

        Frames(5);

        Assert.False(tween.Enabled);
        Assert.True(owner.ActiveSelf);
        Assert.Equal(new Vector3(2f), owner.Transform.LocalScale);
    }

    [Fact]
    public void Two_repeats_run_forward_then_back_and_then_hide_the_object_ready_for_its_next_showing()
    {
        var (owner, image) = Faded(1f);
        var tween = owner.AddComponent<SimpleAlpha>();
        tween.canvas = true;
        tween.target = 0f;
        tween.repeat = 2;
        tween.disableOnEnd = true;

        // Frames 1 to 5 fade from 1 to 0. Frame 6 starts the way back at 0 and frame 7 is a
        // quarter of the way, hence 0.25; frame 10 reaches 1 again and ends the second run.
        Frames(5);
        Assert.Equal(0f, image.Alpha);
        Frames(2);
        Assert.Equal(0.25f, image.Alpha);
        Frames(3);

        Assert.Equal(1f, image.Alpha);
        Assert.False(owner.ActiveSelf);
        // The count set by the caller is not used up and the component stays enabled, so
        // activating the object again can play both runs anew.
        Assert.Equal(2, tween.repeat);
        Assert.True(tween.Enabled);
    }

    [Fact]
    public void Endless_restarting_runs_begin_again_from_the_start_value()
    {
        var owner = new GameObject("arrow");
        var tween = owner.AddComponent<SimpleMove>();
        tween.target = new Vector3(4f, 0f, 0f);
        tween.repeat = -1;
        tween.repeatSnap = true;

        Frames(5);
        Assert.Equal(4f, owner.Transform.LocalPosition.X);
        // With repeatSnap the sixth frame is the first of a new forward run and draws 0. Without
        // it the tween would turn round and still show 4 here.
        Frames(1);
        Assert.Equal(0f, owner.Transform.LocalPosition.X);
        Frames(40);
        Assert.True(tween.Enabled);
    }

    [Fact]
    public void A_reverse_time_of_its_own_runs_the_way_back_faster()
    {
        var owner = new GameObject("badge");
        var tween = owner.AddComponent<SimpleScale>();
        tween.target = new Vector3(2f);
        tween.repeat = 2;
        tween.timeReverse = 0.25f;

        Frames(5);
        Assert.Equal(new Vector3(2f), owner.Transform.LocalScale);
        // The way back lasts 0.25 seconds, which is two frames: frame 6 at its start and frame 7
        // at its end.
        Frames(2);

        Assert.Equal(Vector3.One, owner.Transform.LocalScale);
        Assert.False(tween.Enabled);
    }

    [Fact]
    public void A_rotation_s_reverse_time_of_zero_means_the_forward_time()
    {
        var owner = new GameObject("fan");
        var tween = owner.AddComponent<SimpleRotate>();
        tween.target = new Vector3(0f, 90f, 0f);
        tween.repeat = 2;
        tween.timeReverse = 0f;

        // Frame 8 is 0.5 seconds into the way back, so 90 degrees has halved to 45. That holds
        // only if a timeReverse of 0 is replaced by the forward time rather than taken as an
        // instant return.
        Frames(8);
        Assert.Equal(45f, owner.Transform.LocalEulerAngles.Y, 3);
        Frames(2);

        Assert.Equal(0f, owner.Transform.LocalEulerAngles.Y, 3);
        Assert.False(tween.Enabled);
    }

    /// <summary>
    /// The canvas flag decides whether the image is written to, not whether time passes: the colour
    /// stays white while the single run is still counted and switches the component off after five
    /// frames.
    /// </summary>
    [Fact]
    public void A_colour_tween_without_the_canvas_setting_changes_nothing_but_still_counts_its_runs()
    {
        var (owner, image) = Faded(1f);
        var tween = owner.AddComponent<SimpleColor>();
        tween.target = Color.Red;
        tween.repeat = 1;

        Frames(5);

        Assert.Equal(Color.White, image.Color);
        Assert.False(tween.Enabled);
    }

    /// <summary>
    /// The curve tops out at 0.9. The scale tween ends on the eased progress, which never reaches
    /// 1, while the alpha tween ends on elapsed time, so it stops at frame 5 and the other is still
    /// enabled after 25.
    /// </summary>
    [Fact]
    public void A_curve_ending_short_of_one_never_ends_a_scale_run_but_ends_an_alpha_run_on_time()
    {
        static float Short(float t) => t * 0.9f;
        var owner = new GameObject("badge");
        var scale = owner.AddComponent<SimpleScale>();
        scale.target = new Vector3(2f);
        scale.repeat = 1;
        scale.easing = true;
        scale.easingCurve = Short;
        var (panel, _) = Faded(1f);
        var alpha = panel.AddComponent<SimpleAlpha>();
        alpha.canvas = true;
        alpha.target = 0f;
        alpha.repeat = 1;
        alpha.easing = true;
        alpha.easingCurve = Short;

        Frames(5);

        Assert.False(alpha.Enabled);
        Frames(20);
        Assert.True(scale.Enabled);
    }

    [Fact]
    public void Hiding_the_object_rewinds_the_run_to_its_start_going_forward()
    {
        var owner = new GameObject("badge");
        var tween = owner.AddComponent<SimpleScale>();
        tween.target = new Vector3(2f);
        tween.repeat = -1;

        // Frame 7 is on the way back, with the scale at 1.75. Drawing exactly 1 on the first frame
        // after the object is shown again needs both the elapsed time and the direction to be
        // reset.
        Frames(7);
        owner.SetActive(false);
        owner.SetActive(true);
        Frames(1);

        Assert.Equal(Vector3.One, owner.Transform.LocalScale);
    }

    [Fact]
    public void The_delay_holds_the_first_run()
    {
        var owner = new GameObject("badge");
        var tween = owner.AddComponent<SimpleScale>();
        tween.target = new Vector3(2f);
        tween.delay = 0.5f;

        // The delay takes frames 1 and 2, and frame 3 draws the start value, so the scale is still
        // 1. Frame 5 is then 0.5 seconds into the run.
        Frames(3);
        Assert.Equal(Vector3.One, owner.Transform.LocalScale);
        Frames(2);
        Assert.Equal(new Vector3(1.5f), owner.Transform.LocalScale);
    }

    [Fact]
    public void An_object_hidden_during_the_delay_waits_out_only_the_rest_of_it_when_shown_again()
    {
        var owner = new GameObject("badge");
        var tween = owner.AddComponent<SimpleScale>();
        tween.target = new Vector3(2f);
        tween.delay = 0.5f;

        // One frame uses up 0.25 of the 0.5 seconds and the four hidden frames count for nothing.
        // After showing, the first frame finishes the delay, the second draws the start value and
        // the third is at 1.25; a delay begun afresh would still show 1 there.
        Frames(1);
        owner.SetActive(false);
        Frames(4);
        owner.SetActive(true);
        Frames(2);
        Assert.Equal(Vector3.One, owner.Transform.LocalScale);
        Frames(1);

        Assert.Equal(new Vector3(1.25f), owner.Transform.LocalScale);
    }

    [Fact]
    public void Toggle_of_an_object_already_in_that_state_runs_no_callbacks()
    {
        var owner = new GameObject("panel");
        var counter = owner.AddComponent<ActivationCounter>();

        // Adding the component to an active object has already activated it once, so the count
        // must stay at 1 after this call.
        owner.Toggle(true);
        Assert.Equal(1, counter.Activations);
        owner.Toggle(false);
        owner.Toggle(false);
        Assert.Equal(1, counter.Deactivations);
        owner.Toggle(true);
        Assert.Equal(2, counter.Activations);
    }

    [Fact]
    public void A_lazy_part_shows_after_its_delay_and_never_when_its_screen_closes_first()
    {
        var screen = new GameObject("screen");
        // The screen is inactive while it is put together, so GO is assigned before LazyLoad is
        // first activated.
        screen.SetActive(false);
        var heavy = new GameObject("heavy", screen.Transform);
        var lazy = screen.AddComponent<LazyLoad>();
        lazy.GO = heavy;

        screen.SetActive(true);
        Assert.False(heavy.ActiveSelf);
        Frames(1);
        screen.SetActive(false);
        // Four more frames are longer than the two that suffice below, so a wait that outlived the
        // closed screen would show the part here.
        Frames(4);
        Assert.False(heavy.ActiveSelf);

        screen.SetActive(true);
        Frames(2);
        Assert.True(heavy.ActiveSelf);
    }

    private sealed class ActivationCounter : Component
    {
        public int Activations { get; private set; }

        public int Deactivations { get; private set; }

        public override void OnActivate() => Activations++;

        public override void OnDeactivate() => Deactivations++;
    }
}
