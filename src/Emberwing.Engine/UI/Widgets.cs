using System.Numerics;

namespace Emberwing.Engine;

/// <summary>A text label on the canvas.</summary>
public class Label : Component
{
    public string Text { get; set; } = "";
}

/// <summary>A picture on the canvas with a tint and a horizontal fill amount (0 to 1, clamped).</summary>
public class Image : Component
{
    float fill = 1f;

    public Picture? Picture { get; set; }
    public Vector4 Tint { get; set; } = Vector4.One;
    public float FillAmount { get => fill; set => fill = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f); }
}

/// <summary>A button: clicks when interactable; held buttons also report press and release.</summary>
public class Button : Component
{
    public bool Interactable { get; set; } = true;
    public List<Action> OnClick { get; } = [];
    public List<Action> OnPress { get; } = [];
    public List<Action> OnRelease { get; } = [];
}

/// <summary>A horizontal slider with a value from 0 to 1.</summary>
public class Slider : Component
{
    float value;

    public float Value { get => value; set => this.value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f); }
}
