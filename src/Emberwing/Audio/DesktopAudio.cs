using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Emberwing.Engine;
using Raylib_cs;

namespace Emberwing.App;

/// <summary>
/// Connects the world's audio to the sound device: one stream that the device's own thread fills from the
/// engine's mixer, so sound keeps flowing when a frame stalls. Without a device the game plays silent.
/// </summary>
sealed unsafe class DesktopAudio : IDisposable
{
    // The device calls back through a plain function pointer, which can carry no object: it finds the mixer here.
    static AudioMixer? mixer;

    readonly World world;
    readonly AudioStream stream;

    DesktopAudio(World world, AudioStream stream)
    {
        this.world = world;
        this.stream = stream;
    }

    public static IDisposable? Install(World world)
    {
        QuietSoundLibrary.Apply();
        // The game log says it once if there is no device; the library's own warning would say it twice.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            world.Log.Info("audio: no sound device; the game plays silent");
            return null;
        }
        var stream = Raylib.LoadAudioStream(AudioClip.SampleRate, 32, 1);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            world.Log.Info("audio: the sound device took no stream; the game plays silent");
            return null;
        }
        mixer = new AudioMixer();
        world.Services.Audio.Backend = mixer;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        world.Log.Info($"audio: sound device open, {AudioClip.SampleRate} Hz");
        return new DesktopAudio(world, stream);
    }

    public void Dispose()
    {
        world.Services.Audio.Backend = null;
        // Unloading waits for the device thread to leave the stream, so the mixer is not in use after it.
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        mixer = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        if (mixer is { } m) m.Render(output);
        else output.Clear();
    }
}
