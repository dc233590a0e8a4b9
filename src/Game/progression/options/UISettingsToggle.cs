using Korvane.Backend.Notifications;
using Korvane.Core.Audio;
using Korvane.Core.UI;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Options;

/// <summary>
/// One row of the settings: its setting's name and an on/off toggle. Opening the screen shows the setting as it
/// stands without raising the toggle's change (so opening makes no sound and asks nothing); flipping the toggle
/// applies the setting at once. Music and sound are the stored mute settings, notifications the stored consent,
/// the high quality switch the run's quality level; the left-handed row keeps its state and changes nothing.
/// </summary>
public sealed class UISettingsToggle : Component
{
    public ToggleType toggleType;
    public Label? text;
    public Toggle? toggle;

    public enum ToggleType
    {
        Music = 0,
        Sfx = 1,
        Notifications = 2,
        LeftHanded = 3,
        HQ = 4,
    }

    public override void OnCreate()
    {
        text?.Text = toggleType.ToString().ToUpperInvariant();
        toggle = GetComponentInChildren<Toggle>(includeInactive: true);
        toggle?.OnValueChanged.AddListener(OnChangedToggle);
    }

    public override void OnActivate() => ReadFromProfile();

    /// <summary>Shows the setting as it stands; the mute settings are applied to the mixer again on the way.</summary>
    public void ReadFromProfile()
    {
        if (toggle is null)
        {
            return;
        }

        switch (toggleType)
        {
            case ToggleType.Music:
                MixLevels.Instance.MusicMuted = MixLevels.Instance.MusicMuted;
                toggle.SetIsOnWithoutNotify(!MixLevels.Instance.MusicMuted);
                break;
            case ToggleType.Sfx:
                MixLevels.Instance.SfxMuted = MixLevels.Instance.SfxMuted;
                toggle.SetIsOnWithoutNotify(!MixLevels.Instance.SfxMuted);
                break;
            case ToggleType.Notifications:
                toggle.SetIsOnWithoutNotify(NotificationMgr.NotificationsEnabled);
                break;
            case ToggleType.LeftHanded:
                break;
            case ToggleType.HQ:
                toggle.SetIsOnWithoutNotify(QualitySettings.Level == QualitySettings.High);
                break;
            default:
                NotImplemented();
                break;
        }
    }

    /// <summary>The player flipped the toggle to <paramref name="on"/>.</summary>
    public void OnChangedToggle(bool on)
    {
        UISounds.Click();
        switch (toggleType)
        {
            case ToggleType.Music:
                MixLevels.Instance.MusicMuted = !on;
                break;
            case ToggleType.Sfx:
                MixLevels.Instance.SfxMuted = !on;
                break;
            case ToggleType.Notifications:
                NotificationMgr.ToggleNotifications(on);
                break;
            case ToggleType.LeftHanded:
                break;
            case ToggleType.HQ:
                QualitySettings.Level = on ? QualitySettings.High : QualitySettings.Low;
                break;
            default:
                NotImplemented();
                break;
        }
    }

    private void NotImplemented() => Log.Error("toggle type not implemented " + toggleType);
}
