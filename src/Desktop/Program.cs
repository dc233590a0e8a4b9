/*
 * Starts the desktop program: parses the arguments, then either prints the usage text or lets
 * DesktopRunner run, and turns the result into the process's exit code.
 */
using Skyraid.Desktop.Play;
using Skyraid.Platform.Raylib;

namespace Skyraid.Desktop;

public static class Program
{
    public const int UsageError = 2;
    public const int Failure = 1;

    public static int Main(string[] args)
    {
        if (!CommandLineParser.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine("error: " + error);
            Console.Error.WriteLine(CommandLineParser.Usage);
            return UsageError;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineParser.Usage);
            return 0;
        }

        try
        {
            // The runner's own result becomes the exit code. Exceptions outside the filter's list
            // are not turned into Failure and leave Main unhandled.
            return new DesktopRunner(options).Run();
        }
        catch (Exception e) when (e is LocalBackendException or WindowUnavailableException or PlayScriptException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("error: " + e.Message);
            return Failure;
        }
    }
}
