/*
 * Opens an SDL stream on the default playback device and lets SDL pull sound through Feed, which
 * asks the Mixer for blocks of samples. The Mixer reaches that static callback through a GCHandle,
 * whose address is passed as user data. TryOpen is the way in, and Dispose undoes both a full and
 * a half-finished opening.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Darvix.Engine.Audio;
using Darvix.Engine.Core;
using SDL;
using static SDL.SDL3;

namespace Darvix.Desktop.Audio;

/// <summary>Feeds the system's default audio device from a <see cref="Darvix.Engine.Audio.Mixer"/>, on the device's own thread.</summary>
public sealed unsafe class AudioOutput : IDisposable
{
    private const int FramesPerBlock = 256;

    private GCHandle<Mixer> mixerHandle = new(new Mixer());
    private SDL_AudioStream* stream;

    private AudioOutput()
    {
    }

    public Mixer Mixer => mixerHandle.Target;

    /// <summary>Null when there is no audio device; the game is then silent.</summary>
    public static AudioOutput? TryOpen()
    {
        var output = new AudioOutput();
        if (output.Open())
        {
            return output;
        }

        // The message is read before Dispose, whose own SDL calls could replace it.
        Log.Info($"Playing without sound: {SDL_GetError()}");
        output.Dispose();
        return null;
    }

    public void SetPaused(bool paused) => _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        // This waits for a running callback, so the handle is not freed under it.
        SDL_DestroyAudioStream(stream);
        stream = null;
        mixerHandle.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = GCHandle<Mixer>.FromIntPtr(handle).Target;
        var block = stackalloc Vector2[FramesPerBlock];
        var blockBytes = FramesPerBlock * sizeof(Vector2);
        // Whole blocks are mixed even when fewer bytes are wanted, and the stream keeps the
        // surplus. At 8 bytes a frame a block is 2048 bytes, so a request for 3000 puts in two
        // blocks, 4096 bytes.
        for (var left = bytesWanted; left > 0; left -= blockBytes)
        {
            mixer.Mix(new Span<Vector2>(block, FramesPerBlock));
            SDL_PutAudioStreamData(stream, (nint)block, blockBytes);
        }
    }

    private bool Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return false;
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Waveform.Channels, freq = Waveform.SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(mixerHandle));
        // SDL opens such a stream paused, so without the resume Feed would not be called.
        return stream != null && SDL_ResumeAudioStreamDevice(stream);
    }
}
