using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wildkin.Desktop.Hosting;

namespace Wildkin.Desktop.Audio;

/// <summary>
/// Opens raylib's audio device quietly. Without a sound card, ALSA's library prints a screenful of
/// configuration errors straight to stderr while the device is probed, and raylib adds its own warning;
/// the sound bank then says in one line that the game runs silent, which is all a player needs to know.
/// </summary>
internal static unsafe partial class AudioDevice
{
    public static bool Open()
    {
        if (OperatingSystem.IsLinux()) SilenceAlsa();
        RaylibLog.Muted = true;
        try
        {
            Raylib.InitAudioDevice();
        }
        finally
        {
            RaylibLog.Muted = false;
        }
        return Raylib.IsAudioDeviceReady();
    }

    private static void SilenceAlsa()
    {
        try
        {
            snd_lib_error_set_handler(&IgnoreAlsaError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA on this system: nothing to silence.
        }
    }

    // ALSA's handler is variadic; the arguments past the fixed ones are simply never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsaError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
