using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tumblewords.Engine.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// Keeps the native libraries' own chatter off stderr: raylib says only what is an error, and
/// ALSA, which on a machine without a sound card prints dozens of lines while the audio device is
/// looked for, says nothing (the audio reports the missing device as one line in the game's log).
/// </summary>
public static unsafe class NativeLogs
{
    private const string ALSA_LIBRARY = "libasound.so.2";

    private static bool quiet;

    public static void Quiet()
    {
        if (quiet)
        {
            return;
        }

        quiet = true;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        SilenceAlsa();
    }

    /// <summary>
    /// Replaces libasound's error handler with one that does nothing. The audio backend loads the
    /// same library by name later and so finds the handler in place; without the library there is
    /// nothing to silence. The library stays loaded for the handler's sake.
    /// </summary>
    private static void SilenceAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(ALSA_LIBRARY, out var library))
        {
            return;
        }

        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&IgnoreAlsaError);
        }
    }

    /// <summary>
    /// ALSA's handler takes (file, line, function, error, format, ...); the arguments after the
    /// format are never read, so the fixed ones are all this needs to declare.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format)
    {
    }
}
