using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hardpoint.Desktop.Audio;

/// <summary>
/// Keeps the ALSA library from printing its own error lines while the sound device is looked for: with no sound
/// card it writes a screenful to stderr, and the log already says once that the game runs silent.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    /// <summary>Runs the action with ALSA's error printing off; does nothing special where ALSA is absent.</summary>
    public static void During(Action action)
    {
        var silenced = Set((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Ignore);
        try { action(); }
        finally { if (silenced) Set(0); }
    }

    private static bool Set(nint handler)
    {
        try { return snd_lib_error_set_handler(handler) == 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    // The handler is variadic in C; the fixed arguments come first, so a plain function that ignores them is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(nint handler);
}
