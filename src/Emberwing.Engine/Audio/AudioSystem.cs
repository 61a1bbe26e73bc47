namespace Emberwing.Engine;

/// <summary>
/// Plays audio sources through a backend; silent without one. Every request is also remembered (the most recent
/// ones), so tests can read what would have sounded.
/// </summary>
public class AudioSystem
{
    public const int Remembered = 1000;

    readonly List<AudioRequest> requests = [];
    World? world;
    IAudioBackend? backend;
    float musicVolume = 1, effectsVolume = 1;

    /// <summary>The sound device; null plays nothing. A new one takes the bus volumes set so far.</summary>
    public IAudioBackend? Backend
    {
        get => backend;
        set
        {
            backend = value;
            backend?.SetBusVolume(AudioBus.Music, musicVolume);
            backend?.SetBusVolume(AudioBus.Effects, effectsVolume);
        }
    }

    /// <summary>The player's music volume, 0 to 1, over every source on the music bus.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set => Backend?.SetBusVolume(AudioBus.Music, musicVolume = Volume(value));
    }

    /// <summary>The player's effects volume, 0 to 1, over every source on the effects bus.</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set => Backend?.SetBusVolume(AudioBus.Effects, effectsVolume = Volume(value));
    }

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<AudioRequest> Requests => requests;

    public void ClearRequests() => requests.Clear();

    internal void Attach(World owner) => world = owner;

    internal void Play(AudioSource source, AudioClip clip, bool loop)
    {
        Record(source, clip, AudioRequestKind.Play);
        Backend?.Play(source, clip, loop, source.Volume);
    }

    internal void Resume(AudioSource source, AudioClip clip)
    {
        Record(source, clip, AudioRequestKind.Play);
        Backend?.Resume(source);
    }

    internal void Pause(AudioSource source, AudioClip clip)
    {
        Record(source, clip, AudioRequestKind.Pause);
        Backend?.Pause(source);
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, float scale)
    {
        Record(source, clip, AudioRequestKind.OneShot);
        Backend?.PlayOneShot(source, clip, source.Volume, scale);
    }

    internal void SetVolume(AudioSource source) => Backend?.SetVolume(source, source.Volume);

    internal void Stop(AudioSource source) => Backend?.Stop(source);

    static float Volume(float value) => float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);

    void Record(AudioSource source, AudioClip clip, AudioRequestKind kind)
    {
        if (requests.Count == Remembered) requests.RemoveAt(0);
        requests.Add(new AudioRequest(source.Name, clip.Name, kind, source.Volume));
    }
}
