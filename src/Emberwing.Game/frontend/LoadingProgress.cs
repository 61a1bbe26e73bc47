using Emberwing.Engine;

namespace Emberwing.Game.Frontend;

/// <summary>
/// Fills the loading bar: the first part over the menu's wait before the load, the rest as the level scene loads.
/// </summary>
public class LoadingProgress : Component
{
    const float WaitShare = 0.4f;

    public mainMenu? menu;
    public Slider? bar;

    double shownAt;

    protected override void OnEnabled()
    {
        shownAt = World.Time.Now;
        if (bar != null) bar.Value = 0;
    }

    protected override void OnFrame()
    {
        if (bar == null || menu == null) return;
        bar.Value = menu.loading is { } load
            ? WaitShare + (1 - WaitShare) * load.Progress
            : WaitShare * (float)Math.Min(1, (World.Time.Now - shownAt) / mainMenu.StartDelay);
    }
}
