namespace Emberwing.Engine;

/// <summary>Where sound goes: a device, or nothing. Every call comes from the main thread and returns at once.</summary>
public interface IAudioBackend
{
    /// <summary>Starts the source's clip from the beginning, replacing what the source played before.</summary>
    void Play(AudioSource source, AudioClip clip, bool loop, float volume);
    /// <summary>Holds the source's clip where it is.</summary>
    void Pause(AudioSource source);
    /// <summary>Goes on with a paused clip from where it was held.</summary>
    void Resume(AudioSource source);
    /// <summary>Plays a clip once beside whatever the source already plays, at <paramref name="scale"/> of the source's volume.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume, float scale);
    /// <summary>Applies to the source's clip and to its one-shots that are still sounding.</summary>
    void SetVolume(AudioSource source, float volume);
    /// <summary>Silences the source: its clip and its one-shots.</summary>
    void Stop(AudioSource source);
    /// <summary>The player's volume over every source on the bus.</summary>
    void SetBusVolume(AudioBus bus, float volume);
}
