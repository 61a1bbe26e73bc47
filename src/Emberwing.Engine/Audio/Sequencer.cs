namespace Emberwing.Engine;

/// <summary>Plays one note: its frequency and how long it is held, in seconds; it may ring on past that. The same note gives the same samples.</summary>
public delegate float[] Instrument(float hz, float seconds);

/// <summary>
/// A looping music track: lines of notes on a beat grid, rendered into exactly one loop. Whatever rings past the
/// loop's end sounds again at its start, so the loop joins without a seam.
/// </summary>
public sealed class Sequencer
{
    readonly float beatSeconds;
    readonly int beats;
    readonly List<(Instrument Play, float Beat, float Beats, float Hz, float Gain)> notes = [];

    public Sequencer(float beatsPerMinute, int beats)
    {
        if (!(beatsPerMinute > 0) || beats <= 0)
            throw new ArgumentOutOfRangeException(nameof(beats), "a track needs a tempo and at least one beat");
        beatSeconds = 60f / beatsPerMinute;
        this.beats = beats;
    }

    public float Seconds => beats * beatSeconds;

    public Sequencer Note(Instrument instrument, float beat, float lengthInBeats, float hz, float gain = 1)
    {
        notes.Add((instrument, beat, lengthInBeats, hz, gain));
        return this;
    }

    /// <summary>
    /// A line of notes, one every <paramref name="stepBeats"/> from <paramref name="beat"/> on, written like
    /// "C4 E4 G4 . - Bb3": a note name with its octave (C4 is middle C), "." holds the note before one step
    /// longer, "-" is a rest. Chords are several lines.
    /// </summary>
    public Sequencer Line(Instrument instrument, float beat, float stepBeats, string line, float gain = 1)
    {
        var steps = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < steps.Length; i++)
        {
            if (steps[i] is "." or "-") continue;
            var held = 1;
            while (i + held < steps.Length && steps[i + held] == ".") held++;
            Note(instrument, beat + i * stepBeats, held * stepBeats, Synth.Frequency(steps[i]), gain);
        }
        return this;
    }

    public float[] Render()
    {
        var loop = new float[Synth.SamplesFor(Seconds)];
        var played = new Dictionary<(Instrument, float, float), float[]>();
        foreach (var (play, beat, length, hz, gain) in notes)
        {
            var start = Synth.SamplesFor(beat * beatSeconds);
            var seconds = length * beatSeconds;
            if (!played.TryGetValue((play, hz, seconds), out var sound)) played[(play, hz, seconds)] = sound = play(hz, seconds);
            for (var done = 0; done < sound.Length;)
            {
                var at = (start + done) % loop.Length;
                var n = Math.Min(sound.Length - done, loop.Length - at);
                for (var i = 0; i < n; i++) loop[at + i] += sound[done + i] * gain;
                done += n;
            }
        }
        return loop;
    }
}
