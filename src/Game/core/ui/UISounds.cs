using Korvane.Core.Audio;

namespace Korvane.Core.UI;

/// <summary>The sound of the interface.</summary>
public static class UISounds
{
    /// <summary>The game's one click: every screen change, popup close, tab and most buttons.</summary>
    public static void Click() => SoundFxManager.Instance?.PlaySfx(Sfx.UIPopupClose);
}
