namespace Emberwing.Engine;

/// <summary>Why the engine's reflection survives the release's trimming.</summary>
static class Trimming
{
    /// <summary>The justification of every trimming warning the engine's reflection raises, and silences.</summary>
    public const string OwnTypesKeptWhole =
        "Components, their fields and their operations are the game's own types, which the release keeps whole: it trims " +
        "only the runtime's libraries (partial trimming). The lists and dictionaries copied are made by the game's own code too, " +
        "so their parameterless constructors are kept.";
}
