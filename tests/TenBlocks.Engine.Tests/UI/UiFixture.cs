namespace TenBlocks.Engine.Tests.UI;

/// <summary>A canvas at the reference size and helpers to place controls and click them with the scripted mouse.</summary>
sealed class UiFixture : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly GameObject Canvas;

    public UiFixture()
    {
        Canvas = new GameObject("Canvas");
        Canvas.AddComponent<Canvas>();
    }

    public GameObject Panel(string name)
    {
        var go = new GameObject(name, Canvas.transform);
        go.AddComponent<UIRect>().Stretch();
        return go;
    }

    /// <summary>A button with an image, its centre at a canvas position (y up), counting its clicks.</summary>
    public (Button button, Func<int> clicks) Button(Transform parent, string name, Vector2 centre, Vector2? size = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UIRect>().Place(Vector2.Zero, centre, size ?? new Vector2(200, 60)).pivot = new Vector2(0.5f, 0.5f);
        go.AddComponent<Image>().spriteName = "button";
        var b = go.AddComponent<Button>();
        int count = 0;
        b.onClick.AddListener(() => count++);
        return (b, () => count);
    }

    /// <summary>Moves the mouse to a canvas position, presses and releases the left button over two frames.</summary>
    public void Click(Vector2 canvasPosition)
    {
        Host.Input.PointAt(new Vector2(canvasPosition.X, 720f - canvasPosition.Y));
        Host.Input.Press(KeyCode.Mouse0);
        Host.Step();
        Host.Input.Release(KeyCode.Mouse0);
        Host.Step();
    }

    public void Tap(KeyCode key)
    {
        Host.Input.Press(key);
        Host.Step();
        Host.Input.Release(key);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
