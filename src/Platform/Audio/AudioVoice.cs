namespace Skyraid.Platform.Audio;

/// <summary>One playing of a clip on an <see cref="IAudioDevice"/>. <see cref="None"/> is never playing.</summary>
public readonly record struct AudioVoice(long Id)
{
    public static AudioVoice None => default;
}
