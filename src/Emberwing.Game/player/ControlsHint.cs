using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Level;

namespace Emberwing.Game.Player;

/// <summary>
/// For a player who has never made a kill: the controls of the input in use (keyboard, gamepad or touch), shown in
/// the level until the dragon has moved and breathed fire once.
/// </summary>
public class ControlsHint : Component
{
    public enum Device { Keyboard, Gamepad, Touch }

    public SceneObject? panel;
    public Label? move;
    public Label? fire;
    /// <summary>Where the panel stands in the flying mode (anchor, place, size): between the prey far ahead and the flyer, wide enough for its longer texts.</summary>
    public Vector2 flyingAnchor = Anchor.Top;
    public Vector2 flyingAt = new(0, -230);
    public Vector2 flyingSize = new(580, 100);

    static readonly Vector4 Done = new(0.55f, 0.92f, 0.5f, 1);
    Vector4 todo = Vector4.One;
    bool flying, moved, fired;
    Device device;

    public static (string Move, string Fire) Texts(Device device, bool flying) => device switch
    {
        Device.Gamepad => (flying ? "Left stick to fly, shoulders to climb and dive" : "Left stick to walk and turn", "A to breathe fire, B to bite"),
        Device.Touch => (flying ? "Drag the stick to fly, UP and DOWN to climb and dive" : "Drag the stick to walk and turn", "Tap FIRE to breathe fire, BITE to bite"),
        _ => (flying ? "W A S D to fly, R and F to climb and dive" : "W A S D or the arrows to walk and turn", "Space to breathe fire, E to bite"),
    };

    protected override void OnStarted()
    {
        if (World.Store.Read(PrefKeys.Score) != 0) Enabled = false;
        panel?.SetActive(Enabled);
        flying = World.Store.StoredMode() == Mode.Flying;
        if (flying && panel?.Get<RectTransform>() is { } box) box.Place(flyingAnchor, flyingAt, flyingSize);
        todo = move?.Colour ?? todo;
        device = World.Services.Input.GamepadConnected ? Device.Gamepad : Device.Keyboard;
    }

    protected override void OnFrame()
    {
        var input = World.Services.Input;
        if (input.PointerWentDown) device = Device.Touch;
        else if (input.LeftStick != default) device = Device.Gamepad;

        moved |= World.Find<Joystick>() is { } stick && (stick.Horizontal != 0 || stick.Vertical != 0);
        fired |= PlayerAttack.Of(World) is { attacking: true };
        var (moveText, fireText) = Texts(device, flying);
        Show(move, moveText, moved);
        Show(fire, fireText, fired);
        if (!moved || !fired) return;
        panel?.SetActive(false);
        Enabled = false;
    }

    // A step done turns green and stays in sight until the other is done too.
    void Show(Label? label, string text, bool done)
    {
        if (label == null) return;
        label.Text = text;
        label.Colour = done ? Done : todo;
    }
}
