/*
 * Starts the game as a child process and turns the lines it prints into times since the launch. On
 * blocks until the game has exited; meanwhile the output handlers pass each line to Read, which
 * asks Step for its index and stores the time in the shared array. A run is handed back only if
 * the game exited with code 0 and the last step was seen.
 */
using System.Diagnostics;
using Korvane.Startup;
using Skyraid.Desktop;

namespace Skyraid.Bench.Start;

/// <summary>
/// One start of the built game, headless, on a data folder, until a few frames after the base scene opened: when,
/// from the launch, each step of the start-up showed in its output.
/// </summary>
internal sealed class StartRun
{
    /// <summary>
    /// Step returns indexes into this array, so the two change together; the base stays last
    /// because Launch checks the last entry.
    /// </summary>
    public static readonly string[] Steps = ["backend ready", "login", "record", "catalog", "base"];

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly Stopwatch clock = new();
    /// <summary>
    /// Null means the step was not seen; a run may still succeed with an earlier one null.
    /// </summary>
    private readonly double?[] reached = new double?[Steps.Length];

    /// <summary>Seconds from the launch to each step, in the order of <see cref="Steps"/>.</summary>
    public IReadOnlyList<double?> Reached => reached;

    /// <summary>The game built beside this benchmark.</summary>
    public static string BuiltGame => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Skyraid.exe" : "Skyraid");

    public static StartRun On(string game, string dataFolder)
    {
        var run = new StartRun();
        run.Launch(game, dataFolder);
        return run;
    }

    private void Launch(string game, string dataFolder)
    {
        var start = new ProcessStartInfo(game)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "--headless", "--until-base", "--frames", "3600", "--data-dir", dataFolder })
        {
            start.ArgumentList.Add(argument);
        }

        // Started before the process, so the cost of creating it counts in every step.
        clock.Start();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        process.OutputDataReceived += (_, line) => Read(line.Data);
        process.ErrorDataReceived += (_, line) => Read(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not reach its base and exit within " + Patience);
        }

        // The wait with a timeout can return before the redirected output is fully handled; this
        // one also waits for its end, so the check below sees the last lines.
        process.WaitForExit();
        if (process.ExitCode != 0 || reached[^1] is null)
        {
            throw new InvalidOperationException("the game exited with code " + process.ExitCode + " before its base");
        }
    }

    private void Read(string? line)
    {
        // Null marks the end of a stream.
        if (line is null)
        {
            return;
        }

        var step = Step(line);
        if (step < 0)
        {
            return;
        }

        // The handlers for the two streams may run at once on different threads. The first
        // sighting wins: a step seen at 1.2 s and again at 1.9 s stays 1.2.
        lock (reached)
        {
            reached[step] ??= clock.Elapsed.TotalSeconds;
        }
    }

    private static int Step(string line)
    {
        if (line.StartsWith("info: backend at ", StringComparison.Ordinal))
        {
            return 0;
        }

        if (line.StartsWith(DesktopRunner.BaseSceneOpen, StringComparison.Ordinal))
        {
            return 4;
        }

        // The prefix may stand anywhere in the line, but what follows it must match a milestone
        // exactly, or the line is ignored.
        var milestone = line.IndexOf(StartUpMilestones.Prefix, StringComparison.Ordinal);
        if (milestone < 0)
        {
            return -1;
        }

        return line[(milestone + StartUpMilestones.Prefix.Length)..] switch
        {
            StartUpMilestones.LoggedIn => 1,
            StartUpMilestones.RecordLoaded => 2,
            StartUpMilestones.CatalogLoaded => 3,
            _ => -1,
        };
    }
}
