using Emberwing.Engine;

namespace Emberwing.Game;

/// <summary>
/// Reads and writes of scene data that may be missing: a component that finds nothing to do returns instead of
/// failing, so these do nothing for an absent widget, clip or index.
/// </summary>
static class SceneData
{
    public static T? At<T>(T?[] items, int index) where T : class => index >= 0 && index < items.Length ? items[index] : null;

    public static void SetText(Label? label, string? text)
    {
        if (label != null) label.Text = text ?? "";
    }

    public static void SetInteractable(Button? button, bool interactable)
    {
        if (button != null) button.Interactable = interactable;
    }

    public static void PlayOnce(AudioSource? source, AudioClip? clip)
    {
        if (clip != null) source?.PlayOneShot(clip);
    }
}
