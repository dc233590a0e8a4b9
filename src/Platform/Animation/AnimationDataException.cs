namespace Skyraid.Platform.Animation;

/// <summary>An animation file that cannot be played; the message names the entry and the field at fault.</summary>
public sealed class AnimationDataException : Exception
{
    public AnimationDataException(string message)
        : base(message)
    {
    }

    public AnimationDataException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
