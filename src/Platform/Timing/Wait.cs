namespace Skyraid.Platform.Timing;

/// <summary>What a routine yields to wait; <see cref="Begin"/> runs when it is yielded.</summary>
public abstract class Wait
{
    internal abstract void Begin();

    internal abstract bool IsOver();
}
