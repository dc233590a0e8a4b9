namespace Skyraid.Platform.Physics;

/// <summary>The solver's step, run by the frame loop after each fixed step's <c>FixedTick</c>: moves the dynamic bodies, then finds the contacts that began and ended.</summary>
internal static class Simulation
{
    internal static void Step(float step)
    {
        var bodies = Rigidbody.AllLive;
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].Integrate(step);
        }
    }

    internal static void Reset() => Physics.ResetLayerCollisions();
}
