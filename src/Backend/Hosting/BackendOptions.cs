namespace Skyraid.Backend.Hosting;

/// <summary>The backend's command line.</summary>
/// <param name="Urls">Where to listen (Kestrel's "--urls" form); a port of 0 takes a free one.</param>
/// <param name="DataDirectory">The folder of everything the backend keeps on disk; made when missing.</param>
/// <param name="ExitWhenInputCloses">Stop when standard input ends: the game's end of the pipe closes when the game
/// exits in any way, a crash included, so a backend it started never outlives it.</param>
public sealed record BackendOptions(string Urls, string DataDirectory, bool ExitWhenInputCloses)
{
    public const string DefaultUrls = "http://127.0.0.1:0";

    public const string Usage = "usage: Skyraid.Backend [--urls URL] [--data-dir DIR] [--content DIR] [--exit-when-stdin-closes]\n       Skyraid.Backend lint-content [DIR]";

    /// <summary>The folder of the static data served and judged by (see <see cref="ContentFolder"/>); the shipped one unless told.</summary>
    public string ContentDirectory { get; init; } = ContentFolder.Default.Root;

    /// <summary>The player's own data folder, where the game keeps its settings too.</summary>
    public static string DefaultDataDirectory =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "skyraid");

    public static BackendOptions Parse(IReadOnlyList<string> args)
    {
        var options = new BackendOptions(DefaultUrls, DefaultDataDirectory, false);
        for (var i = 0; i < args.Count; i++)
        {
            options = args[i] switch
            {
                "--urls" => options with { Urls = ValueOf(args, ++i, "--urls") },
                "--data-dir" => options with { DataDirectory = Path.GetFullPath(ValueOf(args, ++i, "--data-dir")) },
                "--content" => options with { ContentDirectory = Path.GetFullPath(ValueOf(args, ++i, "--content")) },
                "--exit-when-stdin-closes" => options with { ExitWhenInputCloses = true },
                var unknown => throw new BackendOptionsException("unknown option '" + unknown + "'"),
            };
        }

        return options;
    }

    private static string ValueOf(IReadOnlyList<string> args, int index, string option)
    {
        if (index >= args.Count || string.IsNullOrWhiteSpace(args[index]) || args[index].StartsWith("--", StringComparison.Ordinal))
        {
            throw new BackendOptionsException(option + " needs a value");
        }

        return args[index];
    }
}
