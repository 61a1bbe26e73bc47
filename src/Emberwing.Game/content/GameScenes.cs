using Emberwing.Engine;
using Emberwing.Game.Content.Levels;
using Emberwing.Game.Content.Menu;

namespace Emberwing.Game.Content;

/// <summary>The build list: 0 the menu, 1 to 3 the village, city and sea levels, then the named scenes.</summary>
public static class GameScenes
{
    public static SceneRegistry Create() => new SceneRegistry()
        .Add("menu", MenuScene.Build)
        .Add("village", VillageScene.Build)
        .Add("city", CityScene.Build)
        .Add("sea", SeaScene.Build)
        .Add("showroom", ShowroomScene.Build);
}
