using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Verdance.Engine;

namespace Verdance.Desktop;

/// <summary>
/// Feeds the runtime's mixer to the default sound device. SDL calls back on its own thread whenever the device wants more;
/// the mixer is made for that. A machine without sound gets no output and the game plays on, silent.
/// </summary>
internal sealed unsafe class SdlAudioOutput : IDisposable
{
    private const int Channels = 2;
    private const int Rate = 48000;

    private readonly AudioMixer mixer;
    private GCHandle self;
    private SDL_AudioStream* stream;
    private float[] buffer = new float[4096];

    private SdlAudioOutput(AudioMixer mixer) => this.mixer = mixer;

    public static SdlAudioOutput? TryOpen(AudioMixer mixer)
    {
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Info($"No sound device, playing silent: {SDL3.SDL_GetError()}");
            return null;
        }

        var output = new SdlAudioOutput(mixer);
        output.self = GCHandle.Alloc(output);
        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = Rate };
        output.stream = SDL3.SDL_OpenAudioDeviceStream(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &Fill, GCHandle.ToIntPtr(output.self));
        if (output.stream is null)
        {
            Log.Info($"No sound device, playing silent: {SDL3.SDL_GetError()}");
            output.self.Free();
            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }

        mixer.HasOutput = true;
        SDL3.SDL_ResumeAudioStreamDevice(output.stream);
        return output;
    }

    public void Dispose()
    {
        if (stream is null)
            return;
        SDL3.SDL_DestroyAudioStream(stream);
        stream = null;
        self.Free();
        mixer.HasOutput = false;
        SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(IntPtr userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        // Nothing may escape into SDL's thread: a fault here would end the process.
        try
        {
            if (additionalBytes <= 0 || GCHandle.FromIntPtr(userdata).Target is not SdlAudioOutput output)
                return;
            var count = additionalBytes / sizeof(float) / Channels * Channels;
            if (output.buffer.Length < count)
                output.buffer = new float[count];
            var samples = output.buffer.AsSpan(0, count);
            try
            {
                output.mixer.Mix(samples, Channels, Rate);
            }
            catch (Exception exception)
            {
                samples.Clear();
                Console.Error.WriteLine("error: sound mixing failed: " + exception.Message);
            }

            fixed (float* data = samples)
                SDL3.SDL_PutAudioStreamData(stream, (IntPtr)data, count * sizeof(float));
        }
        catch (Exception)
        {
            // The device gets nothing this time and asks again.
        }
    }
}
