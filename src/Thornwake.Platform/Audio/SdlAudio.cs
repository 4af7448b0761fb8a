using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Thornwake.Platform;

/// <summary>Plays the mixer on the default output; without one, sounds still run their course, unheard.</summary>
internal sealed unsafe class SdlAudio : IAudioDevice, IDisposable
{
    private const int Channels = 2;
    private const int BlockFrames = 512;

    // Silence after the closing fade, enough to carry the fade through the stream and the device's buffers.
    private const float SilenceSeconds = 0.0625f;
    private const int MostWaitMilliseconds = 500;

    // A device rate that shares few factors with the mix's would need many sets of taps; the stream converts this one.
    private const int MostPlaces = 1024;
    private const int CommonRate = 48000;

    private SDL_AudioStream* stream;
    private GCHandle<Mixer> source;

    public void Start(Mixer mixer)
    {
        Dispose();
        source = new(mixer);
        SilenceAlsa();
        if (!TryOpen())
        {
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "dummy"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
            TryOpen();
        }
    }

    public void Dispose()
    {
        if (stream is not null)
        {
            FadeOut();
            SDL_DestroyAudioStream(stream);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            stream = null;
        }

        source.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint source, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int BlockBytes = BlockFrames * Channels * sizeof(float);
        var mixer = GCHandle<Mixer>.FromIntPtr(source).Target;
        float* block = stackalloc float[BlockFrames * Channels];
        for (; bytesWanted > 0; bytesWanted -= BlockBytes)
        {
            mixer.Mix(new Span<float>(block, BlockFrames * Channels));
            SDL_PutAudioStreamData(stream, (nint)block, BlockBytes);
        }
    }

    /// <summary>Waits for the device to play the mix's fade, since it would stop in the middle of a sound.</summary>
    private void FadeOut()
    {
        var mixer = source.Target;
        mixer.FadeOut();
        ulong deadline = SDL_GetTicks() + MostWaitMilliseconds;
        while (mixer.FramesFadedOut < mixer.OutputRate * SilenceSeconds && SDL_GetTicks() < deadline)
        {
            SDL_Delay(5);
        }
    }

    /// <summary>Without a sound card, this library of Linux would fill the terminal with complaints.</summary>
    private static void SilenceAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint alsa) &&
            NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&IgnoreComplaint);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreComplaint()
    {
    }

    private bool TryOpen()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return false;
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.SampleRate };
        var mixer = GCHandle<Mixer>.ToIntPtr(source);
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, mixer);
        if (stream is null)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return false;
        }

        // The device runs at its own rate, which is at least the mix's; the mixer converts to it without aliases.
        format.freq = OutputRate();
        SDL_SetAudioStreamFormat(stream, &format, null);
        source.Target.OutputRate = format.freq;
        SDL_ResumeAudioStreamDevice(stream);
        return true;
    }

    private int OutputRate()
    {
        SDL_AudioSpec device;
        int frames;
        if (!SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(stream), &device, &frames) || device.freq <= 0)
        {
            return Mixer.SampleRate;
        }

        var places = device.freq / BigInteger.GreatestCommonDivisor(device.freq, Mixer.SampleRate);
        return places <= MostPlaces ? device.freq : CommonRate;
    }
}
