using Emberwing.Engine;

namespace Emberwing.Game.Content;

/// <summary>
/// The game's sounds and its two music loops, made in code the first time each is asked for. Loudness is set here,
/// clip by clip: the breath and the blows carry the fight, the level's music sits about 6 dB under it, and the
/// mixer's limiter catches whatever piles up.
/// </summary>
public static class Sounds
{
    const float EffectPeak = 0.8f;
    const float MenuMusicPeak = 0.95f;
    const float LevelMusicPeak = 0.42f;

    static AudioClip? click, bite, kill, fail, clear, purchase, coin, notEnough, hurt, hit, roar, howl, bleat, snort, dragonHurt,
        footstep, wingBeat, adOpen, adClose, menuMusic, levelMusic;
    static AudioClip[]? breaths;

    /// <summary>A soft tick: a button pressed.</summary>
    public static AudioClip Click => click ??= Synth.Noise(0.03f, 1).BandPass(2600, 1800, 1.2f).Decay(0.03f)
        .Mix(Synth.Tone(Waveform.Sine, 1100, 0.05f).Decay(0.05f), gain: 0.6f)
        .FadeIn(0.001f).Normalize(EffectPeak * 0.7f).ToClip("click");

    /// <summary>The breath of the first flame type.</summary>
    public static AudioClip FireBreath => Breaths[0];

    /// <summary>
    /// One breath per flame type, each a roar that opens up and dies down, with hiss and crackle reaching the high
    /// bands: Ember crackles like a bonfire, Azure hisses like a torch, Venom sizzles and spits, Void rumbles deep.
    /// </summary>
    public static IReadOnlyList<AudioClip> Breaths => breaths ??=
    [
        Breath("fire", seed: 2, roarHz: 380, flutter: 23, hiss: 0.3f, crackle: 0.7f, pops: (24, 1500, 6500)),
        Breath("fire azure", seed: 30, roarHz: 560, flutter: 37, hiss: 0.65f, crackle: 0.3f, pops: (14, 3000, 9000)),
        Breath("fire venom", seed: 40, roarHz: 440, flutter: 11, hiss: 0.5f, crackle: 0.55f, pops: (44, 700, 3500)),
        Breath("fire void", seed: 50, roarHz: 240, flutter: 17, hiss: 0.35f, crackle: 0.35f, pops: (18, 4000, 10000)),
    ];

    /// <summary>Two quick clacks of teeth over a thump.</summary>
    public static AudioClip BiteSnap => bite ??= Synth.Glide(Waveform.Sine, 180, 60, 0.14f).Decay(0.14f)
        .Mix(Clack(4), gain: 0.9f)
        .Mix(Clack(5), 0.07f, 0.7f)
        .FadeIn(0.001f).Normalize(EffectPeak).ToClip("bite");

    /// <summary>A kill: a heavy blow that ends it, a body falling, and a rising chime of bells over them. The music steps back.</summary>
    public static AudioClip KillChime => kill ??= new AudioClip("kill", KillSamples()) { DucksMusic = true };

    static float[] KillSamples() => Synth.Silence(1.4f)
        .Mix(Impact(seed: 14, weight: 1.4f))
        .Mix(Synth.Glide(Waveform.Sine, 90, 38, 0.35f).Decay(0.35f).FadeIn(0.003f), 0.12f, 0.8f)
        .Mix(Synth.Noise(0.25f, 15).LowPass(900).Decay(0.2f).FadeIn(0.005f), 0.12f, 0.35f)
        .Mix(Bell(Note("E5"), 0.8f), 0.05f, 0.5f).Mix(Bell(Note("G#5"), 0.8f), 0.13f, 0.5f).Mix(Bell(Note("B5"), 0.8f), 0.21f, 0.5f)
        .Mix(Bell(Note("E6"), 1f), 0.29f, 0.45f).Mix(Glass(Note("B6"), 0.6f), 0.29f, 0.2f)
        .Normalize(EffectPeak);

    /// <summary>Three falling notes in a minor key, the last one sagging: the level is lost.</summary>
    public static AudioClip FailSting => fail ??= Synth.Silence(1.8f)
        .Mix(Horn(Note("G4"), 0.3f)).Mix(Horn(Note("Eb4"), 0.3f), 0.3f)
        .Mix(Synth.Glide(Waveform.Saw, Note("C4"), Note("B3"), 1.2f).LowPass(1100).Adsr(0.02f, 0.2f, 0.7f, 0.6f), 0.6f)
        .Mix(Synth.Tone(Waveform.Triangle, Note("C3"), 1.2f).Adsr(0.05f, 0.2f, 0.8f, 0.6f), 0.6f, 0.8f)
        .Normalize(EffectPeak).ToClip("fail");

    /// <summary>A quick major arpeggio into a held chord, with bells on top: the level is cleared.</summary>
    public static AudioClip ClearFanfare => clear ??= Synth.Silence(2.2f)
        .Mix(Horn(Note("C5"), 0.14f)).Mix(Horn(Note("E5"), 0.14f), 0.14f).Mix(Horn(Note("G5"), 0.14f), 0.28f)
        .Mix(Horn(Note("C5"), 1.5f), 0.42f, 0.7f).Mix(Horn(Note("E5"), 1.5f), 0.42f, 0.6f)
        .Mix(Horn(Note("G5"), 1.5f), 0.42f, 0.6f).Mix(Horn(Note("C6"), 1.5f), 0.42f, 0.5f)
        .Mix(Bell(Note("C6"), 1.2f), 0.42f, 0.5f).Mix(Bell(Note("G6"), 1f), 0.56f, 0.3f)
        .Normalize(EffectPeak).ToClip("clear");

    /// <summary>Two bright coin notes.</summary>
    public static AudioClip Purchase => purchase ??= Synth.Silence(0.7f)
        .Mix(CoinNote(Note("B5"), 0.1f)).Mix(CoinNote(Note("E6"), 0.6f), 0.09f)
        .Normalize(EffectPeak * 0.8f).ToClip("purchase");

    /// <summary>Three quick glassy pings rising: gems earned.</summary>
    public static AudioClip Coin => coin ??= Synth.Silence(0.75f)
        .Mix(Glass(Note("G6"), 0.3f)).Mix(Glass(Note("B6"), 0.35f), 0.06f, 0.8f).Mix(Glass(Note("D7"), 0.6f), 0.12f, 0.7f)
        .Mix(Synth.Noise(0.4f, 12).HighPass(7000).Decay(0.35f).FadeIn(0.01f), 0.12f, 0.12f)
        .Normalize(EffectPeak * 0.7f).ToClip("coin");

    /// <summary>Two low, dull buzzes: not enough gems.</summary>
    public static AudioClip NotEnough => notEnough ??= Synth.Silence(0.42f)
        .Mix(Buzz()).Mix(Buzz(), 0.22f)
        .Normalize(EffectPeak * 0.8f).ToClip("not enough");

    /// <summary>A short yelp that falls in pitch: an animal hurt.</summary>
    public static AudioClip AnimalHurt => hurt ??= Synth.Glide(Waveform.Saw, 520, 210, 0.3f).BandPass(1000, 600, 1.5f)
        .Mix(Synth.Noise(0.3f, 6).BandPass(1500, 800, 1f), gain: 0.3f)
        .Adsr(0.01f, 0.06f, 0.7f, 0.18f)
        .Normalize(EffectPeak * 0.7f).ToClip("hurt");

    /// <summary>A blow that lands on an animal: a thud with a crack and a sizzle on top.</summary>
    public static AudioClip Hit => hit ??= Impact(seed: 10, weight: 1).Normalize(EffectPeak * 0.9f).ToClip("hit");

    /// <summary>The dragon hurt: a blow on its hide and a low, pained growl. The music steps back.</summary>
    public static AudioClip DragonHurt => dragonHurt ??= new AudioClip("dragon hurt", DragonHurtSamples()) { DucksMusic = true };

    static float[] DragonHurtSamples() => Synth.Silence(0.6f)
        .Mix(Synth.Noise(0.08f, 16).BandPass(2200, 1200, 1f).Decay(0.07f).FadeIn(0.001f), gain: 0.8f)
        .Mix(Synth.Glide(Waveform.Sine, 110, 50, 0.25f).Decay(0.25f).FadeIn(0.002f))
        .Mix(Synth.Tone(Waveform.Saw, 0.5f, t => 150 - 60 * t).BandPass(700, 450, 0.9f).Tremolo(31, 0.5f)
            .Mix(Synth.Noise(0.5f, 17).BandPass(1400, 700, 0.8f), gain: 0.25f)
            .Adsr(0.03f, 0.1f, 0.7f, 0.25f), 0.03f, 1.3f)
        .Normalize(EffectPeak);

    /// <summary>A deer's alarm call: a short, nasal bleat that breaks at its end.</summary>
    public static AudioClip Bleat => bleat ??= Synth.Tone(Waveform.Saw, 0.45f, t => 640 + 120 * MathF.Sin(MathF.PI * t / 0.45f) - 200 * t)
        .BandPass(1600, 1300, 1.2f).Tremolo(24, 0.5f)
        .Mix(Synth.Noise(0.45f, 18).BandPass(2800, 2000, 1.5f), gain: 0.15f)
        .Adsr(0.02f, 0.08f, 0.7f, 0.2f)
        .Normalize(EffectPeak * 0.7f).ToClip("bleat");

    /// <summary>A rhino's snort and grunt: a blast of breath through the nose over a low bellow.</summary>
    public static AudioClip Snort => snort ??= Synth.Silence(0.8f)
        .Mix(Synth.Noise(0.3f, 19).BandPass(900, 2400, 0.8f).Adsr(0.01f, 0.05f, 0.6f, 0.2f))
        .Mix(Synth.Tone(Waveform.Saw, 0.55f, t => 85 - 20 * t).LowPass(700).Tremolo(19, 0.6f).Adsr(0.04f, 0.1f, 0.7f, 0.25f), 0.22f, 0.9f)
        .Normalize(EffectPeak * 0.75f).ToClip("snort");

    /// <summary>One of the dragon's heavy feet: a low thud with grit under it.</summary>
    public static AudioClip Footstep => footstep ??= Synth.Glide(Waveform.Sine, 95, 45, 0.14f).Decay(0.14f).FadeIn(0.002f)
        .Mix(Synth.Noise(0.07f, 21).BandPass(2600, 1800, 1f).Decay(0.06f).FadeIn(0.001f), gain: 0.35f)
        .Mix(Synth.Noise(0.1f, 22).LowPass(500).Decay(0.08f).FadeIn(0.002f), gain: 0.6f)
        .Normalize(EffectPeak * 0.45f).ToClip("footstep");

    /// <summary>A beat of the dragon's wings: a push of air that swells and falls, over a soft low thump.</summary>
    public static AudioClip WingBeat => wingBeat ??= Synth.Noise(0.45f, 23).BandPass(350, 1100, 0.8f)
        .Mix(Synth.Noise(0.45f, 24).HighPass(2500).LowPass(6000), gain: 0.15f)
        .Adsr(0.12f, 0.1f, 0.6f, 0.22f)
        .Mix(Synth.Glide(Waveform.Sine, 70, 45, 0.25f).Adsr(0.08f, 0.05f, 0.6f, 0.12f), 0.05f, 0.7f)
        .Normalize(EffectPeak * 0.5f).ToClip("wing beat");

    /// <summary>An ad card comes up: a quick rising sweep of air and a soft chime.</summary>
    public static AudioClip AdOpen => adOpen ??= Synth.Silence(0.6f)
        .Mix(Synth.Noise(0.35f, 25).BandPass(600, 5000, 1.2f).Adsr(0.2f, 0.05f, 0.7f, 0.1f))
        .Mix(Glass(Note("A6"), 0.3f), 0.25f, 0.5f)
        .Normalize(EffectPeak * 0.5f).ToClip("ad open");

    /// <summary>An ad card goes: a falling sweep of air.</summary>
    public static AudioClip AdClose => adClose ??= Synth.Noise(0.25f, 26).BandPass(4000, 700, 1.2f).Adsr(0.01f, 0.05f, 0.7f, 0.15f)
        .Normalize(EffectPeak * 0.45f).ToClip("ad close");

    /// <summary>A big cat's roar: a low, growling voice that swells and sinks, with breath through it.</summary>
    public static AudioClip Roar => roar ??= Synth.Tone(Waveform.Saw, 1.2f, RoarPitch).BandPass(800, 450, 0.9f).Tremolo(27, 0.55f)
        .Mix(Synth.Noise(1.2f, 9).BandPass(650, 350, 0.8f).Tremolo(27, 0.4f), gain: 0.7f)
        .Mix(Synth.Tone(Waveform.Sine, 1.2f, t => RoarPitch(t) / 2), gain: 0.4f)
        .Mix(Synth.Noise(1.2f, 27).BandPass(2400, 1500, 1.2f).Tremolo(27, 0.6f), gain: 0.12f)
        .LowPass(3500).Adsr(0.1f, 0.35f, 0.7f, 0.6f)
        .Normalize(EffectPeak * 0.8f).ToClip("roar");

    /// <summary>A wolf's howl: a voice that slides up, holds with a waver, and sinks away.</summary>
    public static AudioClip Howl => howl ??= Synth.Tone(Waveform.Sine, 1.8f, HowlPitch)
        .Mix(Synth.Tone(Waveform.Sine, 1.8f, t => 2 * HowlPitch(t)), gain: 0.2f)
        .Mix(Synth.Tone(Waveform.Triangle, 1.8f, t => 3 * HowlPitch(t)), gain: 0.06f)
        .Mix(Synth.Noise(1.8f, 13).BandPass(1400, 1000, 0.7f), gain: 0.05f)
        .Adsr(0.2f, 0.3f, 0.85f, 0.6f)
        .Normalize(EffectPeak * 0.55f).ToClip("howl");

    /// <summary>A calm loop for the menu: pads, a plucked arpeggio and a bell tune in F major.</summary>
    public static AudioClip MenuMusic => menuMusic ??= MenuSamples().ToClip("menu music");

    /// <summary>The same, kept in <paramref name="cache"/> between runs: it takes longer to make than the rest of the menu.</summary>
    public static AudioClip KeptMenuMusic(BuildCache cache) => menuMusic ??= cache.Samples("menu music", MenuSamples).ToClip("menu music");

    static float[] MenuSamples() => MenuTrack().Saturate(1.2f).Normalize(MenuMusicPeak);

    /// <summary>A driving loop for the levels, in D minor, with drums.</summary>
    public static AudioClip LevelMusic => levelMusic ??= LevelTrack().Normalize(LevelMusicPeak).ToClip("level music");

    static float[] MenuTrack()
    {
        string[][] chords =
        [
            ["F3", "A3", "C4"], ["E3", "A3", "C4"], ["F3", "Bb3", "D4"], ["E3", "G3", "C4"],
            ["F3", "A3", "C4"], ["E3", "A3", "C4"], ["F3", "Bb3", "D4"], ["E3", "G3", "C4"],
            ["F3", "A3", "D4"], ["F3", "Bb3", "D4"], ["F3", "A3", "C4"], ["E3", "G3", "C4"],
        ];
        string[] roots = ["F2", "A2", "Bb1", "C2", "F2", "A2", "Bb1", "C2", "D2", "Bb1", "F2", "C2"];
        var song = new Sequencer(80, 4 * chords.Length);
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var c = chords[bar];
            foreach (var note in c) song.Line(Pad, bar * 4, 4, note, 0.08f);
            song.Line(Bass, bar * 4, 1, $"{roots[bar]} . . {roots[bar]}", 0.15f);
            song.Line(PluckedString, bar * 4, 0.5f, $"{Up(c[0])} {Up(c[1])} {Up(c[2])} {Up(Up(c[1]))} {Up(Up(c[2]))} {Up(Up(c[1]))} {Up(c[2])} {Up(c[1])}", 0.45f);
            song.Line(Shaker, bar * 4, 0.5f, "C1 C1 C1 C1 C1 C1 C1 C1", 0.4f);
        }
        const string tune =
            "C5 . A4 C5  E5 . C5 A4  D5 . F5 D5  C5 . . -  " +
            "C5 . A4 C5  E5 . G5 E5  F5 . D5 Bb4  G4 . . -  " +
            "D5 . F5 A5  G5 . F5 D5  C5 . A4 F4  G4 . E4 .";
        song.Line(Bell, 0, 1, tune, 0.35f);
        // The tune an octave up on glass, a shimmer over it.
        song.Line(Glass, 0, 1, string.Join(' ', tune.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => n is "." or "-" ? n : Up(n))), 0.3f);
        return song.Render();
    }

    static float[] LevelTrack()
    {
        string[][] chords = [["D3", "F3", "A3"], ["D3", "F3", "Bb3"], ["E3", "G3", "C4"], ["E3", "A3", "C4"]];
        string[] roots = ["D2", "Bb1", "C2", "A1"];
        const int bars = 16;
        var song = new Sequencer(112, 4 * bars);
        for (var bar = 0; bar < bars; bar++)
        {
            var c = chords[bar % 4];
            var root = roots[bar % 4];
            foreach (var note in c) song.Line(Pad, bar * 4, 4, note, 0.12f);
            song.Line(Bass, bar * 4, 0.5f, $"{root} {root} {Up(root)} {root} {root} {root} {Up(root)} {root}", 0.25f);
            song.Line(PluckedString, bar * 4, 0.5f, $"{c[0]} {c[1]} {c[2]} {Up(c[0])} {c[2]} {c[1]} {Up(c[0])} {c[2]}", 0.3f);
            song.Line(Kick, bar * 4, 1, "C1 - C1 -", 0.5f).Line(Snare, bar * 4, 1, "- C1 - C1", 0.45f);
            song.Line(Shaker, bar * 4, 0.5f, "C1 C1 C1 C1 C1 C1 C1 C1", 0.3f);
        }
        song.Line(Horn, 32, 1,
            "A4 . . D5  C5 . Bb4 A4  G4 . . C5  A4 . . -  " +
            "A4 . . D5  F5 . E5 D5  C5 . E5 G5  A5 . . -  " +
            "F5 . E5 D5  D5 . C5 Bb4  C5 . Bb4 G4  A4 . . -  " +
            "A4 . D5 E5  F5 . E5 D5  E5 . C5 E5  D5 . . -", 0.35f);
        return song.Render();
    }

    // ---- instruments: a frequency and a held time in, samples that may ring on out ----

    static float[] Pad(float hz, float seconds) =>
        Synth.Tone(Waveform.Triangle, hz * 0.997f, seconds + 0.6f)
            .Mix(Synth.Tone(Waveform.Triangle, hz * 1.003f, seconds + 0.6f))
            .Mix(Synth.Tone(Waveform.Saw, hz * 2.002f, seconds + 0.6f), gain: 0.25f)
            .LowPass(hz * 8).Adsr(0.4f, 0.4f, 0.8f, 0.8f);

    static float[] Bass(float hz, float seconds) =>
        Synth.Tone(Waveform.Sine, hz, seconds + 0.05f)
            .Mix(Synth.Tone(Waveform.Triangle, hz * 2, seconds + 0.05f), gain: 0.25f)
            .Adsr(0.005f, 0.15f, 0.7f, 0.06f);

    static float[] PluckedString(float hz, float seconds) =>
        Synth.Pluck(hz, seconds + 0.8f, (int)hz).LowPass(hz * 9).FadeIn(0.002f).Decay(seconds + 0.8f);

    static float[] Bell(float hz, float seconds) =>
        Synth.Tone(Waveform.Sine, hz, seconds + 1).Decay(seconds + 1)
            .Mix(Synth.Tone(Waveform.Sine, hz * 2, seconds + 1).Decay(0.6f), gain: 0.3f)
            .Mix(Synth.Tone(Waveform.Sine, hz * 3, seconds + 1).Decay(0.3f), gain: 0.12f)
            .FadeIn(0.003f);

    static float[] Horn(float hz, float seconds) =>
        Synth.Tone(Waveform.Saw, hz, seconds + 0.1f).Mix(Synth.Tone(Waveform.Square, hz * 1.002f, seconds + 0.1f), gain: 0.3f)
            .LowPass(hz * 4).Adsr(0.03f, 0.1f, 0.75f, 0.12f);

    static float[] Kick(float hz, float seconds) => Synth.Glide(Waveform.Sine, 140, 45, 0.3f).Decay(0.3f).FadeIn(0.001f);

    static float[] Snare(float hz, float seconds) =>
        Synth.Noise(0.2f, 7).BandPass(2000, 1200, 0.8f).Decay(0.18f)
            .Mix(Synth.Noise(0.15f, 28).HighPass(4500).Decay(0.12f), gain: 0.6f)
            .Mix(Synth.Tone(Waveform.Triangle, 190, 0.1f).Decay(0.1f), gain: 0.5f);

    static float[] Shaker(float hz, float seconds) => Synth.Noise(0.05f, 8).HighPass(5000).LowPass(11000).Adsr(0.005f, 0.01f, 0.5f, 0.03f);

    static float[] Glass(float hz, float seconds) =>
        Synth.Tone(Waveform.Sine, hz, seconds).Decay(seconds)
            .Mix(Synth.Tone(Waveform.Sine, hz * 2.76f, seconds).Decay(seconds * 0.3f), gain: 0.25f)
            .FadeIn(0.002f);

    /// <summary>
    /// A breath of fire: a roar of noise that opens up as the flame leaves and dies down, fluttering in the throat,
    /// over a rumble, with the hiss of the flame and crackle on top.
    /// </summary>
    static AudioClip Breath(string name, int seed, float roarHz, float flutter, float hiss, float crackle, (int Count, float FromHz, float ToHz) pops)
    {
        const float Seconds = 0.9f;
        var roar = Synth.Noise(Seconds, seed).BandPass(roarHz, roarHz * 2.4f, 0.6f).Tremolo(flutter, 0.35f)
            .Mix(Synth.Noise(Seconds, seed + 1).LowPass(160), gain: 1.6f)
            .Normalize(1);
        var air = Synth.Noise(Seconds, seed + 2).HighPass(2500, 5000).LowPass(10000).Normalize(1);
        return roar.Mix(air, gain: hiss).Mix(Crackle(Seconds, seed + 3, pops.Count, pops.FromHz, pops.ToHz), gain: crackle)
            .Adsr(0.05f, 0.25f, 0.7f, 0.4f)
            .Normalize(EffectPeak).ToClip(name);
    }

    /// <summary>A blow landing: a low thud, a crack, and a short sizzle of burnt hide.</summary>
    static float[] Impact(int seed, float weight) =>
        Synth.Glide(Waveform.Sine, 120 / weight, 42, 0.28f * weight).Decay(0.28f * weight).FadeIn(0.001f)
            .Mix(Synth.Noise(0.1f, seed).LowPass(1400).Decay(0.08f).FadeIn(0.001f), gain: 0.8f)
            .Mix(Synth.Noise(0.05f, seed + 1).BandPass(3200, 1600, 1.2f).Decay(0.04f).FadeIn(0.0005f), gain: 0.7f)
            .Mix(Synth.Noise(0.3f, seed + 2).HighPass(5000).Decay(0.25f).FadeIn(0.01f), 0.02f, 0.25f);

    /// <summary>Pops of burning wood, scattered at random over the time.</summary>
    static float[] Crackle(float seconds, int seed, int pops, float fromHz, float toHz)
    {
        var random = new Random(seed);
        var s = Synth.Silence(seconds);
        for (var i = 0; i < pops; i++)
        {
            var hz = fromHz + (toHz - fromHz) * random.NextSingle();
            var pop = Synth.Noise(0.012f, seed + i).BandPass(hz, hz, 2).Decay(0.012f).FadeIn(0.0005f);
            s.Mix(pop, random.NextSingle() * seconds * 0.8f, 0.3f + 0.7f * random.NextSingle());
        }
        return s.Normalize(1);
    }

    // A quick swell in pitch, then a long sag.
    static float RoarPitch(float t) => t < 0.3f ? 80 + 40 * Ease(t / 0.3f) : 120 - 55 * Ease(MathF.Min(1, (t - 0.3f) / 0.9f));

    // Up a sixth, held with a waver, and down again.
    static float HowlPitch(float t)
    {
        var line = t < 0.4f ? 380 + 240 * Ease(t / 0.4f) : t < 1.1f ? 620 - 20 * (t - 0.4f) : 606 - 240 * Ease((t - 1.1f) / 0.7f);
        return line * (1 + 0.012f * MathF.Min(1, t / 0.5f) * MathF.Sin(2 * MathF.PI * 5.5f * t));
    }

    static float Ease(float x) => x * x * (3 - 2 * x);

    static float[] Clack(int seed) => Synth.Noise(0.04f, seed).BandPass(2800, 1600, 2f).Decay(0.04f);

    static float[] CoinNote(float hz, float seconds) =>
        Synth.Tone(Waveform.Square, hz, seconds).LowPass(hz * 3).Mix(Synth.Tone(Waveform.Sine, hz * 2, seconds), gain: 0.3f)
            .Adsr(0.002f, 0.05f, 0.6f, seconds * 0.7f);

    static float[] Buzz() =>
        Synth.Tone(Waveform.Saw, 110, 0.16f).Mix(Synth.Tone(Waveform.Square, 116, 0.16f), gain: 0.6f)
            .LowPass(900).Adsr(0.01f, 0.03f, 0.8f, 0.05f);

    static float Note(string name) => Synth.Frequency(name);

    /// <summary>The same note an octave higher.</summary>
    static string Up(string note) => note[..^1] + (char)(note[^1] + 1);
}
