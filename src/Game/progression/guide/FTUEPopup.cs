using Korvane.Core;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Guide;

/// <summary>
/// The tutorial's text: one message over the base, read by a tap anywhere on it. A tap in the first half second
/// is taken for the one that brought the text up and is ignored, so no text is skipped unread.
/// </summary>
public sealed class FTUEPopup : Component
{
    /// <summary>Game seconds a text stays up before a tap reads it.</summary>
    public const double ReadDelay = 0.5;

    public Label? description;

    /// <summary>The tap area over the whole window.</summary>
    public Button? btn;

    /// <summary>Game time at which the text was shown.</summary>
    public double showTime;

    public void Show(string text)
    {
        showTime = GameTime.Time;
        description?.Text = text;
        GameObject.SetActive(true);
    }

    public void OnClickNext()
    {
        if (GameTime.Time - showTime < ReadDelay)
        {
            return;
        }

        Managers.FTUE?.OnPopupRead();
    }
}
