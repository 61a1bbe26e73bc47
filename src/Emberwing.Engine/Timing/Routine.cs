namespace Emberwing.Engine;

/// <summary>A running timed routine: an iterator that yields waits, owned by a component.</summary>
public sealed class Routine
{
    internal Routine(Component owner, string name, IEnumerator<Wait> body)
    {
        Owner = owner;
        Name = name;
        Body = body;
    }

    public Component Owner { get; }
    public string Name { get; }
    public bool Finished { get; internal set; }
    internal IEnumerator<Wait> Body { get; }
    internal WaitKind WaitKind { get; set; }
    internal double ResumeAt { get; set; }
    internal long ResumeFrame { get; set; }
}
