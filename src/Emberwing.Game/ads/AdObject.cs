using Emberwing.Engine;

namespace Emberwing.Game.Ads;

/// <summary>The ad object that every scene carries: one object with the ad components.</summary>
public static class AdObject
{
    public const string Name = "adObject";

    public static SceneObject Create(World world)
    {
        var ads = world.Create(Name);
        ads.Add<AdController>();
        return ads;
    }
}
