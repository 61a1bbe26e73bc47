using Emberwing.Engine;

namespace Emberwing.App;

/// <summary>
/// Gives the memory that building a scene used back to the system: once the scene is built, and again once its
/// first frame has put its meshes and pictures on the card. Steady frames allocate nothing, so nothing else would
/// collect that garbage while the scene lasts.
/// </summary>
sealed class LoadGarbage
{
    bool firstFrame;

    public LoadGarbage(SceneManager scenes) => scenes.Loaded += _ =>
    {
        Collect();
        firstFrame = true;
    };

    public void FrameDrawn()
    {
        if (!firstFrame) return;
        firstFrame = false;
        Collect();
    }

    static void Collect() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
