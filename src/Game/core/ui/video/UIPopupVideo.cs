using System.Collections;
using Korvane.Core.Content;
using Korvane.Core.UI.Popups;
using Skyraid.Platform;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;
using Skyraid.Platform.Video;

namespace Korvane.Core.UI.Video;

/// <summary>
/// Plays the short video that teaches an ability or a weapon, from its downloaded copy when there is one and from the
/// host otherwise. The video waits for the play button. The popup can be left only once the video has run for
/// <see cref="CloseDelay"/> seconds, has ended, or has failed or not loaded within <see cref="LoadTimeout"/> seconds.
/// </summary>
public sealed class UIPopupVideo : UIPopup
{
    public const float LoadTimeout = 30f;
    public const float CloseDelay = 3f;
    public const string TimeoutCall = nameof(OnTimeout);
    public const string EnableCloseCall = nameof(EnableCloseButton);

    public RawImage? rawImage;
    public VideoPlayer? videoPlayer;
    public Button? playButton;
    public GameObject? closeButton;
    public Label? title;
    public Label? description;

    /// <summary>The picture the video plays into, made once at the size of <see cref="rawImage"/> and kept for later videos.</summary>
    public RenderTexture? rt;

    /// <summary>Runs once when the popup is hidden.</summary>
    public Action? onCloseCallback;

    private readonly WaitForEndOfFrame endOfFrame = new();
    private bool blocking;

    public override void OnCreate()
    {
        if (videoPlayer is not null)
        {
            videoPlayer.LoopPointReached += _ => OnVideoEnd();
            videoPlayer.PrepareCompleted += _ => OnVideoLoaded();
            videoPlayer.ErrorReceived += (_, _) => OnTimeout();
        }

        playButton?.OnClick.AddListener(Play);
    }

    /// <summary>Starts loading the video of <paramref name="url"/> (a "{remote}" or "{local}" address) under the title and text.</summary>
    public void Load(string url, string title, string desc, Action? onClose)
    {
        CancelAllSchedules();
        Schedule(TimeoutCall, LoadTimeout, OnTimeout);
        closeButton?.SetActive(false);
        var address = AssetDownloader.GetFilePath(url);
        ToggleBlocker(true);
        StartRoutine(MakeTexture());
        playButton?.GameObject.SetActive(true);
        if (videoPlayer is not null)
        {
            videoPlayer.Url = address;
            videoPlayer.Prepare();
        }

        rawImage?.Color = new Color(1f, 1f, 1f, 0f);
        this.title?.Text = title;
        description?.Text = desc;
        onCloseCallback = onClose;
    }

    /// <summary>The play button: plays a prepared video and lets the popup close after <see cref="CloseDelay"/> seconds.</summary>
    public void Play()
    {
        if (videoPlayer is not { IsPrepared: true })
        {
            return;
        }

        videoPlayer.Play();
        playButton?.GameObject.SetActive(false);
        Schedule(EnableCloseCall, CloseDelay, EnableCloseButton);
    }

    public void EnableCloseButton() => closeButton?.SetActive(true);

    /// <summary>The end of the video: it can be watched again, and the popup left.</summary>
    public void OnVideoEnd()
    {
        playButton?.GameObject.SetActive(true);
        closeButton?.SetActive(true);
    }

    /// <summary>The video is ready: its first frame shows and waits for the play button.</summary>
    public void OnVideoLoaded()
    {
        CancelSchedule(TimeoutCall);
        StartRoutine(ShowFirstFrame());
    }

    /// <summary>No video in time, or a broken one: the popup can be left, with no picture.</summary>
    public void OnTimeout()
    {
        CancelSchedule(TimeoutCall);
        closeButton?.SetActive(true);
        ToggleBlocker(false);
    }

    public override bool CanClose() => closeButton is { ActiveSelf: true };

    public override void OnClickClose()
    {
        if (CanClose())
        {
            base.OnClickClose();
        }
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        videoPlayer?.Stop();

        // A popup hidden while its video loads takes its blocker with it.
        ToggleBlocker(false);
        var callback = onCloseCallback;
        onCloseCallback = null;
        callback?.Invoke();
        CancelAllSchedules();
    }

    private IEnumerator MakeTexture()
    {
        if (rt is not null)
        {
            yield break;
        }

        yield return endOfFrame;
        if (rt is not null || rawImage is null)
        {
            yield break;
        }

        var size = RectTransform.Of(rawImage.GameObject).Rect;
        rt = new RenderTexture((int)size.Width, (int)size.Height, 24, "VideoTexture");
        videoPlayer?.TargetTexture = rt;
        rawImage.Texture = rt.UITexture;
    }

    private IEnumerator ShowFirstFrame()
    {
        if (videoPlayer is null)
        {
            yield break;
        }

        videoPlayer.Time = 0d;
        videoPlayer.StepForward();
        while (videoPlayer.Frame < 0)
        {
            yield return null;
            videoPlayer.StepForward();
        }

        rawImage?.Color = Color.White;
        ToggleBlocker(false);
    }

    private void ToggleBlocker(bool show)
    {
        if (blocking == show)
        {
            return;
        }

        blocking = show;
        UINetworkWait.Instance.Toggle(show);
    }
}
