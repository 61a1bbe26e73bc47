namespace Emberwing.Engine;

/// <summary>The platform the game runs on, as the advertising code distinguishes it.</summary>
public enum Platform { Android, IPhone, Other }
