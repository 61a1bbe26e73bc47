using Emberwing.Engine;
using Emberwing.Game.Hud;

namespace Emberwing.Game.Content.Animals;

/// <summary>What every animal of one scene is handed: the copies it makes at run time, the canvas and the pool of its kill text, and the ground.</summary>
public sealed record SceneAnimals(AnimalTemplates Templates, Canvas KillTextCanvas, List<FloatingDamage> KillTexts, Func<float, float, float> GroundAt);
