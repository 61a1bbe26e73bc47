using System.Globalization;
using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Hud;

/// <summary>
/// Numbers that pop up at a place in the world, rise and fade: the damage of each hit over the animal it struck,
/// what a bite cost the dragon over the dragon. They follow their place as the camera moves, on scaled time, so a
/// pause holds them; the newest takes the slot of the oldest when all are showing.
/// </summary>
public class HitNumbers : Component
{
    public const float Life = 0.95f;
    /// <summary>Canvas units a number rises over its life.</summary>
    const float Rise = 80;
    /// <summary>Canvas units to either side of its place, in turn, so that numbers in quick succession do not cover each other or the bar above.</summary>
    const float Aside = 46;
    const float Pop = 0.14f, FadeFrom = 0.55f;

    /// <summary>One per number that can show at once, each holding its text and, beneath it, the text's shadow.</summary>
    public RectTransform?[] slots = [];
    public Label?[] texts = [];
    public Label?[] shades = [];

    static readonly string[] Gains = new string[200], Losses = new string[200];
    Vector3[] places = [];
    float[] ages = [], baseSizes = [], sizes = [];
    int newest;

    protected override void OnStarted()
    {
        places = new Vector3[slots.Length];
        ages = new float[slots.Length];
        baseSizes = new float[slots.Length];
        sizes = new float[slots.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            baseSizes[i] = texts[i]?.FontSize ?? 0;
            slots[i]?.Object.SetActive(false);
        }
    }

    /// <summary>Shows <paramref name="amount"/> (with a minus for a <paramref name="loss"/>) rising from a world position.</summary>
    public void Show(Vector3 at, int amount, Vector4 colour, bool loss = false, float scale = 1)
    {
        if (slots.Length == 0) return;
        var i = Free();
        places[i] = at;
        ages[i] = 0;
        sizes[i] = baseSizes[i] * scale;
        var text = Figure(amount, loss);
        if (texts[i] is { } label)
        {
            label.Text = text;
            label.Colour = colour;
        }
        if (shades[i] is { } shade) shade.Text = text;
        slots[i]?.Object.SetActive(true);
        Place(i);
    }

    protected override void OnAfterFrame()
    {
        var dt = World.Time.Delta;
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is not { Object.ActiveSelf: true } slot) continue;
            ages[i] += dt;
            if (ages[i] >= Life) slot.Object.SetActive(false);
            else Place(i);
        }
    }

    // An idle slot, else the oldest.
    int Free()
    {
        for (var k = 1; k <= slots.Length; k++)
        {
            var i = (newest + k) % slots.Length;
            if (slots[i] is not { Object.ActiveSelf: true }) return newest = i;
        }
        return newest = (newest + 1) % slots.Length;
    }

    void Place(int i)
    {
        if (slots[i] is not { } slot || slot.Canvas is not { } canvas) return;
        var camera = Camera.Main(World);
        var toPlace = camera == null ? Vector3.Zero : places[i] - camera.Transform.Position;
        var seen = camera != null && Vector3.Dot(toPlace, camera.Transform.Forward) > 0;
        var t = ages[i] / Life;
        var alpha = seen ? Math.Clamp((1 - t) / (1 - FadeFrom), 0, 1) : 0;
        var size = sizes[i] * (1 + 0.6f * Math.Max(0, 1 - ages[i] / Pop));
        foreach (var label in (ReadOnlySpan<Label?>)[texts[i], shades[i]])
        {
            if (label == null) continue;
            label.Alpha = alpha;
            label.FontSize = size;
        }
        if (!seen) return;
        var device = World.Services.Device;
        var screen = camera!.WorldToScreen(places[i], device.ScreenWidth, device.ScreenHeight);
        // Out fast, then easing: the number jumps off the blow and floats.
        var rise = Rise * (1 - (1 - t) * (1 - t));
        slot.AnchoredPosition = canvas.ToCanvas(screen) + new Vector2(i % 2 == 0 ? Aside : -Aside, rise);
    }

    static string Figure(int amount, bool loss)
    {
        var cache = loss ? Losses : Gains;
        if (amount < 0 || amount >= cache.Length) return (loss ? "-" : "") + amount.ToString(CultureInfo.InvariantCulture);
        return cache[amount] ??= (loss ? "-" : "") + amount.ToString(CultureInfo.InvariantCulture);
    }
}
