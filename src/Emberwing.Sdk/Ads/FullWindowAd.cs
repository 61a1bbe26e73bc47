/*
 * Runs and draws one ad, from its creation in AdNetwork.Present until its closed callback. The
 * network's Step advances the clock, which decides when a reward is earned and when the ad may be
 * closed; Record draws from that same clock and offers the button that fits. Button taps and Back
 * both end in Close, which reports whether the ad counts as watched and leaves it to the callback
 * to take the ad down.
 */
using System.Globalization;
using System.Numerics;
using Emberwing.Engine;

namespace Emberwing.Sdk.Ads;

/// <summary>
/// An interstitial or rewarded ad over the whole window. An interstitial can be closed once its delay is up; a
/// rewarded ad counts down its length, completes when the count reaches 0 and can be skipped before.
/// </summary>
public sealed class FullWindowAd
{
    public const string CloseButton = "adCloseButton";
    public const string SkipButton = "adSkipButton";

    /// <summary>
    /// Served when the network's list of creatives is empty.
    /// </summary>
    internal static readonly HouseAd Plain = new("Emberwing", "Be the dragon.",
        Pictures.Gradient(new Vector4(0.5f, 0.2f, 0.1f, 1), new Vector4(0.1f, 0.05f, 0.05f, 1)));

    static readonly Vector4 Backdrop = new(0.035f, 0.04f, 0.06f, 1);
    static readonly Vector4 Gold = new(1f, 0.82f, 0.32f, 1);
    static readonly Vector4 Muted = new(0.74f, 0.78f, 0.84f, 1);
    static readonly Vector4 Ink = new(0.08f, 0.09f, 0.12f, 1);
    /// <summary>
    /// Static fields initialise in the order they are written, so the colours must stay above the
    /// pictures that use them.
    /// </summary>
    static readonly Picture Tag = Pictures.Panel(new PanelLook(Gold, 8));
    static readonly Picture CloseLook = Pictures.Panel(new PanelLook(new Vector4(0.97f, 0.97f, 0.98f, 1), new Vector4(0.85f, 0.86f, 0.9f, 1), 26, Shadow: 6));
    static readonly Picture WaitLook = Pictures.Panel(new PanelLook(new Vector4(0.2f, 0.22f, 0.28f, 0.95f), 26));
    static readonly Picture Track = Pictures.Panel(new PanelLook(new Vector4(1, 1, 1, 0.16f), 6));
    static readonly Picture Progress = Pictures.Panel(new PanelLook(Gold, 6));

    readonly HouseAd creative;
    readonly NetworkBehaviour behaviour;
    readonly Action? completed;
    readonly Action<bool> closed;
    readonly Action close, skip;
    float elapsed;
    string countdown = "";
    /// <summary>
    /// No count is ever negative, so -1 makes the first call of Countdown build its text.
    /// </summary>
    int shownSecond = -1;

    internal FullWindowAd(HouseAd creative, bool rewarded, NetworkBehaviour behaviour, Action? completed, Action<bool> closed)
    {
        this.creative = creative;
        Rewarded = rewarded;
        this.behaviour = behaviour;
        this.completed = completed;
        this.closed = closed;
        // Made once, so that each Record passes the same delegates instead of allocating new ones.
        close = () => Close(watched: true);
        skip = () => Close(watched: false);
    }

    public bool Rewarded { get; }
    public string Title => creative.Title;
    /// <summary>A rewarded ad that ran its whole length.</summary>
    public bool Completed { get; private set; }
    /// <summary>
    /// The small tolerance keeps rounding in the summed frame times from costing an extra frame.
    /// </summary>
    public bool CanClose => Rewarded ? Completed : elapsed >= behaviour.InterstitialCloseDelay - 1e-4f;

    float Length => Rewarded ? behaviour.RewardedSeconds : behaviour.InterstitialCloseDelay;

    internal void Step(float realSeconds)
    {
        elapsed += realSeconds;
        // Interstitials leave here, and so does a completed ad, so the reward callback runs at
        // most once.
        if (!Rewarded || Completed || elapsed < behaviour.RewardedSeconds - 1e-4f) return;
        Completed = true;
        completed?.Invoke();
    }

    internal void Record(OverlayRecorder into)
    {
        var (w, h, s) = (into.Screen.X, into.Screen.Y, into.Scale);
        into.Picture(new Rect(0, 0, w, h), null, Backdrop);
        // Nothing beneath the card takes a tap, not even the same network's banners.
        into.Block(new Rect(0, 0, w, h));

        // The art starts at 12% of the height and takes at most 60%, so it ends by 72% and leaves
        // room for the two texts beneath.
        var art = Fit(creative.Art, w * 0.86f, h * 0.6f);
        var artRect = new Rect((w - art.X) / 2, h * 0.12f, art.X, art.Y);
        into.Picture(artRect, creative.Art, Vector4.One);
        into.Text(new Rect(0, artRect.Bottom + 14 * s, w, 60 * s), creative.Title, 46 * s, Gold, bold: true);
        into.Text(new Rect(0, artRect.Bottom + 74 * s, w, 36 * s), creative.Line, 24 * s, Muted);

        into.Picture(new Rect(24 * s, 24 * s, 54 * s, 30 * s), Tag, Vector4.One);
        into.Text(new Rect(24 * s, 24 * s, 54 * s, 30 * s), "AD", 18 * s, Ink, bold: true);
        into.Text(new Rect(88 * s, 24 * s, 400 * s, 30 * s), "Sponsored", 20 * s, Muted, TextAlignment.Left);

        var corner = new Rect(w - 190 * s, 18 * s, 170 * s, 52 * s);
        if (CanClose) Button(into, CloseButton, corner, "Close  \u00d7", close);
        else if (Rewarded) Button(into, SkipButton, corner, "Skip  \u00d7", skip);
        else
        {
            into.Picture(corner, WaitLook, Vector4.One);
            into.Text(corner, Countdown("Close in "), 22 * s, Muted, bold: true);
        }
        if (!Rewarded) return;

        var bar = new Rect(w * 0.2f, h - 44 * s, w * 0.6f, 12 * s);
        into.Picture(bar, Track, Vector4.One);
        // The fill is never narrower than it is high, so it shows as a small stub even at 0
        // seconds.
        into.Picture(bar with { Width = Math.Max(bar.Height, bar.Width * Math.Clamp(elapsed / Length, 0, 1)) }, Progress, Vector4.One);
        into.Text(new Rect(0, h - 84 * s, w, 34 * s), Completed ? "Reward earned \u2713" : Countdown("Reward in "), 24 * s, Vector4.One, bold: true);
    }

    internal bool Back()
    {
        // A rewarded ad still running stays open: Back closes but never skips.
        if (!CanClose) return false;
        close();
        return true;
    }

    void Close(bool watched)
    {
        // A skip that arrives after the ad has completed still counts as watched, matching the
        // reward already reported.
        if (!watched && Completed) watched = true;
        closed(watched);
    }

    static void Button(OverlayRecorder into, string name, Rect rect, string caption, Action onClick)
    {
        into.Picture(rect, CloseLook, Vector4.One);
        into.Text(rect, caption, 24 * into.Scale, Ink, bold: true);
        into.Button(name, rect, onClick);
    }

    /// <summary>The seconds left, as a text made anew only when the whole second changes.</summary>
    string Countdown(string prefix)
    {
        // Rounded up: 0.8 s into a 15 s ad, 14.2 s are left and the text says 15. The prefix is
        // not part of the check, which works because one ad only ever uses one prefix.
        var left = (int)MathF.Ceiling(Math.Max(0, Length - elapsed));
        if (left != shownSecond)
        {
            shownSecond = left;
            countdown = prefix + left.ToString(CultureInfo.InvariantCulture) + " s";
        }
        return countdown;
    }

    static Vector2 Fit(Picture picture, float width, float height)
    {
        // The smaller ratio keeps the proportions and fits both sides: 400 by 200 in a space of
        // 800 by 300 scales by 1.5 to 600 by 300.
        var scale = Math.Min(width / picture.Width, height / picture.Height);
        return new Vector2(picture.Width, picture.Height) * scale;
    }
}
