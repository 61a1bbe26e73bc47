using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Content.Models;
using static Emberwing.Game.Content.Models.ModelKit;

namespace Emberwing.Game.Content.Animals;

/// <summary>
/// One species, every number of it: its build and colours, its minimap marker, its attack clip (seconds and lunge),
/// hit points, attack distance in world units, bite strength, patrol speed in units per second, the radius and
/// number of points of its patrol loop round its hunting ground, how long it halts at each point (shortest and
/// longest, in seconds), its call, and whether it stops to call on its patrol.
/// </summary>
/// <remarks>
/// Attack distance and bite strength grow from deer to lion, and each strikes from where the dragon's own bite
/// reaches back: a deer's bite takes a tenth of the shield, a lion's a fifth. Wolves and lions prowl wide loops with
/// short halts, so that they find a dragon that waits near their ground, and howl or roar at some of their points;
/// deer and rhinos graze on small loops, and bleat or snort as they turn on the dragon.
/// </remarks>
public sealed record Breed(
    string Name, QuadrupedShape Shape, Vector4 Marker, float AttackSeconds, float Lunge,
    float Health, float AttackDist, float HealthReduce, float WalkSpeed, float LoopRadius, int LoopPoints, (float Min, float Max) Halt,
    Func<AudioClip> Call, bool CallsOnPatrol)
{
    /// <summary>Slender and tan with a white belly and tall antlers.</summary>
    public static readonly Breed Deer = new("deer", new QuadrupedShape
    {
        BodyLength = 1.25f, BodyRadius = 0.27f, LegLength = 0.85f, LegRadius = 0.06f, NeckLength = 0.6f, NeckLean = 25,
        HeadSize = new(0.22f, 0.24f, 0.44f), EarLength = 0.2f, TailLength = 0.16f, Antlers = 0.6f,
        Coat = Rgb(0xA86B3C), Belly = Rgb(0xF1E6D2), TailColour = Rgb(0xF4EEE2), Accent = Rgb(0xE8D7B0), Feet = Rgb(0x2E2218),
    }, Rgb(0xE0A060), AttackSeconds: 1.2f, Lunge: 0.15f,
        Health: 60, AttackDist: 3.6f, HealthReduce: 4, WalkSpeed: 1.6f, LoopRadius: 4, LoopPoints: 4, Halt: (2, 5),
        Call: () => Sounds.Bleat, CallsOnPatrol: false);

    /// <summary>Heavy, slate grey, short thick legs and a great horn on the snout.</summary>
    public static readonly Breed Rhino = new("rhino", new QuadrupedShape
    {
        BodyLength = 2.1f, BodyRadius = 0.62f, LegLength = 0.6f, LegRadius = 0.2f, NeckLength = 0.4f, NeckLean = 100,
        HeadSize = new(0.5f, 0.5f, 0.8f), EarLength = 0.16f, TailLength = 0.3f, TailThickness = 0.08f, Horn = 0.6f,
        Coat = Rgb(0x7D7F86), Belly = Rgb(0x9A9CA2), TailColour = Rgb(0x6A6C72), Accent = Rgb(0xE9E2CF), Feet = Rgb(0x4A4B50),
    }, Rgb(0xB8BCC8), AttackSeconds: 1.4f, Lunge: 0.35f,
        Health: 150, AttackDist: 4.5f, HealthReduce: 6, WalkSpeed: 1.2f, LoopRadius: 5, LoopPoints: 4, Halt: (2, 5),
        Call: () => Sounds.Snort, CallsOnPatrol: false);

    /// <summary>Lean and grey with pale legs, pricked ears, a long muzzle and a bushy tail.</summary>
    public static readonly Breed Wolf = new("wolf", new QuadrupedShape
    {
        BodyLength = 1.2f, BodyRadius = 0.25f, LegLength = 0.6f, LegRadius = 0.065f, NeckLength = 0.35f, NeckLean = 55,
        HeadSize = new(0.27f, 0.25f, 0.5f), EarLength = 0.2f, TailLength = 0.65f, TailThickness = 0.45f,
        Coat = Rgb(0x6E7479), Belly = Rgb(0xC9CCCF), TailColour = Rgb(0x5C6267), Feet = Rgb(0xB8BBBE), Eyes = Rgb(0xE8C040),
    }, Rgb(0x7FA8D8), AttackSeconds: 0.8f, Lunge: 0.3f,
        Health: 80, AttackDist: 4.5f, HealthReduce: 5, WalkSpeed: 2.6f, LoopRadius: 5, LoopPoints: 6, Halt: (0.4f, 1.2f),
        Call: () => Sounds.Howl, CallsOnPatrol: true);

    /// <summary>Tawny and powerful, with a dark shaggy mane and a tufted tail.</summary>
    public static readonly Breed Lion = new("lion", new QuadrupedShape
    {
        BodyLength = 1.7f, BodyRadius = 0.36f, LegLength = 0.7f, LegRadius = 0.11f, NeckLength = 0.5f, NeckLean = 50,
        HeadSize = new(0.36f, 0.34f, 0.46f), EarLength = 0.12f, TailLength = 0.85f, TailThickness = 0.15f, Mane = 0.38f, TailTuft = 0.1f,
        Coat = Rgb(0xD19A4C), Belly = Rgb(0xE8C88E), TailColour = Rgb(0xC48E44), Accent = Rgb(0x7A3E1A), Feet = Rgb(0xB98740),
    }, Rgb(0xF2C14E), AttackSeconds: 0.9f, Lunge: 0.45f,
        Health: 120, AttackDist: 5, HealthReduce: 8, WalkSpeed: 2.3f, LoopRadius: 5.5f, LoopPoints: 6, Halt: (0.4f, 1.2f),
        Call: () => Sounds.Roar, CallsOnPatrol: true);

    public static readonly IReadOnlyList<Breed> All = [Deer, Rhino, Wolf, Lion];

    /// <summary>From the feet to the top of the back.</summary>
    public float BackHeight => Shape.LegLength + Shape.BodyRadius * 1.6f;

    /// <summary>How high the root stands over the ground, where its patrol points float: half the larger of the body's height and length.</summary>
    public float Reach => MathF.Max(BackHeight, Shape.BodyLength + Shape.BodyRadius) / 2;
}
