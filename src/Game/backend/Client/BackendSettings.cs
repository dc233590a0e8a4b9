namespace Korvane.Backend.Client;

/// <summary>
/// Where the backend is and how long the game waits for it: configuration of the host, never set by game code.
/// </summary>
public sealed record BackendSettings
{
    /// <summary>The longest a request may take when the host names no other time-out.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    /// <param name="address">the backend's base address; requests go to "Client/&lt;Request&gt;" below it.</param>
    /// <param name="titleId">the game's title at the backend, sent with every login.</param>
    public BackendSettings(Uri address, string titleId)
    {
        ArgumentNullException.ThrowIfNull(address);
        ArgumentException.ThrowIfNullOrEmpty(titleId);
        if (!address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            throw new ArgumentException("the backend address must be an absolute http or https address", nameof(address));
        }

        // Relative request paths resolve below the last "/", so a base address without one would lose its last part.
        Address = address.AbsoluteUri.EndsWith('/') ? address : new Uri(address.AbsoluteUri + "/");
        TitleId = titleId;
    }

    public Uri Address { get; }

    public string TitleId { get; }

    /// <summary>
    /// How long one request may take from sending to the last byte of its reply. Past it the request fails like
    /// any other, so a backend that stops answering never holds the action queue, the data load or the catalog.
    /// </summary>
    public TimeSpan Timeout { get; init; } = DefaultTimeout;

    /// <summary>The installed game's version text, sent with every server function call.</summary>
    public string AppVersion { get; init; } = Korvane.Core.AppVersion.Current;
}
