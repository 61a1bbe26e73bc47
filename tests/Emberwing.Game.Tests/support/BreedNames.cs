using Emberwing.Game.Content.Animals;

namespace Emberwing.Game.Tests.Support;

/// <summary>Test cases name a species by its text, which reads well in a test's name.</summary>
static class BreedNames
{
    public static Breed Of(string name) => Breed.All.Single(s => s.Name == name);
}
