namespace Emberwing.Engine;

/// <summary>prefs.json is there but cannot be read or set aside; it is left exactly as it is.</summary>
public sealed class StoreFileException(string message) : IOException(message);
