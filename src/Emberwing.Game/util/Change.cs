using Emberwing.Engine;

namespace Emberwing.Game.Util;

/// <summary>Steps a button's picture through the pictures of the "Sprites" resource folder, wrapping at both ends.</summary>
public class Change : Component
{
    public const string Folder = "Sprites";

    public List<Picture> s1 = [];
    public Button? b1;
    int count;

    protected override void OnCreated() => s1 = World.Services.Device.Resources.LoadAll<Picture>(Folder);

    protected override void OnStarted() => b1 = World.Find<Button>();

    public void On_clickButton()
    {
        count++;
        if (count >= s1.Count) count = 0;
        ShowCurrent();
    }

    // The way back mirrors the way forward: it wraps to the last picture and shows it.
    public void On_clickButton1()
    {
        count--;
        if (count < 0) count = s1.Count - 1;
        ShowCurrent();
    }

    void ShowCurrent()
    {
        if (count < 0 || count >= s1.Count || b1?.Target is not { } image) return;
        image.Picture = s1[count];
    }
}
