namespace Emberwing.Engine;

/// <summary>A sound made in code: mono samples at a fixed rate.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 44100;

    public AudioClip(string name, float[] samples)
    {
        Name = name;
        Samples = samples;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public float Length => Samples.Length / (float)SampleRate;
    /// <summary>The music steps back while this clip begins, so a moment that matters is heard over it.</summary>
    public bool DucksMusic { get; init; }

    public override string ToString() => Name;
}
