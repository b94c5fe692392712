using System.Runtime.InteropServices;

namespace GolfGame.Engine.Raylib;

/// <summary>
/// Shows the window's back buffer by copying it onto the window (the display's copy of a part of the back buffer)
/// rather than by swapping, where the display offers that copy: the back buffer then keeps the picture shown, so the
/// next frame needs to draw into it only what changed.
/// </summary>
/// <remarks>
/// Main thread, with the window's context current. Only a context on an X display with the sub-buffer copy extension
/// has one; elsewhere <see cref="ForCurrentContext"/> gives none and the window swaps as before.
/// </remarks>
internal sealed unsafe class SubBufferPresent
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly delegate* unmanaged<nint> _currentDisplay;
    private readonly delegate* unmanaged<nint> _currentDrawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> _copySubBuffer;

    private SubBufferPresent(nint currentDisplay, nint currentDrawable, nint copySubBuffer)
    {
        _currentDisplay = (delegate* unmanaged<nint>)currentDisplay;
        _currentDrawable = (delegate* unmanaged<nint>)currentDrawable;
        _copySubBuffer = (delegate* unmanaged<nint, nint, int, int, int, int, void>)copySubBuffer;
    }

    /// <summary>The copy for the current context, or null when its display offers none.</summary>
    public static SubBufferPresent? ForCurrentContext()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            if (!NativeLibrary.TryLoad("libGL.so.1", out var gl) && !NativeLibrary.TryLoad("libGL.so", out gl))
                return null;
            if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
                return null;
            if (!NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var currentDisplay)
                || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out var currentDrawable)
                || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var extensions)
                || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var procAddress)
                || !NativeLibrary.TryGetExport(x11, "XDefaultScreen", out var defaultScreen))
                return null;
            nint display = ((delegate* unmanaged<nint>)currentDisplay)();
            if (display == 0 || ((delegate* unmanaged<nint>)currentDrawable)() == 0)
                return null;
            // An extension's function may be found though the display does not offer it: the display's list decides.
            int screen = ((delegate* unmanaged<nint, int>)defaultScreen)(display);
            byte* names = ((delegate* unmanaged<nint, int, byte*>)extensions)(display, screen);
            string? list = names is null ? null : Marshal.PtrToStringUTF8((nint)names);
            if (list is null || !list.Split(' ', StringSplitOptions.RemoveEmptyEntries).Contains(Extension))
                return null;
            nint copy;
            fixed (byte* name = "glXCopySubBufferMESA\0"u8)
                copy = ((delegate* unmanaged<byte*, nint>)procAddress)(name);
            return copy == 0 ? null : new SubBufferPresent(currentDisplay, currentDrawable, copy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// Copies the back buffer's rectangle from (<paramref name="x"/>, <paramref name="y"/>), counted from the window's
    /// bottom left, onto the window; false when there is no window to copy onto.
    /// </summary>
    public bool Present(int x, int y, int width, int height)
    {
        nint display = _currentDisplay();
        nint drawable = _currentDrawable();
        if (display == 0 || drawable == 0)
            return false;
        // The copy flushes what was drawn first.
        _copySubBuffer(display, drawable, x, y, width, height);
        return true;
    }
}
