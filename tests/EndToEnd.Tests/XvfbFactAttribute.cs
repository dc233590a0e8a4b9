namespace Skyraid.Tests.EndToEnd;

/// <summary>A test that needs a virtual display: skipped, saying why, where xvfb-run is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!IsInstalled("xvfb-run"))
        {
            Skip = "xvfb-run is not installed (apt-get install -y xvfb xauth; .ci/run installs it)";
        }
    }

    /// <summary>Whether the program is in a folder of the PATH.</summary>
    internal static bool IsInstalled(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        return path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries).Any(folder => File.Exists(Path.Combine(folder, program)));
    }
}
