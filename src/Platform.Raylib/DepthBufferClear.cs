using System.Runtime.InteropServices;
using Skyraid.Platform.Diagnostics;

namespace Skyraid.Platform.Raylib;

/// <summary>
/// Clears the depth buffer alone, for a camera that draws over the cameras below it. Raylib clears colour and depth
/// together only, so this calls OpenGL's glClear from the system's GL library; where that cannot be found the
/// camera draws without the clear, which is said once.
/// </summary>
internal static unsafe class DepthBufferClear
{
    private const uint DepthBufferBit = 0x00000100;

    private static readonly string[] Libraries =
    [
        "libGL.so.1",
        "libGL.so",
        "opengl32.dll",
        "/System/Library/Frameworks/OpenGL.framework/OpenGL",
    ];

    private static delegate* unmanaged<uint, void> glClear;
    private static bool looked;

    public static void Clear()
    {
        if (!looked)
        {
            looked = true;
            glClear = Find();
        }

        if (glClear is null)
        {
            return;
        }

        Raylib_cs.Rlgl.DrawRenderBatchActive();
        glClear(DepthBufferBit);
    }

    private static delegate* unmanaged<uint, void> Find()
    {
        foreach (var library in Libraries)
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glClear", out var address))
            {
                return (delegate* unmanaged<uint, void>)address;
            }
        }

        Log.Warning("no OpenGL library to clear depth with; cameras that clear depth only draw without it");
        return null;
    }
}
