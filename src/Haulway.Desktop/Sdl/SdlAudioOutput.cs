/*
 * Opens a playback stream for which SDL calls Fill whenever it wants more sound, and Fill pulls
 * mono float samples from the mixer. The static callback finds the mixer through a GC handle
 * passed as user data, so the handle must outlive the stream. If no device opens, the stream stays
 * null and the mixer is not told that it has an output.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Haulway.Engine;
using Haulway.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Haulway.Desktop;

/// <summary>Plays the mix on the system's default sound device, and follows when that device changes.</summary>
internal sealed unsafe class SdlAudioOutput : IDisposable
{
    private const int BlockSamples = 256;

    private readonly SDL_AudioStream* stream;
    private GCHandle<AudioMixer> mixerHandle;

    public SdlAudioOutput(AudioMixer mixer)
    {
        mixerHandle = new(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioClip.SampleRate };
        var userData = GCHandle<AudioMixer>.ToIntPtr(mixerHandle);

        // With no sound card to find, ALSA fills the console with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, userData);
        if (stream is null)
        {
            Log.Info($"No sound device, so the game is silent: {SDL_GetError()}");
            return;
        }
        // SDL opens the device paused, so the mixer is marked first and the sound then started.
        mixer.HasOutput = true;
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // Once the stream is destroyed Fill is no longer called, and only then may its handle be
        // freed.
        SDL_DestroyAudioStream(stream);
        mixerHandle.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = GCHandle<AudioMixer>.FromIntPtr(mixerHandle).Target;
        var block = stackalloc float[BlockSamples];
        // Whole blocks are written, so a request is rounded up: 1500 bytes take two blocks of
        // 1024, and the surplus waits in the stream.
        for (; bytesWanted > 0; bytesWanted -= BlockSamples * sizeof(float))
        {
            mixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
