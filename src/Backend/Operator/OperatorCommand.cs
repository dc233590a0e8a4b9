using System.Globalization;
using Skyraid.Backend.Hosting;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Operator;

/// <summary>
/// The operator's verbs, run on the database of a data folder (the running service reads what they set on each
/// request): <c>ban ACCOUNT</c>, <c>maintenance on|off</c>, <c>min-version N</c>, each optionally followed by
/// <c>--data-dir DIR</c>.
/// </summary>
public static class OperatorCommand
{
    public static readonly string[] Verbs = ["ban", "maintenance", "min-version"];

    public const string Usage =
        "       Skyraid.Backend ban ACCOUNT [--data-dir DIR]\n       Skyraid.Backend maintenance on|off [--data-dir DIR]\n       Skyraid.Backend min-version N [--data-dir DIR]";

    /// <summary>Runs a verb; 0 when done, 1 when it could not be done, 2 for a command line it does not take.</summary>
    public static async Task<int> RunAsync(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        if (args.Count < 2 || !Verbs.Contains(args[0]))
        {
            await errors.WriteLineAsync(Usage);
            return 2;
        }

        string dataDirectory;
        try
        {
            dataDirectory = BackendOptions.Parse(args.Skip(2).ToList()).DataDirectory;
        }
        catch (BackendOptionsException e)
        {
            await errors.WriteLineAsync(e.Message + Environment.NewLine + Usage);
            return 2;
        }

        // The verbs also run inside other programs that wait for them on a thread of their own (a test driving the
        // game's frame loop), so nothing here resumes on the caller's context; the database's writer answers from its own thread.
        var database = BackendDatabase.Open(dataDirectory);
        await using var closing = database.ConfigureAwait(false);
        var (verb, value) = (args[0], args[1]);
        switch (verb)
        {
            case "ban":
                var banned = await database.WriteAsync((connection, transaction) => AccountStore.SetBanned(connection, transaction, value, true)).ConfigureAwait(false);
                await (banned ? output.WriteLineAsync("banned " + value) : errors.WriteLineAsync("no account " + value)).ConfigureAwait(false);
                return banned ? 0 : 1;
            case "maintenance" when value is "on" or "off":
                await database.WriteAsync((connection, transaction) => SettingsStore.SetMaintenance(connection, transaction, value == "on")).ConfigureAwait(false);
                await output.WriteLineAsync("maintenance " + value).ConfigureAwait(false);
                return 0;
            case "min-version" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var build):
                await database.WriteAsync((connection, transaction) => SettingsStore.SetNewestBuild(connection, transaction, build)).ConfigureAwait(false);
                await output.WriteLineAsync("version page names build " + build.ToString(CultureInfo.InvariantCulture)).ConfigureAwait(false);
                return 0;
            default:
                await errors.WriteLineAsync(Usage).ConfigureAwait(false);
                return 2;
        }
    }
}
