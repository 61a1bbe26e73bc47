using Emberwing.Engine;

namespace Emberwing.Game.Player;

/// <summary>A second fire button.</summary>
public class Brelk : Component
{
    public void JoKarnahei() => PlayerAttack.Of(World)?.FireButton();
}
