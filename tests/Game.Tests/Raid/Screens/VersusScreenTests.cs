using Korvane.Core.Audio;
using Skyraid.Platform.Audio;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Game.Raid.Screens;

/// <summary>The versus splash's count before the first flight, frame by frame at 60 frames a second.</summary>
[Collection("Engine")]
public sealed class VersusScreenTests
{
    [Fact]
    public void The_count_reads_three_for_a_second_four_for_one_frame_then_three_two_one_with_a_beep_each_full_second_and_the_flight_starts_about_four_seconds_in()
    {
        using var world = RaidScreensWorld.Start();
        var beeps = ListenForBeeps(world);
        world.OpenHelicopters();
        world.Driver.Tap("Attack");
        var versus = world.Attack.versusObject!;

        var banner = versus.attackBeginObject!;
        var counts = new List<string>();
        var bannerAlphas = new List<float>();
        var beepFrames = new List<int>();
        while (versus.GameObject.ActiveSelf && counts.Count < 600)
        {
            counts.Add(versus.countDown!.Text);
            bannerAlphas.Add(banner.ActiveSelf ? banner.GetComponent<CanvasGroup>()!.Alpha : -1f);
            beeps.Clear();
            world.Scene.Host.RunFrame();
            if (beeps.Count > 0)
            {
                beepFrames.Add(counts.Count);
            }
        }

        Assert.All(counts.Take(60), static c => Assert.Equal("3", c));
        Assert.Equal("4", counts[60]);
        Assert.Equal(["3", "2", "1"], counts.Skip(61).Distinct());
        Assert.All(new[] { "3", "2", "1" }, d => Assert.InRange(counts.Skip(61).Count(c => c == d), 59, 61));
        Assert.InRange(counts.Count / 60f, 3.95f, 4.05f);

        // The banner waits out the first second, then fades in over the next.
        Assert.All(bannerAlphas.Take(60), static a => Assert.Equal(-1f, a));
        Assert.InRange(bannerAlphas[61], 0f, 0.1f);
        Assert.InRange(bannerAlphas[90], 0.2f, 0.9f);
        Assert.All(bannerAlphas.Skip(122), static a => Assert.Equal(1f, a));

        // The bar fills once a second from the banner on: it beeps as the count drops to 2 and to 1, and the flight
        // starts as the third second runs out.
        Assert.Equal(2, beepFrames.Count);
        Assert.InRange(beepFrames[0], counts.IndexOf("2") - 1, counts.IndexOf("2") + 1);
        Assert.InRange(beepFrames[1], counts.IndexOf("1") - 1, counts.IndexOf("1") + 1);
        world.Driver.WaitUntil(() => world.Game.CurrentPlayer is { Initialized: true }, "the flight");
    }

    /// <summary>The beep gets a clip of its own, and every start of it on the silent device is noted.</summary>
    private static List<string> ListenForBeeps(RaidScreensWorld world)
    {
        var sound = SoundFxManager.Instance!;
        sound.sounds[Sfx.Beep] = new SoundData { type = Sfx.Beep, clip = new AudioClip("beep", new float[16], 8000) };
        var started = new List<string>();
        ((SilentAudioDevice)world.Scene.Host.Audio).Started += (clip, _) =>
        {
            if (clip.Name == "beep")
            {
                started.Add(clip.Name);
            }
        };
        return started;
    }
}
