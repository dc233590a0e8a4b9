namespace Korvane.Backend;

/// <summary>
/// What the connection watchdog and the login flows tell the player through: full-screen screens above everything,
/// one at a time. A freezing screen stays until a forced hide, and no other screen replaces it while it stands.
/// </summary>
public interface IConnectionOverlay
{
    /// <summary>The screen on show; none while the overlay is hidden.</summary>
    ConnectionStatus.CSSreen? Showing { get; }

    /// <summary>A freezing screen was shown and nothing has lifted the freeze since.</summary>
    bool Frozen { get; }

    /// <summary>Shows the screen, unless the overlay is frozen; a freezing screen (or <paramref name="forceFreeze"/>) freezes it.</summary>
    void Show(ConnectionStatus.CSSreen screen, bool forceFreeze);

    /// <summary>Hides the overlay unless it is frozen (or <paramref name="force"/> is set); the freeze itself stands.</summary>
    void Hide(bool force);

    /// <summary>Lets later screens replace the one on show again.</summary>
    void Unfreeze();
}
