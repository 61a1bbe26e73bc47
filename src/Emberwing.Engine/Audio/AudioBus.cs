namespace Emberwing.Engine;

/// <summary>The two groups a source's sound goes through, each with the player's own volume.</summary>
public enum AudioBus { Effects, Music }
