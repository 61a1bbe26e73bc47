namespace Emberwing.Engine;

/// <summary>Portrait when the screen is taller than wide.</summary>
public enum ScreenOrientation { Landscape, Portrait }
