namespace Skyraid.Platform.Timing;

/// <summary>Waits until the condition holds, testing it once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override void Begin()
    {
    }

    internal override bool IsOver() => condition();
}
