using Emberwing.Engine;

namespace Emberwing.Game.Content;

/// <summary>The build list: 0 the menu, 1 to 3 the village, city and sea levels, then the named scenes.</summary>
public static class GameScenes
{
    public static SceneRegistry Create() => new SceneRegistry()
        .Add("menu", PlaceholderScene.Build)
        .Add("village", PlaceholderScene.Build)
        .Add("city", PlaceholderScene.Build)
        .Add("sea", PlaceholderScene.Build)
        .Add("showroom", ShowroomScene.Build);
}
