namespace Korvane.Backend;

/// <summary>The soft restart as the watchdog starts it: the start-up knows what a restart unloads, the watchdog only when one is due.</summary>
public interface IRestart
{
    void Run();
}
