using Emberwing.Engine;

namespace Emberwing.Game.Player;

/// <summary>The dragon's fire and bite.</summary>
public class PlayerAttack : Component
{
    /// <summary>The running kill score, loaded from the store at start.</summary>
    public int scorescounter;

    public void FireButton() { }

    public void PunchButton() { }
}
