using System.Runtime.InteropServices;

namespace Skyraid.Platform.Raylib;

/// <summary>
/// The OpenGL renderer the window draws with, and whether it is one of Mesa's software renderers (llvmpipe,
/// softpipe, swrast), on which every sample of every pixel is the processor's work.
/// </summary>
public static partial class GlRenderer
{
    private const uint GlRendererName = 0x1F01;

    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software"];

    /// <summary>The renderer's name as the driver gives it, read on the thread whose context is current; null where it cannot be read.</summary>
    public static string? Name()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            return Marshal.PtrToStringUTF8(GetString(GlRendererName));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public static bool IsSoftware(string? name) =>
        name is not null && SoftwareNames.Any(software => name.Contains(software, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Before any window exists: whether Mesa will draw in software. It does when told to, and on Linux when there
    /// is no GPU device to draw with.
    /// </summary>
    public static bool SoftwareExpected()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true")
        {
            return true;
        }

        if (IsSoftware(Environment.GetEnvironmentVariable("GALLIUM_DRIVER")))
        {
            return true;
        }

        return OperatingSystem.IsLinux() && !Directory.Exists("/dev/dri");
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint GetString(uint name);
}
