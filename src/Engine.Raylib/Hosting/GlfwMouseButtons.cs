using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using RL = Raylib_cs;

namespace Kidloom.Engine.Raylib.Hosting;

/// <summary>
/// Hears every mouse button press and release as the window library reports it, instead of the
/// one state per frame Raylib keeps (which loses a click made between two frames). Raylib links
/// its window library in without exporting it, so on Linux the library's own symbol table says
/// where <c>glfwSetMouseButtonCallback</c> lives; our callback records the change and then calls
/// Raylib's, so Raylib's own state stays as it was. Elsewhere, or when the symbols cannot be
/// checked against the loaded library, <see cref="Install"/> returns false and the host polls.
/// </summary>
internal static unsafe partial class GlfwMouseButtons
{
    private const int Press = 1;
    private const int Release = 0;

    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> s_raylibCallback;
    private static Action<int, bool, Vector2>? s_listener;

    public static bool installed { get; private set; }

    // The two functions' addresses, found while the window opens (reading the symbol table takes a few milliseconds).
    private static Task<(IntPtr current, IntPtr setCallback)>? s_lookup;

    /// <summary>Starts finding the window library's functions on a worker thread (before the window opens).</summary>
    public static void Prepare() => s_lookup ??= Task.Run(Lookup);

    private static (IntPtr current, IntPtr setCallback) Lookup()
    {
        if (!OperatingSystem.IsLinux()) return default;
        try
        {
            IntPtr library = NativeLibrary.Load("raylib", typeof(RL.Raylib).Assembly, null);
            IntPtr initWindow = NativeLibrary.GetExport(library, "InitWindow");
            if (DlAddr(initWindow, out DlInfo info) == 0 || info.fileName == IntPtr.Zero) return default;
            string? path = Marshal.PtrToStringUTF8(info.fileName);
            if (path is null) return default;
            string[] names = ["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"];
            Dictionary<string, ulong> symbols = ElfSymbols.Find(path, names);
            if (symbols.Count != names.Length) return default;
            // The exported InitWindow must sit where the file says, or the file is not what is loaded.
            long bias = (long)initWindow - (long)symbols["InitWindow"];
            return ((IntPtr)(bias + (long)symbols["glfwGetCurrentContext"]), (IntPtr)(bias + (long)symbols["glfwSetMouseButtonCallback"]));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return default;
        }
    }

    /// <summary>Starts hearing button changes (after the window is open); <paramref name="listener"/> gets button, down and the window point.</summary>
    public static bool Install(Action<int, bool, Vector2> listener)
    {
        if (installed) return true;
        Prepare();
        (IntPtr currentAt, IntPtr setCallbackAt) = s_lookup!.GetAwaiter().GetResult();
        if (currentAt == IntPtr.Zero || setCallbackAt == IntPtr.Zero) return false;
        var current = (delegate* unmanaged[Cdecl]<IntPtr>)currentAt;
        var setCallback = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)setCallbackAt;
        IntPtr window = current();
        if (window == IntPtr.Zero) return false;
        delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> ours = &OnButton;
        IntPtr previous = setCallback(window, (IntPtr)ours);
        if (previous == IntPtr.Zero)
        {
            // Raylib had no callback there: this is not its window; put things back.
            setCallback(window, IntPtr.Zero);
            return false;
        }
        s_raylibCallback = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)previous;
        s_listener = listener;
        installed = true;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        try
        {
            if (action is Press or Release) s_listener?.Invoke(button, action == Press, RL.Raylib.GetMousePosition());
        }
        catch (Exception e)
        {
            // An exception must not unwind into the window library.
            Kidloom.Engine.Diagnostics.Debug.LogException(e);
        }
        s_raylibCallback(window, button, action, mods);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public IntPtr fileName;
        public IntPtr fileBase;
        public IntPtr symbolName;
        public IntPtr symbolAddress;
    }

    [LibraryImport("libc", EntryPoint = "dladdr")]
    private static partial int DlAddr(IntPtr address, out DlInfo info);
}
