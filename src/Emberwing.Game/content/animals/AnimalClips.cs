/*
 * Turns a Breed's numbers into animation clips under the fixed names they are played by. The clips
 * from Own address parts below "model/", so they play from the model's parent, while those from
 * OfModel carry no such prefix and play on the model itself.
 */
using Emberwing.Engine;
using Emberwing.Game.Content.Models;

namespace Emberwing.Game.Content.Animals;

/// <summary>A species' clips by the names the animal's components play them: its own set, and its model's set.</summary>
static class AnimalClips
{
    public const string Walk = "walk", Idle = "idle", Attack = "attack", Howl = "howl", Run = "run", Death = "death";
    public const string Model = "model";

    public static (Clip Walk, Clip Idle, Clip Attack, Clip Howl) Own(Breed species)
    {
        const string at = Model + "/";
        // Of the four in Breed.All only the rhino, at 0.62, is heavy; the lion's 0.36 gets the
        // shorter stride and wider swing.
        var heavy = species.Shape.BodyRadius > 0.5f;
        return (
            QuadrupedClips.Walk(stride: heavy ? 1.0f : 0.7f, swing: heavy ? 18 : 26, name: Walk, at: at),
            QuadrupedClips.Idle(name: Idle, at: at),
            QuadrupedClips.Attack(species.AttackSeconds, species.Lunge, name: Attack, at: at),
            QuadrupedClips.Howl(name: Howl, at: at));
    }

    public static (Clip Run, Clip Death) OfModel(Breed species) => (
        QuadrupedClips.Run(name: Run),
        QuadrupedClips.Death(species.Shape.BodyRadius, name: Death));
}
