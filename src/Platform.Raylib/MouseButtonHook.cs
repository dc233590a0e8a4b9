using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Skyraid.Platform.Raylib;

/// <summary>
/// Hands each press and release of the mouse's primary button to a listener as the window library reports it.
/// Raylib keeps only the button's state at each look at the window's events, so a press and its release within
/// one look (a tap on a touchpad, a click sent by a tool, a click during a slow frame) cancel out and the click is
/// lost. The window library calls one function per button event; this puts a function of ours in front of Raylib's,
/// which still runs after it. Raylib does not export the library's call that sets that function, so it is found in
/// Raylib's own symbol table; where it cannot be found the hook is not put in and the input reads Raylib's state.
/// </summary>
internal static unsafe class MouseButtonHook
{
    private const int PrimaryButton = 0;
    private const int Release = 0;
    private const int Press = 1;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibCallback;
    private static Action<bool>? listener;
    private static nint hookedWindow;

    /// <summary>Puts the hook in on the open window; false where it cannot be, and the listener then hears nothing.</summary>
    /// <param name="onPrimaryButton">Told true for a press, false for a release, on the main thread, during Raylib's look at the events.</param>
    public static bool TryInstall(Action<bool> onPrimaryButton)
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library))
        {
            return false;
        }

        var setCallback = NativeSymbols.Find(library, "InitWindow", "glfwSetMouseButtonCallback");
        if (setCallback == 0)
        {
            return false;
        }

        listener = onPrimaryButton;
        var window = (nint)Raylib_cs.Raylib.GetWindowHandle();

        // On a window hooked already, ours is the function in place: hooking again would have it call itself.
        if (window == hookedWindow)
        {
            return true;
        }

        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setCallback;
        raylibCallback = set(window, &OnButton);
        hookedWindow = window;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == PrimaryButton && action is Press or Release)
        {
            listener?.Invoke(action == Press);
        }

        if (raylibCallback != null)
        {
            raylibCallback(window, button, action, mods);
        }
    }
}
