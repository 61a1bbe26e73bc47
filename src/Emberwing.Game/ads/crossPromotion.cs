using Emberwing.Engine;

namespace Emberwing.Game.Ads;

/// <summary>
/// A tile that advertises the studio's other games: one icon at a time, the next after <see cref="delay"/> seconds of
/// real time (a paused game does not stop it), a shine at every change, and a tap opens the link of the icon showing.
/// Without icons the tile hides itself; a start index out of range is brought into range; an icon without a link opens nothing.
/// </summary>
public class crossPromotion : Component
{
    public float delay;
    public int index;
    public Picture[] icons = [];
    List<string> links = [];
    public List<string> linksAndroid = [];
    public List<string> linksIos = [];
    public Image? image;
    public bool isAndroid;
    public TileShine? shine;

    protected override void OnEnabled()
    {
        image = Get<Image>();
        links = linksAndroid;
        if (icons.Length == 0)
        {
            Object.SetActive(false);
            return;
        }
        index = ((index % icons.Length) + icons.Length) % icons.Length;
        ShowIcon();
        StartRoutine(nameof(timer), timer());
    }

    public IEnumerator<Wait> timer()
    {
        yield return Wait.RealSeconds(delay);
        index = index < icons.Length - 1 ? index + 1 : 0;
        ShowIcon();
        StartRoutine(nameof(timer), timer());
    }

    public void onClick()
    {
        if (index < links.Count) World.Services.Device.OpenLink(links[index]);
        else World.Log.Warn($"the promoted game {index + 1} has no link; nothing opened");
    }

    void ShowIcon()
    {
        if (image != null) image.Picture = icons[index];
        shine?.SetTrigger("shine");
    }
}
