using System.Numerics;

namespace Emberwing.Engine;

public enum ButtonAction { Press, Release, Click }

/// <summary>
/// A button: pressing it raises <see cref="OnPress"/>, letting go raises <see cref="OnRelease"/>, and letting go
/// over it while it is interactable raises <see cref="OnClick"/>. A non-interactable button still catches the
/// pointer but does nothing. Its target image shows the normal, hover, pressed and disabled looks.
/// </summary>
public class Button : Widget
{
    bool interactable = true;
    Image? target;

    public bool Interactable { get => interactable; set { interactable = value; RefreshLook(); } }
    public List<Action> OnClick { get; } = [];
    public List<Action> OnPress { get; } = [];
    public List<Action> OnRelease { get; } = [];

    /// <summary>The image that shows the looks; the image on the button's own object unless set.</summary>
    public Image? Target
    {
        get => target ?? Object.Get<Image>();
        set
        {
            if (Target is { } old) old.LookTint = Vector4.One;
            target = value;
            RefreshLook();
        }
    }

    /// <summary>Multiply the target's tint.</summary>
    public Vector4 NormalLook { get; set; } = Vector4.One;
    public Vector4 HoverLook { get; set; } = new(1.12f, 1.12f, 1.12f, 1);
    public Vector4 PressedLook { get; set; } = new(0.78f, 0.78f, 0.78f, 1);
    public Vector4 DisabledLook { get; set; } = new(0.55f, 0.55f, 0.58f, 0.6f);

    public bool IsPressed { get; private set; }
    public bool IsHovered { get; private set; }

    /// <summary>The look it shows now.</summary>
    public Vector4 Look => !interactable ? DisabledLook : IsPressed ? PressedLook : IsHovered ? HoverLook : NormalLook;

    internal override bool HandlesPointer => true;
    internal override bool PassesDragsOn => true;

    /// <summary>Presses the button as a finger would; false when it is not interactable or already held.</summary>
    public bool Press()
    {
        if (!interactable || IsPressed || !IsActive) return false;
        IsPressed = true;
        RefreshLook();
        World.Services.Ui.Raise(ButtonAction.Press, this);
        Invoke(OnPress);
        return true;
    }

    /// <summary>Lets go of a held button over it, which clicks it; false when it was not held.</summary>
    public bool Release() => Release(over: true);

    protected internal override void OnStarted() => RefreshLook();

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        PointerCancel();
    }

    protected internal override void OnCopied(Component source, CopyMap map)
    {
        Rebind(OnClick, map);
        Rebind(OnPress, map);
        Rebind(OnRelease, map);
    }

    internal override void PointerDown(Vector2 screenPoint) => Press();
    internal override void PointerUp(Vector2 screenPoint, bool over) => Release(over);

    // A held button that goes away is let go, so that nothing it started stays on.
    internal override void PointerCancel() => Release(over: false);

    internal override void HoverChanged(bool hovered)
    {
        IsHovered = hovered;
        RefreshLook();
    }

    bool Release(bool over)
    {
        if (!IsPressed) return false;
        IsPressed = false;
        RefreshLook();
        var ui = World.Services.Ui;
        ui.Raise(ButtonAction.Release, this);
        Invoke(OnRelease);
        if (over && interactable && IsActive)
        {
            ui.Raise(ButtonAction.Click, this);
            Invoke(OnClick);
        }
        return true;
    }

    void RefreshLook()
    {
        if (Created && Target is { } image) image.LookTint = Look;
    }

    static void Invoke(List<Action> handlers)
    {
        for (var i = 0; i < handlers.Count; i++) handlers[i]();
    }

    /// <summary>Handlers bound to components of the copied hierarchy call the copies.</summary>
    internal static void Rebind<T>(List<T> handlers, CopyMap map) where T : Delegate
    {
        for (var i = 0; i < handlers.Count; i++)
            if (handlers[i].Target is Component c && map.Remap(c) is var copy && copy != c)
                handlers[i] = (T)Delegate.CreateDelegate(typeof(T), copy, handlers[i].Method);
    }
}
