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

    /// <summary>The sound device; null plays nothing.</summary>
    public IAudioBackend? Backend { get; set; }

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

    internal void PlayOneShot(AudioSource source, AudioClip clip)
    {
        Record(source, clip, AudioRequestKind.OneShot);
        Backend?.PlayOneShot(source, clip, source.Volume);
    }

    internal void SetVolume(AudioSource source) => Backend?.SetVolume(source, source.Volume);

    internal void Stop(AudioSource source) => Backend?.Stop(source);

    void Record(AudioSource source, AudioClip clip, AudioRequestKind kind)
    {
        if (requests.Count == Remembered) requests.RemoveAt(0);
        requests.Add(new AudioRequest(source.Name, clip.Name, kind, source.Volume));
    }
}
