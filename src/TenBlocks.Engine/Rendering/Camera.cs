namespace TenBlocks.Engine;

/// <summary>A view into the scene. The one tagged "MainCamera" is what the window shows.</summary>
public sealed class Camera : Behaviour
{
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.1f;
    public float farClipPlane = 400f;
    public Color backgroundColor = new(0.55f, 0.7f, 0.9f);

    /// <summary>The first enabled camera on an active object tagged "MainCamera".</summary>
    public static Camera? main
    {
        get
        {
            // Asked several times a frame: read the tag index in place rather than copying it.
            var list = World.Current.Tags.Peek("MainCamera");
            for (int i = 0; list is not null && i < list.Count; i++)
            {
                var cam = list[i].GetComponent<Camera>();
                if (cam is not null && cam.isActiveAndEnabled) return cam;
            }
            return null;
        }
    }
}
