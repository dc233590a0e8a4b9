namespace Skyraid.Desktop;

/// <summary>The "dotnet" program that runs the backend's assembly.</summary>
internal static class DotnetHost
{
    public static string Location { get; } = Locate();

    private static string Locate()
    {
        var name = OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet";

        // Started as "dotnet Skyraid.dll": the same host runs the backend, whatever the PATH holds.
        if (Environment.ProcessPath is { } self && string.Equals(Path.GetFileName(self), name, StringComparison.OrdinalIgnoreCase))
        {
            return self;
        }

        foreach (var variable in new[] { "DOTNET_HOST_PATH", "DOTNET_ROOT" })
        {
            var value = Environment.GetEnvironmentVariable(variable);
            if (string.IsNullOrEmpty(value))
            {
                continue;
            }

            var candidate = variable == "DOTNET_ROOT" ? Path.Combine(value, name) : value;
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return name;
    }
}
