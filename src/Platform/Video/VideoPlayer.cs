using Skyraid.Platform.Net;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Skyraid.Platform.Video;

/// <summary>
/// Plays a clip file (<see cref="VideoClip"/>) from a local path or an http(s) address into a render texture, in game
/// time. <see cref="Prepare"/> reads and decodes the whole clip off the main thread and raises
/// <see cref="PrepareCompleted"/> (or <see cref="ErrorReceived"/>) back on it; the clip does not start by itself.
/// Until a frame is shown <see cref="Frame"/> is -1. Playing stops on the last frame and raises
/// <see cref="LoopPointReached"/>. Each shown frame is scaled into <see cref="TargetTexture"/> without allocating.
/// </summary>
public sealed class VideoPlayer : Component
{
    /// <summary>No clip file is longer; a longer download is refused.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>Fetches clips given by address; set once by the host.</summary>
    public static HttpFetcher? fetcher;

    private VideoClip? clip;
    private int preparation;
    private double time;
    private RenderTexture? targetTexture;

    /// <summary>The clip's local path or http(s) address.</summary>
    public string Url { get; set; } = string.Empty;

    /// <summary>Where frames are shown; a texture set while a frame is shown gets that frame at once.</summary>
    public RenderTexture? TargetTexture
    {
        get => targetTexture;
        set
        {
            targetTexture = value;
            if (clip is not null && Frame >= 0 && value is { IsReleased: false })
            {
                Blit(clip, (int)Frame, value);
            }
        }
    }

    public bool IsPrepared => clip is not null;

    public bool IsPlaying { get; private set; }

    /// <summary>The frame shown, -1 before the first.</summary>
    public long Frame { get; private set; } = -1;

    /// <summary>How many frames the prepared clip has; 0 before.</summary>
    public long FrameCount => clip?.FrameCount ?? 0;

    /// <summary>Seconds into the clip; setting it shows the frame of that time at the next step or tick.</summary>
    public double Time
    {
        get => time;
        set => time = Math.Max(0d, value);
    }

    public event Action<VideoPlayer>? PrepareCompleted;

    public event Action<VideoPlayer>? LoopPointReached;

    public event Action<VideoPlayer, string>? ErrorReceived;

    /// <summary>Reads and decodes <see cref="Url"/>; a preparation started before is forgotten.</summary>
    public void Prepare()
    {
        Stop();
        _ = PrepareAsync(++preparation, Url);
    }

    /// <summary>Starts or resumes playing; from the start when the clip had ended. Nothing before the clip is prepared.</summary>
    public void Play()
    {
        if (clip is null)
        {
            return;
        }

        if (time >= clip.Length)
        {
            time = 0d;
        }

        IsPlaying = true;
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Stops playing and lets go of the clip, and of a preparation under way.</summary>
    public void Stop()
    {
        preparation++;
        IsPlaying = false;
        clip = null;
        time = 0d;
        Frame = -1;
    }

    /// <summary>Shows the frame after the one of <see cref="Time"/> (the first when none is shown) and moves the time there.</summary>
    public void StepForward()
    {
        if (clip is null)
        {
            return;
        }

        var next = Frame < 0 ? FrameAt(time) : Math.Min(Math.Max(FrameAt(time), (int)Frame + 1), clip.FrameCount - 1);
        time = (double)next / clip.FrameRate;
        Show(next);
    }

    public override void Tick()
    {
        if (!IsPlaying || clip is null)
        {
            return;
        }

        time += GameTime.DeltaTime;
        if (time >= clip.Length)
        {
            time = clip.Length;
            IsPlaying = false;
            Show(clip.FrameCount - 1);
            LoopPointReached?.Invoke(this);
            return;
        }

        Show(FrameAt(time));
    }

    public override void OnDeactivate() => Stop();

    private int FrameAt(double seconds) => Math.Clamp((int)(seconds * clip!.FrameRate), 0, clip.FrameCount - 1);

    private void Show(int index)
    {
        if (Frame == index)
        {
            return;
        }

        Frame = index;
        if (targetTexture is { IsReleased: false } target)
        {
            Blit(clip!, index, target);
        }
    }

    /// <summary>Nearest-pixel scaling of the frame into the texture, turned bottom row first as the texture keeps it.</summary>
    private static void Blit(VideoClip source, int index, RenderTexture target)
    {
        var frame = source.Frame(index);
        var pixels = target.Pixels;
        for (var y = 0; y < target.Height; y++)
        {
            var sourceRow = frame.Slice((y * source.Height / target.Height) * source.Width * 4, source.Width * 4);
            var targetRow = pixels.AsSpan((target.Height - 1 - y) * target.Width * 4, target.Width * 4);
            for (var x = 0; x < target.Width; x++)
            {
                sourceRow.Slice(x * source.Width / target.Width * 4, 4).CopyTo(targetRow.Slice(x * 4, 4));
            }
        }

        target.MarkPixelsChanged();
    }

    private async Task PrepareAsync(int run, string url)
    {
        VideoClip decoded;
        try
        {
            decoded = await Task.Run(() => Load(url));
        }
        catch (Exception e) when (e is VideoFormatException or IOException or HttpFetchException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            if (run == preparation)
            {
                ErrorReceived?.Invoke(this, e.Message);
            }

            return;
        }

        if (run != preparation || DestroyPending)
        {
            return;
        }

        clip = decoded;
        PrepareCompleted?.Invoke(this);
    }

    private static async Task<VideoClip> Load(string url)
    {
        if (url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            var client = fetcher ?? throw new InvalidOperationException("no fetcher is set for video addresses");
            return VideoClip.Decode(await client.GetBytesAsync(url, MaxFileBytes).ConfigureAwait(false));
        }

        if (string.IsNullOrEmpty(url) || !File.Exists(url))
        {
            throw new IOException("no video file at '" + url + "'");
        }

        if (new FileInfo(url).Length > MaxFileBytes)
        {
            throw new VideoFormatException("the video file '" + url + "' is longer than " + MaxFileBytes + " bytes");
        }

        return VideoClip.Decode(await File.ReadAllBytesAsync(url).ConfigureAwait(false));
    }
}
