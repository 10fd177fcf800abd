/*
 * Turns the mouse and touches into enter, exit, down, drag, up and click calls on interface
 * objects. UpdatePointers runs once a frame: Track hit-tests each live pointer, then SetEnter and
 * Move compare the result with the state kept in its Pointer, and pointers no longer reported are
 * released and dropped. Hit tests read the draw list, so FrameStart must build it first whenever
 * Pointing is true. Events go to the nearest object up the hierarchy with an active handler, not
 * necessarily to the graphic that was hit.
 */
namespace TenBlocks.Engine;

public sealed partial class UISystem
{
    const int MouseId = -1;

    sealed class Pointer
    {
        public readonly PointerEvent data = new();
        /// <summary>
        /// Cleared at the start of each update and set by Track; still false afterwards, the
        /// pointer has ended.
        /// </summary>
        public bool seen;
    }

    readonly Dictionary<int, Pointer> pointers = new();
    readonly List<int> gone = new();

    /// <summary>Whether following the pointers this frame will ask what lies under them.</summary>
    bool Pointing => World.Input.CursorLockState != CursorLock.Locked || World.Input.Current.TouchCount > 0 || pointers.Count > 0;

    void UpdatePointers()
    {
        var input = World.Input;
        bool over = false, mouseOver = false;
        foreach (var p in pointers.Values) p.seen = false;

        if (input.CursorLockState != CursorLock.Locked)
            over |= mouseOver = Track(MouseId, ScreenToCanvas(input.MousePosition), input.GetKey(KeyCode.Mouse0));
        var snap = input.Current;
        for (int i = 0; i < snap.TouchCount; i++)
            over |= Track(snap.Touches[i].id, ScreenToCanvas(snap.Touches[i].position), true);

        // Fingers that lifted (and the mouse while captured) end their press where they were.
        gone.Clear();
        foreach (var (id, p) in pointers) if (!p.seen) gone.Add(id);
        foreach (var id in gone)
        {
            var p = pointers[id];
            // A finger lifted over the control it went down on clicks it; a captured mouse never does.
            var under = id == MouseId ? null : HitTest(p.data.position)?.gameObject;
            // Passing the stored position makes the delta zero, and a null object matches no click
            // target, so a captured mouse gets its up event without a click.
            Move(p, p.data.position, false, under);
            SetEnter(p, null);
            pointers.Remove(id);
        }
        input.PointerOverUI = over;
        input.MouseOverUI = mouseOver;
    }

    /// <summary>
    /// Returns whether the interface holds the pointer: true over a raycast graphic, and also off
    /// it while an object that took the press or can be dragged is still held.
    /// </summary>
    bool Track(int id, Vector2 position, bool down)
    {
        if (!pointers.TryGetValue(id, out var p)) pointers[id] = p = new Pointer();
        p.seen = true;
        p.data.pointerId = id;
        var hit = HitTest(position)?.gameObject;
        // Runs before Move, so enter and exit handlers still see the previous position in the
        // event.
        if (id == MouseId || down) SetEnter(p, hit);
        Move(p, position, down, hit);
        return hit is not null || p.data.pointerPress is not null || p.data.pointerDrag is not null;
    }

    void Move(Pointer p, Vector2 position, bool down, GameObject? hit)
    {
        var d = p.data;
        d.delta = position - d.position;
        d.position = position;
        if (down && !d.isPressed)
        {
            d.isPressed = true;
            d.pressPosition = position;
            // The jump to the press point is not part of a drag.
            d.delta = Vector2.Zero;
            d.pointerPress = Send<IPointerDownHandler>(hit, d, static (h, e) => h.OnPointerDown(e));
            // Looked up apart from the press, so a child can take the down event while a parent
            // takes the drag.
            d.pointerDrag = Handler<IDragHandler>(hit);
            clickTarget[d.pointerId] = Handler<IPointerClickHandler>(hit);
            var sel = hit is null ? null : HandlerComponent<Selectable>(hit);
            if (sel is not null) { selected = sel; FocusVisible = false; }
        }
        else if (down && d.isPressed)
        {
            if (d.pointerDrag is not null && d.delta != Vector2.Zero) Send<IDragHandler>(d.pointerDrag, d, static (h, e) => h.OnDrag(e));
        }
        else if (!down && d.isPressed)
        {
            d.isPressed = false;
            if (d.pointerPress is not null) Send<IPointerUpHandler>(d.pointerPress, d, static (h, e) => h.OnPointerUp(e));
            clickTarget.TryGetValue(d.pointerId, out var pressedOn);
            // Compares handlers, not graphics: pressing a button's label and releasing on its icon
            // both resolve to the button, so it clicks.
            if (pressedOn is not null && ReferenceEquals(Handler<IPointerClickHandler>(hit), pressedOn))
                Send<IPointerClickHandler>(pressedOn, d, static (h, e) => h.OnPointerClick(e));
            clickTarget.Remove(d.pointerId);
            d.pointerPress = null;
            d.pointerDrag = null;
        }
    }

    readonly Dictionary<int, GameObject?> clickTarget = new();

    static void SetEnter(Pointer p, GameObject? hit)
    {
        var target = Handler<IPointerEnterHandler>(hit);
        // Moving between children of one handler changes nothing, so no exit and enter pair is
        // sent.
        if (ReferenceEquals(target, p.data.pointerEnter)) return;
        if (p.data.pointerEnter is not null) Send<IPointerExitHandler>(p.data.pointerEnter, p.data, static (h, e) => h.OnPointerExit(e));
        p.data.pointerEnter = target;
        if (target is not null) Send<IPointerEnterHandler>(target, p.data, static (h, e) => h.OnPointerEnter(e));
    }

    /// <summary>The object nearest to the hit (itself, then its parents) with an active handler of this kind.</summary>
    static GameObject? Handler<T>(GameObject? from) where T : class
    {
        for (var t = from?.transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].isActiveAndEnabled) return t.gameObject;
        }
        return null;
    }

    static T? HandlerComponent<T>(GameObject from) where T : Component
    {
        for (var t = from.transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null && c.isActiveAndEnabled) return c;
        }
        return null;
    }

    /// <summary>Calls every handler of this kind on the handling object; a throwing handler is logged.</summary>
    static GameObject? Send<T>(GameObject? from, PointerEvent e, Action<T, PointerEvent> call) where T : class
    {
        var target = Handler<T>(from);
        if (target is null) return null;
        // Iterates over a copy, so a handler may add or remove components; the active check is
        // made again before each call.
        foreach (var c in target.Components.ToArray())
        {
            if (c is not T h || !c.isActiveAndEnabled) continue;
            try { call(h, e); }
            catch (Exception ex) { World.Report(c, ex); }
        }
        return target;
    }
}
