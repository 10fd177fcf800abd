namespace TenBlocks.Desktop;

/// <summary>
/// What the window does once a scene has been built, before its first frame is drawn: a full,
/// compacting collection. A freshly built scene fills the youngest generation with thousands of
/// objects that all live on, and the first collection after the load copies every one of them; taken
/// here, on the loading frame, it no longer lands on a frame of the fight.
/// </summary>
static class AfterLoad
{
    public static void Settle() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
}
