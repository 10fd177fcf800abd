using System.Diagnostics;
using Raylib_cs;

namespace TenBlocks.Desktop.Rendering;

/// <summary>
/// The benchmark's yardstick: each measured frame's draw list (the same meshes and instance matrices,
/// after culling) kept, then drawn again with nothing of ours in the way — Raylib's default shader
/// taught to read instances, one instanced call per mesh, no sky, no interface, no engine.
/// </summary>
public sealed class BareReplay : IDisposable
{
    sealed class Frame
    {
        public Camera3D Camera;
        public float Near, Far;
        public readonly InstanceList[] Lists = new InstanceList[MeshKinds.Count];
        public Frame() { for (int i = 0; i < Lists.Length; i++) Lists[i] = new InstanceList(); }
    }

    readonly List<Frame> frames = new();
    readonly Shader shader;
    readonly Material material;
    int count;

    public BareReplay()
    {
        if (!ShaderLoading.TryLoadInstanced(ShaderSource.BareVertex, ShaderSource.BareFragment, "bare", out shader))
            throw new InvalidOperationException("the bare replay's shader did not compile on this driver");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>Keeps a copy of the frame the renderer just drew.</summary>
    public void Record(SceneRenderer renderer)
    {
        if (count == frames.Count) frames.Add(new Frame());
        var f = frames[count++];
        var view = renderer.LastView;
        (f.Camera, f.Near, f.Far) = (view.Camera, view.Near, view.Far);
        foreach (var kind in MeshKinds.All)
        {
            var from = renderer.Batches.Visible(kind);
            var to = f.Lists[(int)kind];
            to.Clear();
            for (int i = 0; i < from.Count; i++) to.Add(from.Items[i]);
        }
    }

    /// <summary>Draws every kept frame in the window, timing each from the end of the one before; then forgets them.</summary>
    public void Replay(UnitMeshes meshes, FrameTimes into)
    {
        long last = Stopwatch.GetTimestamp();
        for (int n = 0; n < count && !Raylib.WindowShouldClose(); n++)
        {
            var f = frames[n];
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Rlgl.SetClipPlanes(f.Near, f.Far);
            Raylib.BeginMode3D(f.Camera);
            int calls = 0;
            foreach (var kind in MeshKinds.All)
            {
                var list = f.Lists[(int)kind];
                if (list.Count == 0) continue;
                Raylib.DrawMeshInstanced(meshes.For(kind), material, list.Items, list.Count);
                calls++;
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            into.Add(Stopwatch.GetElapsedTime(last).TotalMilliseconds, calls);
            last = Stopwatch.GetTimestamp();
        }
        count = 0;
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
