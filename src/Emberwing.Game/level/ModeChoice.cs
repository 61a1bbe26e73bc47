using Emberwing.Engine;

namespace Emberwing.Game.Level;

public static class ModeChoice
{
    /// <summary>The chosen mode as the menu reads "currentMode": 0 is the ground, any other value flight.</summary>
    public static Mode StoredMode(this PrefStore store) => store.Read(PrefKeys.CurrentMode) == 0 ? Mode.Ground : Mode.Flying;
}
