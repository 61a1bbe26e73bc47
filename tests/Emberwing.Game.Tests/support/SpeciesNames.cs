using Emberwing.Game.Content.Animals;

namespace Emberwing.Game.Tests.Support;

/// <summary>Test cases name a species by its text, which reads well in a test's name.</summary>
static class SpeciesNames
{
    public static Species Of(string name) => Species.All.Single(s => s.Name == name);
}
