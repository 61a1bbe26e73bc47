using Emberwing.Engine;

namespace Emberwing.Game.Store;

/// <summary>A purchase has its moment: a banner pops up over the pick, names it as the player's own, and fades.</summary>
public class PurchaseMoment : Component
{
    public const float Shown = 1.8f;

    public SceneObject? banner;
    public Label? text;
    /// <summary>The store's lock overlay: gone after the buy press means the purchase went through.</summary>
    public SceneObject? locked;
    public Label? name;

    readonly List<Graphic> graphics = [];
    float left, size;

    protected override void OnStarted()
    {
        banner?.GetAllInChildren(graphics);
        size = text?.FontSize ?? 0;
        banner?.SetActive(false);
    }

    /// <summary>Bound after the buy button's purchase.</summary>
    public void AfterBuy()
    {
        if (locked is { ActiveSelf: true } || banner == null) return;
        if (text != null) text.Text = $"{name?.Text ?? "It"} is yours!";
        banner.SetActive(true);
        left = Shown;
    }

    protected override void OnFrame()
    {
        if (left <= 0 || banner == null) return;
        left = Math.Max(0, left - World.Time.RealDelta);
        var age = Shown - left;
        if (text != null) text.FontSize = size * (1 + 0.4f * Math.Max(0, 1 - age / 0.25f));
        foreach (var g in graphics) g.Alpha = Math.Clamp(left / 0.5f, 0, 1);
        if (left <= 0) banner.SetActive(false);
    }
}
