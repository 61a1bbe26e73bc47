using Emberwing.Engine;

namespace Emberwing.Game.Frontend;

/// <summary>Shows a lock on a button for as long as the button cannot be pressed.</summary>
public class LockBadge : Component
{
    public Button? button;
    public SceneObject? badge;

    protected override void OnFrame()
    {
        if (button != null) badge?.SetActive(!button.Interactable);
    }
}
