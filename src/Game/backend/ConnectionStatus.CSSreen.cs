namespace Korvane.Backend;

public sealed partial class ConnectionStatus
{
    /// <summary>The screens of the connection overlay, in the order the overlay holds them.</summary>
    public enum CSSreen
    {
        /// <summary>A newer build is required (freezes).</summary>
        NewVersion = 0,

        /// <summary>A status or version check failed; the next "ok" hides it.</summary>
        NotConnected = 1,

        /// <summary>The status page answered "um" (freezes).</summary>
        UnderMaintenance = 2,

        /// <summary>Shown by nothing: the login flows' messages are dropped.</summary>
        DebugPopup = 3,

        /// <summary>Offers to play on here after the account was opened elsewhere (freezes).</summary>
        OtherLogin = 4,

        /// <summary>The platform identity belongs to another account (freezes).</summary>
        AccountExist = 5,

        /// <summary>The login was refused because the account is banned (freezes).</summary>
        Banned = 6,

        /// <summary>The player's record or the catalog could not be loaded after every try (freezes); offers a retry.</summary>
        LoadFailed = 7,
    }
}
