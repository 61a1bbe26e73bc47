namespace Emberwing.Engine;

/// <summary>Small interface animations: a trigger plays the clip of that name once, from its start, on its object's clip set.</summary>
public sealed class ClipTrigger : Component
{
    /// <summary>Does nothing without a clip set or a clip of that name.</summary>
    public void SetTrigger(string name)
    {
        var clips = Get<ClipSet>();
        var state = clips?[name];
        if (clips == null || state == null) return;
        clips.Stop(name);
        state.Mode = ClipMode.Once;
        clips.Play(name);
    }
}
