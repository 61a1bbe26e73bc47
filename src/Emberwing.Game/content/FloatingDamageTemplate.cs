using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Hud;

namespace Emberwing.Game.Content;

/// <summary>
/// The floating text's template, loadable as "Prefabs/FloatingDamage 1": a bold gold label that rises about 110
/// canvas units in 1.2 s and fades out over its second half, over a soft dark shadow that keeps it readable on
/// sand, sky and golden wings alike. It waits on a hidden shelf of the scene.
/// </summary>
public static class FloatingDamageTemplate
{
    static readonly Vector4 Gold = new(1f, 0.86f, 0.3f, 1);
    static readonly Vector4 Shade = new(0.12f, 0.07f, 0.02f, 0.8f);
    const float FontSize = 44;

    public static void Register(World world)
    {
        var shelf = world.Create("resources");
        shelf.SetActive(false);
        var root = world.Create("FloatingDamage 1", shelf.Transform).Add<RectTransform>();
        root.AnchorMin = root.AnchorMax = Anchor.BottomLeft;
        root.Size = new Vector2(240, 64);
        // Made first, so it is drawn beneath the text.
        var shadow = root.CreateChild("shadow").Fill().Object.Add(new Label { FontSize = FontSize, Bold = true, Colour = Shade });
        var label = root.CreateChild("textDamage").Fill().Object.Add(new Label { FontSize = FontSize, Bold = true, Colour = Gold });
        shadow.Object.Add(new Shadow { of = label });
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

    /// <summary>Follows a label's text, place and fade, a little down and to the right.</summary>
    sealed class Shadow : Component
    {
        static readonly Vector2 Offset = new(2.5f, -2.5f);

        public Label? of;

        protected override void OnAfterFrame()
        {
            if (of == null || Get<Label>() is not { } own) return;
            own.Text = of.Text;
            own.Alpha = of.Alpha;
            own.Get<RectTransform>()!.AnchoredPosition = of.Get<RectTransform>()!.AnchoredPosition + Offset;
        }
    }
}
