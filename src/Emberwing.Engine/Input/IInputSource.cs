namespace Emberwing.Engine;

/// <summary>Fills the input of one frame.</summary>
public interface IInputSource
{
    /// <summary><paramref name="input"/> comes filled with last frame's state; change what changed.</summary>
    void Fill(InputSnapshot input, World world);
}
