using Skyraid.Platform.Diagnostics;

namespace Korvane.Startup;

/// <summary>
/// The log lines that mark the steps of the start-up road, the first time each is reached in a run, so whoever
/// watches the log (the start benchmark) can tell where the time to the base goes.
/// </summary>
public static class StartUpMilestones
{
    public const string Prefix = "start-up: ";
    public const string LoggedIn = "logged in";
    public const string RecordLoaded = "record loaded";
    public const string CatalogLoaded = "catalog loaded";

    private static readonly HashSet<string> Reached = [];

    /// <summary>Logs the step, once per run of the process.</summary>
    public static void Reach(string step)
    {
        lock (Reached)
        {
            if (!Reached.Add(step))
            {
                return;
            }
        }

        Log.Info(Prefix + step);
    }
}
