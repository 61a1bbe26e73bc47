using Emberwing.Engine;

namespace Emberwing.Game.Util;

/// <summary>Eight scaled seconds after its scene starts, asks for the scene "Dureravav Evadada Zede".</summary>
public class NextLevel : Component
{
    public const string SceneName = "Dureravav Evadada Zede";
    public const float Delay = 8;

    protected override void OnStarted() => CallLater(nameof(nextlevelopan), Delay);

    public void nextlevelopan() => World.Scenes.LoadAsync(SceneName);
}
