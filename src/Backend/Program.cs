using Skyraid.Backend.Hosting;
using Skyraid.Backend.Operator;

namespace Skyraid.Backend;

public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "lint-content")
        {
            return LintContentCommand.Run(args.Length > 1 ? args[1] : null, Console.Out);
        }

        if (args.Length > 0 && OperatorCommand.Verbs.Contains(args[0]))
        {
            return await OperatorCommand.RunAsync(args, Console.Out, Console.Error);
        }

        BackendOptions options;
        try
        {
            options = BackendOptions.Parse(args);
        }
        catch (BackendOptionsException e)
        {
            await Console.Error.WriteLineAsync(e.Message + Environment.NewLine + BackendOptions.Usage + Environment.NewLine + OperatorCommand.Usage);
            return 2;
        }

        await using var app = BackendHost.Build(options);
        try
        {
            await app.StartAsync();
        }
        catch (IOException e)
        {
            await Console.Error.WriteLineAsync("cannot listen on " + options.Urls + ": " + e.Message);
            return 1;
        }
        catch (OperationCanceledException)
        {
            // Told to stop while starting (the game's pipe closed already): there is no one left to serve.
            return 0;
        }

        // The first line of standard output is what a parent process waits for.
        await Console.Out.WriteLineAsync("listening on " + BackendHost.ListeningAddress(app).GetLeftPart(UriPartial.Authority));
        await app.WaitForShutdownAsync();
        return 0;
    }
}
