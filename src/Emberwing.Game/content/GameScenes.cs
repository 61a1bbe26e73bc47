using Emberwing.Engine;
using Emberwing.Game.Content.Levels;
using Emberwing.Game.Content.Menu;
using Emberwing.Game.Util;

namespace Emberwing.Game.Content;

/// <summary>The build list: 0 the menu, 1 to 3 the village, city and sea levels, then the named scenes.</summary>
public static class GameScenes
{
    public static SceneRegistry Create() => new SceneRegistry()
        .Add("menu", WithFullScreenKey(MenuScene.Build))
        .Add("village", WithFullScreenKey(VillageScene.Build))
        .Add("city", WithFullScreenKey(CityScene.Build))
        .Add("sea", WithFullScreenKey(SeaScene.Build))
        .Add("showroom", WithFullScreenKey(ShowroomScene.Build));

    // F5 is what desktop players expect in every scene.
    static Action<World> WithFullScreenKey(Action<World> build) => world =>
    {
        build(world);
        world.Create("fullScreenOption").Add<FullScreenOption>();
    };
}
