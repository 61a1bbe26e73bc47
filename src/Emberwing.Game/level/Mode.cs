namespace Emberwing.Game.Level;

/// <summary>How the player's dragon moves; stored under "currentMode".</summary>
public enum Mode
{
    Ground = 0,
    Flying = 1,
}
