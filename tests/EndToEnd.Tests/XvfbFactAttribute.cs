namespace Skyraid.Tests.EndToEnd;

/// <summary>A test that needs a virtual display: skipped, saying why, where xvfb-run is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!IsInstalled())
        {
            Skip = "xvfb-run is not installed (apt-get install -y xvfb xauth; .ci/run installs it)";
        }
    }

    private static bool IsInstalled()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        return path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries).Any(folder => File.Exists(Path.Combine(folder, "xvfb-run")));
    }
}
