using Korvane.Core;
using Korvane.GameData;
using Korvane.Raid;
using Skyraid.Desktop.RaidFixture;
using Skyraid.Platform.Raylib;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.Video;
using StbImageSharp;

namespace Skyraid.Desktop.VideoRecording;

/// <summary>
/// Makes the abilities' short videos from the raid fixture's flights: while a helicopter flies, the window is
/// captured <see cref="FrameRate"/> times a second of game time, each capture noting the helicopter's weapon and its
/// running abilities. Each ability with a video gets <see cref="ClipFrames"/> captures, shrunk to
/// <see cref="Width"/> x <see cref="Height"/>: from where it first runs, else from a flight with it as the weapon,
/// else from the flights spread over the abilities, so every clip shows the raid.
/// </summary>
public sealed class AbilityVideoRecorder(string folder)
{
    public const int Width = 128;
    public const int Height = 72;
    public const int FrameRate = 6;
    public const int ClipFrames = 18;

    private readonly List<Capture> captures = [];

    /// <summary>Flies the fixture's flights in the window, then writes one clip per ability; answers the exit code.</summary>
    public int Record(RaylibHost host, RaidFixtureFlight flight)
    {
        var frames = Directory.CreateTempSubdirectory("skyraid-frames").FullName;
        try
        {
            CaptureFlights(host, flight, frames);
            if (captures.Count < ClipFrames)
            {
                Console.Error.WriteLine($"error: the flights gave {captures.Count} captures, fewer than one clip's {ClipFrames}");
                return 1;
            }

            Directory.CreateDirectory(folder);
            var abilities = Enum.GetValues<HeliAbility>().Where(static a => Managers.Asset.GetAbility(a).videoUrl.Length > 0).ToArray();
            for (var i = 0; i < abilities.Length; i++)
            {
                var start = Start(abilities[i], i, abilities.Length);
                var path = Path.Combine(folder, Path.GetFileName(Managers.Asset.GetAbility(abilities[i]).videoUrl));
                using var file = File.Create(path);
                VideoClipWriter.Write(file, Width, Height, FrameRate, [.. captures.Skip(start).Take(ClipFrames).Select(static c => Shrunk(c.Path))]);
                Console.Out.WriteLine($"{path}: {file.Length} bytes from capture {start}");
            }

            return 0;
        }
        finally
        {
            Directory.Delete(frames, recursive: true);
        }
    }

    private void CaptureFlights(RaylibHost host, RaidFixtureFlight flight, string frames)
    {
        var next = 0d;
        while (!flight.Done && !Engine.QuitRequested)
        {
            if (flight.InFlight && GameTime.Time >= next && Managers.Game?.CurrentPlayer is { Initialized: true } player)
            {
                var path = Path.Combine(frames, "capture" + captures.Count + ".png");
                host.Loop.RequestScreenshot(path);
                captures.Add(new Capture(path, player.HelicopterData.Weapon, [.. player.Abilities.runningAbilities.Select(static r => r.ability.type)]));
                next = GameTime.Time + (1d / FrameRate);
            }

            if (!host.RunFrame())
            {
                return;
            }
        }
    }

    private int Start(HeliAbility ability, int index, int count)
    {
        var last = captures.Count - ClipFrames;
        var running = captures.FindIndex(c => c.Running.Contains(ability));
        if (running >= 0)
        {
            return Math.Min(Math.Max(0, running - 2), last);
        }

        var weapon = captures.FindIndex(c => c.Weapon == ability);
        return weapon >= 0 ? Math.Min(weapon, last) : last * index / Math.Max(1, count - 1);
    }

    /// <summary>The capture averaged down to the clip's size, its colours rounded to 16 levels so the frame packs small.</summary>
    private static byte[] Shrunk(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var (x0, x1) = (x * image.Width / Width, Math.Max((x * image.Width / Width) + 1, (x + 1) * image.Width / Width));
                var (y0, y1) = (y * image.Height / Height, Math.Max((y * image.Height / Height) + 1, (y + 1) * image.Height / Height));
                for (var channel = 0; channel < 3; channel++)
                {
                    var sum = 0;
                    for (var sy = y0; sy < y1; sy++)
                    {
                        for (var sx = x0; sx < x1; sx++)
                        {
                            sum += image.Data[(((sy * image.Width) + sx) * 4) + channel];
                        }
                    }

                    pixels[(((y * Width) + x) * 4) + channel] = (byte)(sum / ((x1 - x0) * (y1 - y0)) & 0xF0);
                }

                pixels[(((y * Width) + x) * 4) + 3] = 255;
            }
        }

        return pixels;
    }

    private sealed record Capture(string Path, HeliAbility Weapon, HeliAbility[] Running);
}
