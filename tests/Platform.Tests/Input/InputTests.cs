/*
 * Checks how input events that arrive between frames are handed out to the frames that follow. A
 * test queues events on the ScriptedInput, runs frames through the fake clock, and compares what
 * the Reader component noted in its ticks with the expected list. Presses, releases and typed
 * characters count for one frame, while held buttons and the pointer's position last. When several
 * presses fall between two frames they are spread over later frames, so that none is lost.
 */
using System.Numerics;
using Skyraid.Platform.Input;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Platform.Timing;
using PlayerInput = Skyraid.Platform.Input.Input;

namespace Skyraid.Tests.Platform.Input;

public sealed class InputTests
{
    private readonly FakeClock clock = new();
    private readonly ScriptedInput script = new();
    private readonly Reader reader;

    public InputTests()
    {
        // The engine's state is static, so it is reset before the source is set and the reader
        // created, which gives every test a fresh start.
        Engine.Reset(clock);
        PlayerInput.SetSource(script);
        reader = new GameObject("reader").AddComponent<Reader>();
    }

    [Fact]
    public void Every_tick_of_a_frame_sees_the_presses_of_that_frame_only()
    {
        script.MovePointer(new Vector2(10, 20));
        script.PressPointer();
        Frame();
        Frame();
        script.MovePointer(new Vector2(15, 20));
        script.ReleasePointer();
        Frame();
        Frame();

        // The frame of the release reports "up" and no longer "held", and the press is not
        // reported again in the second frame.
        Assert.Equal(["down held fire1", "held", "up", "-"], reader.Seen);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_is_a_tap_within_one_frame()
    {
        script.Click(new Vector2(5, 5));
        Frame();

        // Both edges are seen, but the button is not held, because it is up again by the time the
        // frame reads it.
        Assert.Equal(["down up fire1"], reader.Seen);
        Assert.Equal(new Vector2(5, 5), PlayerInput.PointerPosition);
    }

    [Fact]
    public void Two_clicks_between_two_frames_are_two_taps_a_frame_each_where_each_happened()
    {
        script.Click(new Vector2(10, 0));
        script.Click(new Vector2(20, 0));
        var at = new List<float>();
        // Two frames take one click each, with the pointer at that click's own place. The third
        // finds nothing left to hand out and keeps the last position, 20.
        for (var i = 0; i < 3; i++)
        {
            Frame();
            at.Add(PlayerInput.PointerPosition.X);
        }

        Assert.Equal(["down up fire1", "down up fire1", "-"], reader.Seen);
        Assert.Equal([10f, 20f, 20f], at);
    }

    [Fact]
    public void A_release_and_a_new_press_between_two_frames_are_seen_in_their_order()
    {
        script.PressPointer();
        Frame();
        // Seen together, these two would look like a tap. The release gets a frame of its own, and
        // the new press waits for the one after it.
        script.ReleasePointer();
        script.PressPointer();
        Frame();
        Frame();
        Frame();

        Assert.Equal(["down held fire1", "up", "down held fire1", "held"], reader.Seen);
    }

    [Fact]
    public void The_mouse_is_finger_zero_through_its_phases()
    {
        var phases = new List<string>();
        // Runs one frame and notes the touch's phase and how far it moved along X in that frame,
        // or "none" without a touch.
        void Record()
        {
            Frame();
            phases.Add(PlayerInput.TouchCount == 0 ? "none" : $"{PlayerInput.GetTouch(0).Phase} {PlayerInput.GetTouch(0).DeltaPosition.X}");
        }

        Record();
        script.MovePointer(new Vector2(100, 100));
        script.PressPointer();
        Record();
        script.MovePointer(new Vector2(130, 100));
        Record();
        Record();
        script.ReleasePointer();
        Record();
        Record();

        // The pointer jumps from 0 to 100 in the frame of the press, hence "Began 100", and 130 -
        // 100 gives "Moved 30". The touch still exists in the frame it ends and is gone in the
        // next, where asking for it throws.
        Assert.Equal(["none", "Began 100", "Moved 30", "Stationary 0", "Ended 0", "none"], phases);
        Assert.Throws<ArgumentOutOfRangeException>(() => PlayerInput.GetTouch(0));
    }

    [Fact]
    public void The_back_key_counts_in_the_frame_escape_goes_down()
    {
        var back = new List<bool>();
        script.PressKey(Key.Escape);
        Frame();
        back.Add(PlayerInput.BackPressed);
        Frame();
        back.Add(PlayerInput.BackPressed);

        Assert.Equal([true, false], back);
        // Escape was never released, so the key still counts as down although the back press
        // lasted only one frame.
        Assert.True(PlayerInput.GetKey(Key.Escape));
    }

    [Fact]
    public void Typed_characters_last_one_frame()
    {
        script.Type("hé!");
        Frame();
        // Turned into a string before the next frame empties the typed characters.
        var typed = PlayerInput.TypedCharacters.ToString();
        Frame();

        Assert.Equal("hé!", typed);
        Assert.Equal(0, PlayerInput.TypedCharacters.Length);
    }

    [Fact]
    public void An_unknown_button_name_is_refused()
    {
        Assert.Throws<ArgumentException>(() => PlayerInput.GetButtonDown("Jump"));
    }

    /// <summary>
    /// Runs a single frame of 0.1 seconds, in which the queued input is taken up and the reader
    /// ticks.
    /// </summary>
    private void Frame() => clock.RunFrames(1, 0.1f);

    private sealed class Reader : Component
    {
        public List<string> Seen { get; } = [];

        /// <summary>
        /// Adds one entry for each tick, with the words in a fixed order whatever order the events
        /// came in, so the tests can compare whole strings. A tick without input is noted as "-",
        /// which keeps the entries in step with the frames.
        /// </summary>
        public override void Tick()
        {
            var parts = new List<string>();
            if (PlayerInput.GetPointerDown())
            {
                parts.Add("down");
            }

            if (PlayerInput.GetPointer())
            {
                parts.Add("held");
            }

            if (PlayerInput.GetPointerUp())
            {
                parts.Add("up");
            }

            if (PlayerInput.GetButtonDown(PlayerInput.Fire1))
            {
                parts.Add("fire1");
            }

            Seen.Add(parts.Count == 0 ? "-" : string.Join(' ', parts));
        }
    }
}
