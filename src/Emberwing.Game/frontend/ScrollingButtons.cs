using Emberwing.Engine;

namespace Emberwing.Game.Frontend;

/// <summary>
/// A carousel: while the strip is dragged it finds the button nearest the centre marker; when the drag ends the
/// strip glides so that this button rests where the first one rests.
/// </summary>
public class ScrollingButtons : Component
{
    public RectTransform? panel;
    public Button?[] buttons = [];
    public RectTransform? centre;
    public SceneObject? backButton;
    public float[] distance = [];
    public bool dragging;
    public int btnDistance;
    public int minButtonnum;

    protected override void OnStarted()
    {
        distance = new float[buttons.Length];
        btnDistance = buttons.Length >= 2 ? (int)MathF.Abs(X(buttons[1]) - X(buttons[0])) : 0;
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            if (dragging)
            {
                distance[i] = MathF.Abs(ScreenX(centre) - ScreenX(buttons[i]?.Rect));
                var nearest = distance.Min();
                // Scanning upwards, a tie goes to the higher index.
                for (var j = 0; j < distance.Length; j++)
                    if (distance[j] == nearest) minButtonnum = j;
                continue;
            }
            LerptoButton(-(btnDistance * minButtonnum));
        }
    }

    public void StartDrag() => dragging = true;

    public void EndDrag() => dragging = false;

    public void LerptoButton(int position)
    {
        if (panel == null) return;
        var t = Math.Clamp(World.Time.Delta * 10, 0, 1);
        var x = panel.AnchoredPosition.X;
        panel.AnchoredPosition = panel.AnchoredPosition with { X = x + (position - x) * t };
        World.Log.Debug("BackTOlerp");
    }

    public void ModeSelection() => World.Scenes.LoadAsync("ModeSelection");

    static float X(Button? button) => button?.Rect?.AnchoredPosition.X ?? 0;

    static float ScreenX(RectTransform? rect) => rect?.ScreenPosition.X ?? 0;
}
