/*
 * Starts each scene with the hint showing and compares the hint's screen rectangle with what else
 * is on screen. The dragon and the animals are projected from the world to screen points, while
 * the buttons are compared rectangle against rectangle. Overlaps are gathered in one list, so a
 * failure names all that is covered.
 */
using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Tests.Support;

namespace Emberwing.Game.Tests.Content;

/// <summary>The controls hint a newcomer starts every level with covers none of the dragon, the prey in view or a button.</summary>
public class ControlsHintPlacementTests
{
    public static TheoryData<int, int, int> EveryWorldModeAndBuild()
    {
        var cases = new TheoryData<int, int, int>();
        foreach (var scene in ScenePlay.Scenes)
            for (var mode = 0; mode < 2; mode++)
                foreach (var dragon in new[] { 0, 3 }) cases.Add(scene, mode, dragon);
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryWorldModeAndBuild))]
    public void The_hint_covers_neither_the_dragon_nor_the_prey_in_view_nor_a_button(int scene, int mode, int dragon)
    {
        var play = ScenePlay.Start(scene, mode, level: 0, dragon: dragon);
        play.Run.Frames(30);
        var hint = play.Run.Named("controlsHint");
        Assert.True(hint.ActiveInHierarchy, "a newcomer sees no controls hint");
        var box = hint.Get<RectTransform>()!.ScreenRect;
        var device = play.World.Services.Device;
        var screen = new Rect(0, 0, device.ScreenWidth, device.ScreenHeight);

        var covered = new List<string>();
        // One projected corner of the dragon's meshes inside the hint is enough to count as
        // covered.
        if (MeshSight.Corners(play.Dragon.Transform).Select(device.WorldToScreen).Any(box.Contains)) covered.Add("the dragon");
        var camera = Camera.Main(play.World)!.Transform;
        foreach (var animal in play.Animals)
        {
            var at = device.WorldToScreen(animal.Transform.Position);
            // A point behind the camera can still project to a place on the screen, so the animal
            // must also lie on the forward side.
            var ahead = Vector3.Dot(animal.Transform.Position - camera.Position, camera.Forward) > 0;
            if (ahead && screen.Contains(at) && box.Contains(at)) covered.Add($"the {animal.Name} at {ScenePlay.Round(animal.Transform.Position)}");
        }
        var buttons = new List<Button>();
        play.Run.Named("gameplayPanel").GetAllInChildren(buttons);
        // Buttons that are inactive, themselves or through a parent, cannot be covered and are
        // left out.
        foreach (var button in buttons.Where(b => b.Object.ActiveInHierarchy))
            if (box.Overlaps(button.Object.Get<RectTransform>()!.ScreenRect)) covered.Add(button.Name);
        Assert.True(covered.Count == 0, $"the hint covers {string.Join(", ", covered)}");
    }
}
