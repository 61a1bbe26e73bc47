using Emberwing.Engine;

namespace Emberwing.Game.Player;

/// <summary>A bite with no animal in reach says so on the bite button for a moment, instead of doing nothing.</summary>
public class BiteCue : Component
{
    public const float Shown = 0.9f;

    public SceneObject? cue;

    /// <summary>Bound ahead of the bite itself, so it sees whether this press will bite at all.</summary>
    public void Check()
    {
        if (PlayerAttack.Of(World) is not { attacking: false } attack || attack.InBiteReach() != null) return;
        cue?.SetActive(true);
        CancelCall(nameof(Hide));
        CallLater(nameof(Hide), Shown);
    }

    void Hide() => cue?.SetActive(false);
}
