using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Game.Hud;

/// <summary>
/// A text on the canvas that rises and fades, then waits idle in its pool. While it shows, it stands over the object
/// tagged "well parked", on scaled time: a pause holds it where it is.
/// </summary>
public class FloatingDamage : Component
{
    public const string AnchorTag = "well parked";

    public Label? textDamage;
    /// <summary>Canvas units the label rises per tick.</summary>
    public float slideStep;
    public float slideWaitTime;
    public float normalizedFadeStarts;
    public float slideTotalTime;
    public float timeFadeStarts;

    public Label? TextDamage { get => textDamage; set => textDamage = value; }

    RectTransform? LabelRect => textDamage?.Get<RectTransform>();

    protected override void OnCreated()
    {
        if (LabelRect is { } label && label.Transform.Parent?.Object.Get<RectTransform>() is { } parent)
            label.AnchoredPosition = parent.AnchoredPosition;
    }

    // After the frame's moves and kills, so a text shown this frame is drawn at its anchor from its first frame on.
    protected override void OnAfterFrame()
    {
        if (World.FindByTag(AnchorTag) is { } anchor) PlaceAt(anchor.Transform.Position);
    }

    /// <summary>Stands at the main camera's screen point of a world position.</summary>
    public void PlaceAt(Vector3 worldPosition)
    {
        if (Get<RectTransform>() is not { } rect) return;
        // From the anchor each time: a point behind the camera lands very far off, and steps from there would lose precision.
        rect.AnchoredPosition = Vector2.Zero;
        rect.ScreenPosition = World.Services.Device.WorldToScreen(worldPosition);
    }

    public void ShowMe()
    {
        Object.SetActive(true);
        StartRoutine(nameof(SlideTop), SlideTop());
        timeFadeStarts = slideTotalTime * normalizedFadeStarts;
        CallLater(nameof(FadeOut), timeFadeStarts);
    }

    IEnumerator<Wait> SlideTop()
    {
        while (true)
        {
            if (LabelRect is { } label) label.AnchoredPosition += new Vector2(0, slideStep);
            yield return Wait.Seconds(slideWaitTime);
        }
    }

    void FadeOut()
    {
        textDamage?.CrossFadeAlpha(0, slideTotalTime - timeFadeStarts, ignoreTimeScale: false);
        CallLater(nameof(Respaw), slideTotalTime);
    }

    void Respaw()
    {
        StopRoutine(nameof(SlideTop));
        Object.SetActive(false);
        if (LabelRect is { } label) label.AnchoredPosition = Vector2.Zero;
        textDamage?.CrossFadeAlpha(1, 0, ignoreTimeScale: true);
    }
}
