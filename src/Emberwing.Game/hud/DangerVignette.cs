using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Wildlife;

namespace Emberwing.Game.Hud;

/// <summary>
/// While an animal drains the dragon, the screen's edges flash red, the edge reddens on the side the attack comes from
/// and fades after, and what the bite took rises over the dragon in the colour of the bar it came off; with health
/// below a quarter the health bar beats and the whole edge glows faintly. It lives under the in-play interface, so
/// the break screens hide it.
/// </summary>
public class DangerVignette : Component
{
    public const float LowHealth = 0.25f;
    /// <summary>Per second.</summary>
    const float Fade = 1.6f;
    /// <summary>How long the red flash of a bite lasts: every edge at once, fading fast.</summary>
    const float FlashSeconds = 0.3f;
    static readonly Picture Edge = Pictures.Gradient(new Vector4(0.85f, 0.04f, 0.03f, 0), new Vector4(0.85f, 0.04f, 0.03f, 0.6f));

    public Image? shield;
    public Image? health;
    /// <summary>Where what a bite took is shown, over the dragon.</summary>
    public HitNumbers? numbers;
    public Vector4 shieldColour = Vector4.One;
    public Vector4 healthColour = Vector4.One;

    readonly List<SceneObject> animals = [];
    float lastShield = 1, lastHealth = 1, healthBeat, flash;
    Vector4 healthTint = Vector4.One;
    // Left, right, ahead, behind.
    readonly float[] sides = new float[4];

    /// <summary>How red each edge is now: left, right, top (ahead), bottom (behind), 0 to 1.</summary>
    public IReadOnlyList<float> Sides => sides;
    /// <summary>How strong the red flash of the last bite is now, 0 to 1.</summary>
    public float Flash => flash;

    protected override void OnStarted()
    {
        lastShield = shield?.FillAmount ?? 1;
        lastHealth = health?.FillAmount ?? 1;
        healthTint = health?.Tint ?? Vector4.One;
    }

    protected override void OnAfterFrame()
    {
        var dt = World.Time.Delta;
        for (var i = 0; i < sides.Length; i++) sides[i] = Math.Max(0, sides[i] - Fade * dt);
        flash = Math.Max(0, flash - dt / FlashSeconds);
        var shieldLoss = lastShield - (shield?.FillAmount ?? 1);
        var healthLoss = lastHealth - (health?.FillAmount ?? 1);
        lastShield = shield?.FillAmount ?? 1;
        lastHealth = health?.FillAmount ?? 1;
        if ((shieldLoss > 0 || healthLoss > 0) && Attacker() is { } from)
        {
            Mark(from);
            flash = 1;
            Show(healthLoss > 0 ? (healthLoss, healthColour) : (shieldLoss, shieldColour));
        }

        if (health == null) return;
        var low = health.FillAmount < LowHealth;
        healthBeat = low ? (healthBeat + dt * 2.2f) % 1 : 0;
        var glow = low ? 0.5f + 0.5f * MathF.Cos(healthBeat * 2 * MathF.PI) : 0;
        health.Tint = Vector4.Lerp(healthTint, Vector4.One, glow * 0.7f) with { W = healthTint.W };
        if (low) for (var i = 0; i < sides.Length; i++) sides[i] = Math.Max(sides[i], 0.18f + 0.12f * glow);
    }

    protected override void OnImmediatePass()
    {
        var device = World.Services.Device;
        var w = Math.Max(1, device.ScreenWidth);
        var h = Math.Max(1, device.ScreenHeight);
        var depth = Math.Min(w, h) * 0.3f;
        var gui = World.Services.Gui;
        var all = flash * flash;
        // The edge picture is red at its bottom: turned, that bottom meets each side of the screen.
        Strip(gui, Math.Max(sides[0], all), new Vector2(depth / 2, h / 2f), new Vector2(h, depth), 90);
        Strip(gui, Math.Max(sides[1], all), new Vector2(w - depth / 2, h / 2f), new Vector2(h, depth), -90);
        Strip(gui, Math.Max(sides[2], all), new Vector2(w / 2f, depth / 2), new Vector2(w, depth), 180);
        Strip(gui, Math.Max(sides[3], all), new Vector2(w / 2f, h - depth / 2), new Vector2(w, depth), 0);
        gui.Matrix = Matrix3x2.Identity;
        gui.Tint = Vector4.One;
    }

    static void Strip(Gui gui, float strength, Vector2 centre, Vector2 size, float degrees)
    {
        if (strength <= 0) return;
        gui.Matrix = Matrix3x2.Identity;
        gui.RotateAround(degrees, centre);
        gui.Tint = new Vector4(1, 1, 1, strength);
        gui.DrawPicture(new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y), Edge);
    }

    // In hundredths of the bar, over the dragon's head and to its left, clear of the kill texts at its right.
    void Show((float Loss, Vector4 Colour) taken)
    {
        if (numbers == null || World.FindByTag("Player") is not { } dragon || Camera.Main(World) is not { } camera) return;
        var at = dragon.Transform.Position + Axes.Up * 3f - camera.Transform.Right * 1.4f;
        numbers.Show(at, Math.Max(1, (int)MathF.Round(taken.Loss * 100)), taken.Colour, loss: true, scale: 1.15f);
    }

    // The nearest animal in its attack, the one whose bite this most likely was, as seen from the dragon.
    Vector3? Attacker()
    {
        var dragon = World.FindByTag("Player");
        if (dragon == null) return null;
        animals.Clear();
        World.FindAllByTag("enemy", animals);
        Vector3? best = null;
        var nearest = float.MaxValue;
        foreach (var a in animals)
        {
            if (a.Get<Animal_attack>() is not { attacking: true }) continue;
            var d = Vector3.Distance(a.Transform.Position, dragon.Transform.Position);
            if (d < nearest) (nearest, best) = (d, a.Transform.Position - dragon.Transform.Position);
        }
        return best;
    }

    // The side of the dragon the bite came from, turned as the camera looks: an attacker at the dragon's left
    // reddens the left edge, though from the camera behind it the attacker is also well ahead.
    void Mark(Vector3 fromDragon)
    {
        if (Camera.Main(World) is not { } camera) return;
        var local = Vector3.Transform(fromDragon, Quaternion.Inverse(camera.Transform.Rotation));
        var flat = new Vector2(local.X, local.Z);
        if (flat.LengthSquared() < 1e-6f) return;
        flat = Vector2.Normalize(flat);
        sides[0] = Math.Max(sides[0], -flat.X);
        sides[1] = Math.Max(sides[1], flat.X);
        sides[2] = Math.Max(sides[2], flat.Y);
        sides[3] = Math.Max(sides[3], -flat.Y);
    }
}
