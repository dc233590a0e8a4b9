namespace Skyraid.Tests.EndToEnd;

/// <summary>A test that plays a real mouse on a virtual display: skipped, saying why, where xvfb-run or xdotool is missing.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (!XvfbFactAttribute.IsInstalled("xvfb-run") || !XvfbFactAttribute.IsInstalled("xdotool"))
        {
            Skip = "xvfb-run or xdotool is not installed (apt-get install -y xvfb xauth xdotool; .ci/run installs them)";
        }
    }
}
