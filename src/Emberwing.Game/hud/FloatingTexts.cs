using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Hud;

/// <summary>
/// The spawning rule that every pool of floating texts shares: new copies of the template until the pool is full,
/// then the first idle one; nothing while all are busy.
/// </summary>
public static class FloatingTexts
{
    public const string TemplatePath = "Prefabs/FloatingDamage 1";

    public static void Spawn(List<FloatingDamage> pool, int bound, Canvas? canvas, Vector3 from, string text)
    {
        if (canvas == null) return;
        FloatingDamage? chosen;
        if (pool.Count < bound)
        {
            chosen = Create(canvas);
            if (chosen != null) pool.Add(chosen);
        }
        else chosen = FirstIdle(pool);
        if (chosen == null) return;
        chosen.Object.SetActive(true);
        chosen.PlaceAt(from);
        if (chosen.TextDamage != null) chosen.TextDamage.Text = text;
        chosen.ShowMe();
    }

    static FloatingDamage? Create(Canvas canvas)
    {
        var world = canvas.World;
        if (world.Services.Device.Resources.Load<SceneObject>(TemplatePath) is not { Exists: true } template) return null;
        return world.Copy(template, canvas.Transform).Get<FloatingDamage>();
    }

    static FloatingDamage? FirstIdle(List<FloatingDamage> pool)
    {
        foreach (var entry in pool)
            if (!entry.Object.ActiveSelf) return entry;
        return null;
    }
}
