using Emberwing.Engine;
using Emberwing.Game.Content.Demo;
using Emberwing.Game.Content.Levels;
using Emberwing.Game.Content.Menu;
using Emberwing.Game.Frontend;
using Emberwing.Game.Util;

namespace Emberwing.Game.Content;

/// <summary>The build list: 0 the menu, 1 to 3 the village, city and sea levels, then the named scenes.</summary>
public static class GameScenes
{
    public static SceneRegistry Create() => new SceneRegistry()
        .Add("menu", InEveryScene(MenuScene.Build))
        .Add("village", InEveryScene(VillageScene.Build))
        .Add("city", InEveryScene(CityScene.Build))
        .Add("sea", InEveryScene(SeaScene.Build))
        .Add("showroom", InEveryScene(ShowroomScene.Build));

    // The player's volumes, and F5, which desktop players expect in every scene.
    static Action<World> InEveryScene(Action<World> build) => world =>
    {
        AudioSettings.Apply(world);
        build(world);
        world.Create("fullScreenOption").Add<FullScreenOption>();
    };
}
