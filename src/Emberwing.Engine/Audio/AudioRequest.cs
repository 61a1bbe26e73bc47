namespace Emberwing.Engine;

public enum AudioRequestKind { Play, OneShot, Pause }

/// <summary>One request to an audio source: the source's object name, the clip's name, what was asked, and the source's volume then.</summary>
public readonly record struct AudioRequest(string Source, string Clip, AudioRequestKind Kind, float Volume);
