using System.Numerics;
using Emberwing.Engine;
using Emberwing.Sdk.Ads;

namespace Emberwing.Sdk.Lantern;

/// <summary>
/// A banner view for a unit, a size and a spot. A loaded banner shows only after <see cref="Show"/> and until
/// <see cref="Hide"/>; a show asked for before the load shows it when it arrives.
/// </summary>
public sealed class LanternBanner
{
    static readonly Vector4 Ink = new(0.1f, 0.11f, 0.14f, 1);
    static readonly Vector4 Soft = new(0.32f, 0.35f, 0.42f, 1);
    static readonly Picture Back = Pictures.Panel(new PanelLook(new Vector4(0.99f, 0.97f, 0.93f, 1), new Vector4(0.93f, 0.9f, 0.84f, 1), 6, Border: new Vector4(0, 0, 0, 0.25f), BorderWidth: 1));
    static readonly Picture Tag = Pictures.Panel(new PanelLook(new Vector4(1f, 0.82f, 0.32f, 1), 4));

    readonly LanternAds network;
    readonly Action tapped;
    HouseAd? creative;
    bool wanted, destroyed;

    public LanternBanner(LanternAds network, string unitId, LanternSize size, LanternSpot spot)
    {
        this.network = network;
        UnitId = unitId;
        Size = size;
        Spot = spot;
        network.Add(this);
        tapped = () =>
        {
            network.Answer(() => Opening?.Invoke());
            network.Answer(() => Closed?.Invoke());
        };
    }

    public event Action? Loaded;
    public event Action<LanternError>? LoadFailed;
    public event Action? Opening;
    public event Action? Closed;

    /// <summary>The name its button answers to: the medium rectangle is "adRectangle", the others "adBanner".</summary>
    public string Name => Size == LanternSize.MediumRectangle ? "adRectangle" : "adBanner";
    public string UnitId { get; }
    public LanternSize Size { get; }
    public LanternSpot Spot { get; }
    public bool IsLoaded => creative != null;
    public bool Visible => wanted && creative != null && !destroyed;

    public void Load(LanternRequest request)
    {
        if (destroyed) return;
        network.Load(UnitId, request, network.Behaviour.BannerFill, c =>
        {
            if (destroyed) return;
            creative = c;
            Loaded?.Invoke();
        }, e => { if (!destroyed) LoadFailed?.Invoke(e); });
    }

    public void Show() => wanted = true;

    public void Hide() => wanted = false;

    public void Destroy()
    {
        destroyed = true;
        network.Remove(this);
    }

    /// <summary>Where it sits in a window of this size, in pixels.</summary>
    public Rect Place(Vector2 screen, float scale)
    {
        var size = new Vector2(Size.FullWidth ? screen.X : Size.Width * scale, Size.Height * scale);
        var x = Spot switch
        {
            LanternSpot.TopLeft or LanternSpot.BottomLeft => 0,
            LanternSpot.TopRight or LanternSpot.BottomRight => screen.X - size.X,
            _ => (screen.X - size.X) / 2,
        };
        var y = Spot switch
        {
            LanternSpot.Top or LanternSpot.TopLeft or LanternSpot.TopRight => 0,
            LanternSpot.Centre => (screen.Y - size.Y) / 2,
            _ => screen.Y - size.Y,
        };
        return new Rect(x, y, size.X, size.Y);
    }

    internal void Record(OverlayRecorder into)
    {
        var s = into.Scale;
        var r = Place(into.Screen, s);
        into.Picture(r, Back, Vector4.One);
        // A tap opens the advertiser's page, which we do not have: the view opens and closes again.
        into.Button(Name, r, tapped);
        var art = creative!.Art;
        var pad = 4 * s;
        var tall = r.Height > 120 * s;
        var text = r;
        if (tall)
        {
            var artHeight = r.Height * 0.6f;
            into.Picture(new Rect(r.X + pad, r.Y + pad, r.Width - 2 * pad, artHeight - pad), art, Vector4.One);
            text = new Rect(r.X + 8 * s, r.Y + artHeight, r.Width - 16 * s, r.Height - artHeight);
        }
        else
        {
            var artWidth = (r.Height - 2 * pad) * art.Width / art.Height;
            into.Picture(new Rect(r.X + pad, r.Y + pad, artWidth, r.Height - 2 * pad), art, Vector4.One);
            text = new Rect(r.X + artWidth + 12 * s, r.Y, r.Right - r.X - artWidth - 20 * s, r.Height);
        }
        // A strip as low as the standard banner has room for the title only.
        if (r.Height < 70 * s) into.Text(text, creative.Title, 20 * s, Ink, TextAlignment.Left, bold: true);
        else
        {
            var size = Math.Min(22 * s, text.Height * 0.36f);
            into.Text(text with { Height = text.Height * 0.55f }, creative.Title, size, Ink, TextAlignment.BottomLeft, bold: true);
            into.Text(text with { Y = text.Y + text.Height * 0.55f, Height = text.Height * 0.45f }, creative.Line, size * 0.72f, Soft, TextAlignment.TopLeft);
        }
        into.Picture(new Rect(r.Right - 30 * s, r.Y + 3 * s, 26 * s, 15 * s), Tag, Vector4.One);
        into.Text(new Rect(r.Right - 30 * s, r.Y + 3 * s, 26 * s, 15 * s), "AD", 10 * s, Ink, bold: true);
    }
}
