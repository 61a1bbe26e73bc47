using Emberwing.Engine;

namespace Emberwing.Game.Hud;

/// <summary>Shows any text in a floating text from its own pool of up to <see cref="MAX_OBJ"/>.</summary>
public class FloatingDamagePooler : Component
{
    public const int MAX_OBJ = 20;

    public List<FloatingDamage> pooler = [];
    public Canvas? canvas;

    public void CreateOrUseObj(string text) => FloatingTexts.Spawn(pooler, MAX_OBJ, canvas, Transform.Position, text);
}
