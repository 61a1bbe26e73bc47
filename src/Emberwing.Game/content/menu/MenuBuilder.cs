using System.Numerics;
using Emberwing.Engine;
using Emberwing.Game.Frontend;
using static Emberwing.Game.Content.InterfaceKit;

namespace Emberwing.Game.Content.Menu;

/// <summary>One screen of the menu: its layer, the panel that slides in, and its buttons onward and back.</summary>
sealed record MenuScreen(SceneObject Root, RectTransform Panel, Button? Next, Button? Back);

/// <summary>What the menu's builders share: the canvas, the menu controller, and buttons that click audibly.</summary>
abstract class MenuBuilder(RectTransform canvas, mainMenu menu)
{
    protected RectTransform Canvas => canvas;
    protected mainMenu Menu => menu;

    /// <summary>A screen whose panel slides in from <paramref name="side"/> each time it is shown, with a heading.</summary>
    protected MenuScreen Screen(string name, string heading, SlideType side, bool withBack = true)
    {
        var root = Layer(canvas, name);
        var panel = root.CreateChild(name + "Panel").Fill();
        panel.Object.Add(new UI_SlideIn { slideType = side, smooth = 0.2f });
        if (heading.Length > 0)
            Text(panel, name + "Heading", Anchor.Top, new(0, -96), new(900, 60), heading, 44, Gold, bold: true);
        var back = withBack
            ? Button(panel, name.Replace("Screen", "BackButton", StringComparison.Ordinal), Anchor.TopLeft, new(24, -20), new(150, 58), Secondary, "Back", Icon.ArrowLeft)
            : null;
        return new MenuScreen(root.Object, panel, null, back);
    }

    /// <summary>The bottom-right button that goes on to the next screen.</summary>
    protected Button NextButton(RectTransform panel, string name, string caption = "Next", PanelLook? look = null) =>
        Button(panel, name, Anchor.BottomRight, new(-32, 32), new(250, 74), look ?? Confirm, caption, Icon.ArrowRight);

    protected Button Button(RectTransform parent, string name, Vector2 anchor, Vector2 at, Vector2 size, PanelLook look,
        string caption, Icon? icon, params Action[] operations) =>
        InterfaceKit.Button(parent, name, anchor, at, size, look, caption, icon, [menu.buttonSound, .. operations]);

    /// <summary>The screen's next button also shows <paramref name="to"/> in its place, after the operations.</summary>
    public static void Link(MenuScreen from, MenuScreen to, params Action[] operations)
    {
        if (from.Next is not { } next) return;
        foreach (var operation in operations) next.OnClick.Add(operation);
        next.OnClick.Add(() => Show(from, to));
    }

    public static void Back(MenuScreen from, MenuScreen to) => from.Back?.OnClick.Add(() => Show(from, to));

    static void Show(MenuScreen from, MenuScreen to)
    {
        from.Root.SetActive(false);
        to.Root.SetActive(true);
    }
}
