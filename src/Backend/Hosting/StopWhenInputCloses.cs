namespace Skyraid.Backend.Hosting;

/// <summary>Stops the backend when its standard input reaches its end (see <see cref="BackendOptions.ExitWhenInputCloses"/>).</summary>
public sealed class StopWhenInputCloses(IHostApplicationLifetime lifetime) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        var input = Console.OpenStandardInput();
        var buffer = new byte[256];
        try
        {
            // A read of the console does not heed cancellation once begun; the wait does, so shutdown never hangs on it.
            while (await input.ReadAsync(buffer).AsTask().WaitAsync(stoppingToken) > 0)
            {
            }
        }
        catch (OperationCanceledException)
        {
            return;
        }

        lifetime.StopApplication();
    }
}
