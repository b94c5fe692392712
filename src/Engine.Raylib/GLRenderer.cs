using System.Runtime.InteropServices;

namespace GolfGame.Engine.Raylib;

/// <summary>What the window's GL context says draws it: the renderer's name and whether it is a software one.</summary>
/// <remarks>Main thread, while a context is current.</remarks>
internal static class GLRenderer
{
    private const uint RendererName = 0x1F01;

    // Mesa's rasterisers on the processor, the Windows and Apple fallbacks and the portable ones: each draws every
    // sample of a multisampled frame on the processor.
    private static readonly string[] s_softwareNames =
        ["llvmpipe", "softpipe", "swrast", "software rasterizer", "basic render", "gdi generic", "swiftshader", "lavapipe"];

    /// <summary>The current context's renderer name; null when the GL library or the context cannot say.</summary>
    public static unsafe string? CurrentName()
    {
        foreach (string library in Libraries())
        {
            if (!NativeLibrary.TryLoad(library, out var handle))
                continue;
            if (!NativeLibrary.TryGetExport(handle, "glGetString", out var export))
                continue;
            var getString = (delegate* unmanaged<uint, byte*>)export;
            byte* name = getString(RendererName);
            return name is null ? null : Marshal.PtrToStringUTF8((nint)name);
        }
        return null;
    }

    /// <summary>True when <paramref name="name"/> names a renderer that rasterises on the processor.</summary>
    public static bool IsSoftware(string? name) =>
        name is not null && s_softwareNames.Any(s => name.Contains(s, StringComparison.OrdinalIgnoreCase));

    private static IEnumerable<string> Libraries()
    {
        if (OperatingSystem.IsWindows())
            return ["opengl32.dll"];
        if (OperatingSystem.IsMacOS())
            return ["/System/Library/Frameworks/OpenGL.framework/OpenGL"];
        return ["libGL.so.1", "libGL.so"];
    }
}
