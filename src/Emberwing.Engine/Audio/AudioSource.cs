namespace Emberwing.Engine;

/// <summary>Plays a clip (looping or not) and one-shot clips at a volume.</summary>
public class AudioSource : Component
{
    float volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnStart { get; set; }
    public float Volume { get => volume; set => volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f); }

    public void Play() { }
    public void Pause() { }
    public void PlayOneShot(AudioClip clip) { }
}
