namespace Emberwing.Engine;

/// <summary>
/// Something shown over the whole window from outside the scene, as an outside SDK shows its views. While a modal
/// overlay shows, the world's scaled clock holds and the game beneath gets no input, as a phone game pauses under
/// a full-screen view.
/// </summary>
public abstract class Overlay
{
    /// <summary>Covers the game: its clock holds and its input stops.</summary>
    public abstract bool IsModal { get; }

    /// <summary>One frame of real time; it runs on while the game is held.</summary>
    public virtual void Step(float realSeconds) { }

    /// <summary>The back key (Esc, a gamepad's Start) while it covers the game; true when it did something.</summary>
    public virtual bool Back() => false;

    /// <summary>What shows now, laid out for the window. Buttons recorded here take the pointer and clicks by name.</summary>
    public abstract void Record(OverlayRecorder into);
}
