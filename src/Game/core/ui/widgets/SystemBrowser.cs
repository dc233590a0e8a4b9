using System.Diagnostics;
using Skyraid.Platform.Diagnostics;

namespace Korvane.Core.UI.Widgets;

/// <summary>Opens web pages in the system's browser; only http and https addresses can be opened on a desktop.</summary>
public static class SystemBrowser
{
    /// <summary>How the host opens a page; the desktop hands it to the system, which starts the browser.</summary>
    public static Action<string> Opener { get; set; } = OpenWithSystem;

    public static void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("cannot open '" + url + "' on this machine");
            return;
        }

        try
        {
            Opener(address.AbsoluteUri);
        }
        catch (Exception error) when (error is InvalidOperationException or System.ComponentModel.Win32Exception or PlatformNotSupportedException)
        {
            Log.Error("the browser did not open '" + url + "': " + error.Message);
        }
    }

    private static void OpenWithSystem(string url) => Process.Start(new ProcessStartInfo(url) { UseShellExecute = true })?.Dispose();
}
