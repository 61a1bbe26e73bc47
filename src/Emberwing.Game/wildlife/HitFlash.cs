/*
 * Compares the animal's hit points with those of the frame before; a drop starts a glow and squash
 * that fade together. The model's materials are gathered once at the start, so renderers added
 * later do not glow.
 */
using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Wildlife;

/// <summary>A hit shows on the animal itself: its model glows hot for a moment and flinches, squashed down and out.</summary>
public class HitFlash : Component
{
    public const float Duration = 0.22f;
    static readonly Vector3 Glow = new(1f, 0.78f, 0.5f);

    public Transform? model;

    readonly List<Material> materials = [];
    floatinghealth? health;
    float last, left;

    protected override void OnStarted()
    {
        health = Get<floatinghealth>();
        last = health?.health ?? 0;
        if (model != null) Collect(model);
    }

    protected override void OnFrame()
    {
        if (health != null && health.health < last) left = Duration;
        last = health?.health ?? 0;
        // Tested before the subtraction, so the frame that brings left to 0 still runs on with k =
        // 0 and puts back a black emission and a scale of 1.
        if (left <= 0 || model == null) return;
        left = Math.Max(0, left - World.Time.Delta);
        var k = left / Duration;
        foreach (var m in materials) m.Emission = Glow * k;
        model.LocalScale = new Vector3(1 + 0.07f * k, 1 - 0.12f * k, 1 + 0.07f * k);
    }

    void Collect(Transform t)
    {
        if (t.Object.Get<MeshRenderer>() is { } r && !materials.Contains(r.Material)) materials.Add(r.Material);
        foreach (var child in t.Children) Collect(child);
    }
}
