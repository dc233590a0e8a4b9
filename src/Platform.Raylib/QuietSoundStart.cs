using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Skyraid.Platform.Raylib;

/// <summary>
/// Opens the sound card with the sound libraries kept quiet. Without a card, ALSA writes dozens of lines of its own
/// straight to standard error and Raylib adds a warning of its own, all before the game's one line saying it plays
/// without sound; the game's line is the one a player can read, so the others are not printed.
/// </summary>
internal static class QuietSoundStart
{
    public static void Open()
    {
        SilenceAlsa();
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            Raylib_cs.Raylib.InitAudioDevice();
        }
        finally
        {
            Raylib_cs.Raylib.SetTraceLogLevel(RaylibWindow.LogLevel);
        }
    }

    /// <summary>ALSA reports through one handler for the whole process; the sound library loads the same ALSA, so it goes quiet too.</summary>
    private static unsafe void SilenceAlsa()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }

        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler;
        set(&IgnoreAlsaError);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format)
    {
    }
}
