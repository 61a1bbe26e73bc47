using Emberwing.Engine;

namespace Emberwing.Game.Wildlife;

/// <summary>Spawns a copy of <see cref="effect"/>, turned as the template is, over the animal whenever its hit points drop.</summary>
public class HitEffect : Component
{
    public SceneObject? effect;
    /// <summary>World units above the animal's root.</summary>
    public float height = 1;

    floatinghealth? health;
    float last;

    protected override void OnStarted()
    {
        health = Get<floatinghealth>();
        last = health?.health ?? 0;
    }

    protected override void OnFrame()
    {
        if (health == null || health.health >= last) return;
        last = health.health;
        if (effect is { Exists: true } template)
            World.Copy(template, Transform.Position + Axes.Up * height, template.Transform.Rotation).SetActive(true);
    }
}
