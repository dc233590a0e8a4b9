using System.Diagnostics;

namespace Skyraid.Tests.EndToEnd;

/// <summary>Runs the built game (Skyraid.dll beside the tests) as its own process, optionally under xvfb-run, and waits for it.</summary>
internal static class GameProcess
{
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public static string GameAssembly => Path.Combine(AppContext.BaseDirectory, "Skyraid.dll");

    public static (int ExitCode, string Output, string Errors) Run(bool underXvfb, params string[] gameArguments) =>
        RunIn(AppContext.BaseDirectory, underXvfb, gameArguments);

    /// <summary>The same, in another working folder, where the files a run names without a folder go.</summary>
    public static (int ExitCode, string Output, string Errors) RunIn(string workingDirectory, bool underXvfb, params string[] gameArguments)
    {
        var start = new ProcessStartInfo(underXvfb ? "xvfb-run" : DotnetHost()) { WorkingDirectory = workingDirectory };
        if (underXvfb)
        {
            foreach (var argument in new[] { "-a", "-s", "-screen 0 1280x720x24", DotnetHost() })
            {
                start.ArgumentList.Add(argument);
            }
        }

        start.ArgumentList.Add(GameAssembly);
        foreach (var argument in gameArguments)
        {
            start.ArgumentList.Add(argument);
        }

        return Start(start, gameArguments);
    }

    private static (int ExitCode, string Output, string Errors) Start(ProcessStartInfo start, string[] gameArguments)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {Patience}: {string.Join(' ', gameArguments)}");
        }

        process.WaitForExit();
        return (process.ExitCode, output.GetAwaiter().GetResult(), errors.GetAwaiter().GetResult());
    }

    /// <summary>
    /// Runs the game in a window under xvfb-run while xdotool plays <paramref name="xdotoolSteps"/> on the same display
    /// once the game's window is there, as a person's mouse would.
    /// </summary>
    public static (int ExitCode, string Output, string Errors) RunWithXdotool(string xdotoolSteps, params string[] gameArguments)
    {
        var game = string.Join(' ', new[] { DotnetHost(), GameAssembly }.Concat(gameArguments).Select(Quoted));
        var script = $"{game} & xdotool search --sync --name Skyraid > /dev/null; {xdotoolSteps}; wait $!";
        return Start(new ProcessStartInfo("xvfb-run") { WorkingDirectory = AppContext.BaseDirectory, ArgumentList = { "-a", "-s", "-screen 0 1280x720x24", "bash", "-c", script } }, gameArguments);
    }

    private static string Quoted(string argument) => "'" + argument.Replace("'", "'\\''", StringComparison.Ordinal) + "'";

    /// <summary>The dotnet running these tests, so the game runs on the same runtime.</summary>
    private static string DotnetHost()
    {
        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
