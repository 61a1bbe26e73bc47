using Emberwing.Engine;

namespace Emberwing.Game.Wildlife;

/// <summary>Plays its clip once it starts: a corpse falls from the pose it was given.</summary>
public class Collapse : Component
{
    public Clip? clip;

    protected override void OnStarted()
    {
        if (clip != null) Get<ClipSet>()?.Play(clip.Name);
    }
}
