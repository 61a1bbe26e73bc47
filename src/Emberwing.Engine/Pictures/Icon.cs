namespace Emberwing.Engine;

/// <summary>The game's icons, white with grey shading, to be tinted.</summary>
public enum Icon
{
    Gem, Lock, Flame, Fang, Pause, Play, ArrowLeft, ArrowRight, SoundOn, SoundOff, MusicOn, MusicOff,
    Star, Home, Restart, Next, ChevronUp, ChevronDown, Check,
    /// <summary>An arrowhead pointing up, for a heading.</summary>
    Heading,
}
