namespace Skyraid.Tests.Backend.Service;

/// <summary>A test class with its own backend on a fresh data folder, its clock in the test's hands, and a client of its API.</summary>
public abstract class RunningBackendTest : IAsyncLifetime
{
    protected readonly ManualClock clock = new();
    protected RunningBackend backend = null!;
    protected ApiClient api = null!;

    public async Task InitializeAsync()
    {
        backend = await RunningBackend.StartAsync(clock);
        api = new ApiClient(backend.Client);
    }

    public async Task DisposeAsync() => await backend.DisposeAsync();
}
