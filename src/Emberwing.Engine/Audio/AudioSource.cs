namespace Emberwing.Engine;

/// <summary>
/// Plays its clip (looping or not) and one-shot clips at its volume. Sound follows real time, so a paused game
/// does not hold it. A source sounds only while it is active; disabling it silences it.
/// </summary>
public class AudioSource : Component
{
    float volume = 1f;
    AudioClip? current;
    bool looping;
    bool paused;
    double endsAt;
    double pausedLeft;

    public AudioClip? Clip { get; set; }
    /// <summary>Read when <see cref="Play"/> starts the clip.</summary>
    public bool Loop { get; set; }
    public bool PlayOnStart { get; set; }
    /// <summary>Read when a clip or one-shot starts.</summary>
    public AudioBus Bus { get; set; }

    /// <summary>0 to 1; applies at once to the clip and to one-shots still sounding.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
            if (IsActive) World.Services.Audio.SetVolume(this);
        }
    }

    /// <summary>The clip has been played, is not paused, and has not reached its end.</summary>
    public bool IsPlaying => current != null && !paused && (looping || World.Time.RealNow < endsAt);

    protected internal override void OnStarted()
    {
        if (PlayOnStart) Play();
    }

    protected internal override void OnDisabled()
    {
        current = null;
        paused = false;
        World.Services.Audio.Stop(this);
    }

    protected internal override void OnCopied(Component source, CopyMap map)
    {
        current = null;
        paused = false;
    }

    /// <summary>Plays the clip from its start; a paused clip goes on from where it was paused.</summary>
    public void Play()
    {
        if (Clip == null || !Sounds(Clip)) return;
        var audio = World.Services.Audio;
        if (paused && current == Clip)
        {
            paused = false;
            endsAt = World.Time.RealNow + pausedLeft;
            audio.Resume(this, Clip);
            return;
        }
        current = Clip;
        looping = Loop;
        paused = false;
        endsAt = World.Time.RealNow + Clip.Length;
        audio.Play(this, Clip, looping);
    }

    public void Pause()
    {
        var clip = current ?? Clip;
        if (clip == null || !Sounds(clip)) return;
        if (IsPlaying)
        {
            paused = true;
            pausedLeft = endsAt - World.Time.RealNow;
        }
        World.Services.Audio.Pause(this, clip);
    }

    /// <summary>Plays the clip once over whatever else this source plays, at <paramref name="scale"/> (0 to 1) of the source's volume.</summary>
    public void PlayOneShot(AudioClip clip, float scale = 1)
    {
        if (Sounds(clip)) World.Services.Audio.PlayOneShot(this, clip, float.IsNaN(scale) ? 0 : Math.Clamp(scale, 0f, 1f));
    }

    bool Sounds(AudioClip clip)
    {
        if (IsActive) return true;
        if (Live) World.Log.Warn($"audio source '{Name}' is not active: '{clip.Name}' does not play");
        return false;
    }
}
