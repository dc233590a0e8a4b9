namespace Korvane.Core;

/// <summary>
/// A component's way to the run's services: looked up on first use and kept while they live, so a component
/// searches the scenes once, not on every use. Held in a field of the component (not a read-only one: the
/// field keeps what was found).
/// </summary>
public struct RunServicesLink
{
    private RunServices? found;

    public RunServices Get()
    {
        if (found is null || found.IsDestroyed)
        {
            found = RunServices.Find();
        }

        return found;
    }
}
