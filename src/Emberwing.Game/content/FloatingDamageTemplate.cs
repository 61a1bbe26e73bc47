using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Hud;

namespace Emberwing.Game.Content;

/// <summary>
/// The floating text's template, loadable as "Prefabs/FloatingDamage 1": a bold gold label that rises about 110
/// canvas units in 1.2 s and fades out over its second half. It waits on a hidden shelf of the scene.
/// </summary>
public static class FloatingDamageTemplate
{
    static readonly Vector4 Gold = new(1f, 0.86f, 0.3f, 1);

    public static void Register(World world)
    {
        var shelf = world.Create("resources");
        shelf.SetActive(false);
        var root = world.Create("FloatingDamage 1", shelf.Transform).Add<RectTransform>();
        root.AnchorMin = root.AnchorMax = Anchor.BottomLeft;
        root.Size = new Vector2(240, 64);
        var label = root.CreateChild("textDamage").Fill().Object.Add(new Label { FontSize = 44, Bold = true, Colour = Gold });
        root.Object.Add(new FloatingDamage
        {
            textDamage = label,
            slideStep = 1.5f,
            // A little under a frame at 60 Hz: one step a frame, and none while time stands still.
            slideWaitTime = 0.016f,
            normalizedFadeStarts = 0.5f,
            slideTotalTime = 1.2f,
        });
        world.Services.Device.Resources.Register(FloatingTexts.TemplatePath, root.Object);
    }
}
