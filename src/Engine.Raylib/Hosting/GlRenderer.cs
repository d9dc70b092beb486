using System.Runtime.InteropServices;

namespace Kidloom.Engine.Raylib.Hosting;

/// <summary>
/// Asks the GL driver its name, to tell a software rasteriser (Mesa's llvmpipe under Xvfb) from a
/// graphics card: multisampling costs a software rasteriser more than the whole frame otherwise.
/// </summary>
internal static unsafe class GlRenderer
{
    private const uint GlRendererName = 0x1F01;

    private const uint GlMultisample = 0x809D;

    /// <summary>The renderer string of the current GL context, or "" when it cannot be read.</summary>
    public static string Name()
    {
        if (!TryGetExport("glGetString", out IntPtr export)) return "";
        var getString = (delegate* unmanaged<uint, byte*>)export;
        byte* name = getString(GlRendererName);
        return name is null ? "" : Marshal.PtrToStringUTF8((IntPtr)name) ?? "";
    }

    /// <summary>Rasterises one sample per pixel from now on (the window keeps its multisampled buffer).</summary>
    public static void DisableMultisampling()
    {
        if (TryGetExport("glDisable", out IntPtr export)) ((delegate* unmanaged<uint, void>)export)(GlMultisample);
    }

    private static bool TryGetExport(string name, out IntPtr export)
    {
        export = IntPtr.Zero;
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out IntPtr handle) && NativeLibrary.TryGetExport(handle, name, out export);
    }

    /// <summary>
    /// A guess, before any window exists, that GL will be software: asked for by LIBGL_ALWAYS_SOFTWARE,
    /// no GPU device node, or a display made by xvfb-run (Xvfb has no GPU behind it).
    /// </summary>
    public static bool SoftwareExpected()
    {
        if (!OperatingSystem.IsLinux()) return false;
        string? forced = Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE");
        if (!string.IsNullOrEmpty(forced) && forced != "0") return true;
        if (!Directory.Exists("/dev/dri") || Directory.GetFiles("/dev/dri").Length == 0) return true;
        string? auth = Environment.GetEnvironmentVariable("XAUTHORITY");
        return auth is not null && auth.Contains("xvfb-run", StringComparison.Ordinal);
    }

    public static bool IsSoftware(string name) =>
        name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || name.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase)
        || name.Contains("Software Rasterizer", StringComparison.OrdinalIgnoreCase);
}
