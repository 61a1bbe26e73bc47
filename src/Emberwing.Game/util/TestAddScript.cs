/*
 * Draws two buttons in each immediate pass and writes 1 under the store key of the one clicked.
 * The two fields carry a click to its write and are cleared there, so one click gives one write.
 */
using Emberwing.Engine;
using Emberwing.Game.Level;

namespace Emberwing.Game.Util;

/// <summary>Two debug buttons that mark "level_ads" and "velmo_ads" in the store.</summary>
public class TestAddScript : Component
{
    bool ad;
    bool un;

    protected override void OnImmediatePass()
    {
        var gui = World.Services.Gui;
        if (gui.Button(new Rect(150, 150, 100, 100), "Intertstial button")) ad = true;
        if (gui.Button(new Rect(150, 350, 100, 100), "Velmo button")) un = true;
        if (ad)
        {
            World.Store.Write(PrefKeys.LevelAds, 1);
            ad = false;
        }
        if (un)
        {
            World.Store.Write(PrefKeys.VelmoAds, 1);
            un = false;
        }
    }
}
