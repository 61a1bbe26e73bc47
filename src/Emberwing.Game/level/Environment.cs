namespace Emberwing.Game.Level;

/// <summary>Where levels are played; stored under "cuurentEnvironment". Environment e plays in build index e + 1.</summary>
public enum Environment
{
    Village = 0,
    City = 1,
    Sea = 2,
}
