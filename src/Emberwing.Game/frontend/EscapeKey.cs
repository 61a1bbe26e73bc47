using Emberwing.Engine;

namespace Emberwing.Game.Frontend;

/// <summary>Escape presses the first of its buttons that can be pressed now: a notice's close before a screen's back.</summary>
public class EscapeKey : Component
{
    public Button?[] buttons = [];

    protected override void OnFrame()
    {
        if (!World.Services.Input.WentDown(Key.Escape)) return;
        foreach (var button in buttons)
            if (button is { IsActive: true, Interactable: true } && button.Press())
            {
                button.Release();
                return;
            }
    }
}
