using TenBlocks.Game.Content.Enemies;

namespace TenBlocks.Game;

/// <summary>
/// Shows every gang member winding up a blow: a disc with "!" in the tell's colour beside his head when
/// he is in view, at the screen's edge (with a chevron pointing his way) when he is off screen, and
/// beside the fighter when the fighter's body hides him. The shape reads without the colour; the tell
/// is also heard (see <see cref="EnemyAI_2"/>). Runs after the camera has moved.
/// </summary>
public sealed class StrikerMarkers : Behaviour
{
    /// <summary>The current world's one, registered when it wakes.</summary>
    public static StrikerMarkers? instance { get => World.Current.Services.Get<StrikerMarkers>(); private set => World.Current.Services.Set(value); }

    /// <summary>How long a marker stays up at least, so a short wind-up is not a flicker.</summary>
    public const float ShowTime = 0.5f;

    /// <summary>How long a marker stays after the wind-up it shows has ended (into the blow).</summary>
    const float AfterWindUp = 0.2f;

    /// <summary>Distance of an edge marker's centre from the screen's edge, in canvas units.</summary>
    public const float EdgeMargin = 44f;

    const int MaxMarkers = 8;
    static readonly Vector2 Size = new(56f, 56f);
    static readonly Color Dark = new(0.1f, 0.06f, 0.02f);

    sealed class Marker
    {
        public GameObject root = null!;
        public UIRect rect = null!;
        public Text chevron = null!;
        public EnemyAI_2? member;
        public float until;
        public StrikerView.Sight sight;
    }

    readonly List<Marker> markers = new();
    readonly List<GameObject> gang = new();

    protected override void Awake()
    {
        instance = this;
        var canvas = new GameObject("Striker marker canvas", transform);
        canvas.AddComponent<Canvas>().sortingOrder = 1; // over the bars, under the panels' cards
        canvas.AddComponent<UIRect>().Stretch();
        for (int i = 0; i < MaxMarkers; i++) markers.Add(Build(canvas.transform));
    }

    static Marker Build(Transform parent)
    {
        var root = Ui.Box(parent, "Striker marker", Vector2.Zero, Vector2.Zero, Size);
        Ui.Image(root.transform, "Disc", "circle", Ui.Centre, Vector2.Zero, Size, HitFlash.WindingUp);
        Ui.Label(root.transform, "Mark", "!", 38f, Ui.Centre, new Vector2(0f, 1f), Size, bold: true, color: Dark);
        var chevron = Ui.Label(root.transform, "Chevron", "", 30f, Ui.Centre, Vector2.Zero, new Vector2(30f, 30f), bold: true, color: HitFlash.WindingUp);
        root.SetActive(false);
        return new Marker { root = root, rect = root.GetComponent<UIRect>()!, chevron = chevron };
    }

    /// <summary>Whether this member's wind-up is marked at the edge or beside the fighter now (not only over his head).</summary>
    public bool MarksOutOfSight(EnemyAI_2 member)
    {
        foreach (var m in markers)
            if (m.member == member && m.root.activeSelf && m.sight != StrikerView.Sight.InView) return true;
        return false;
    }

    protected override void LateUpdate()
    {
        var camera = Camera.main;
        var fighter = vMeleeCombatInput.instance;
        bool fighting = camera is not null && fighter is not null && Object.Exists(fighter) && GameManager.instance is { isGame: true };
        float now = Time.time;
        if (fighting) GameObject.FindGameObjectsWithTag("Enemy", gang);
        else gang.Clear();
        foreach (var e in gang)
            if (e.GetComponent<EnemyAI_2>() is { } ai && ai.isStriking && ai.windUpLeft > 0f) Claim(ai, now);

        var screen = World.Current.Input.ScreenSize;
        var (w, h) = StrikerView.CanvasSize(screen);
        foreach (var m in markers)
        {
            bool keep = fighting && m.member is not null && Object.Exists(m.member) && now < m.until && m.member.CheckNockDownState();
            if (!keep)
            {
                m.member = null;
                if (m.root.activeSelf) m.root.SetActive(false);
                continue;
            }
            Place(m, camera!, screen, fighter!.transform.position, w, h);
            if (!m.root.activeSelf) m.root.SetActive(true);
        }
    }

    /// <summary>A marker for this member's wind-up: his own if he has one up, else a free one.</summary>
    void Claim(EnemyAI_2 ai, float now)
    {
        Marker? free = null;
        foreach (var m in markers)
        {
            if (m.member == ai)
            {
                // A wind-up that stands still a moment keeps its marker a little past its end.
                m.until = MathF.Max(m.until, now + ai.windUpLeft + AfterWindUp);
                return;
            }
            if (m.member is null) free ??= m;
        }
        if (free is null) return;
        free.member = ai;
        free.until = now + MathF.Max(ShowTime, ai.windUpLeft + AfterWindUp);
    }

    void Place(Marker m, Camera camera, Vector2 screen, Vector3 fighter, float w, float h)
    {
        m.sight = StrikerView.Look(camera, screen, m.member!.transform.position, fighter, out var point, out var direction);
        Vector2 at;
        string chevron = "";
        switch (m.sight)
        {
            case StrikerView.Sight.InView:
                at = BesideBar(m.member, w) ?? point + new Vector2(-58f, 60f); // beside his head
                break;
            case StrikerView.Sight.HiddenByFighter:
                StrikerView.Look(camera, screen, fighter, fighter + Vector3.UnitZ * 1e3f, out var self, out _);
                at = self + new Vector2(direction.X >= 0f ? 70f : -70f, 70f); // beside the fighter's shoulder
                chevron = direction.X >= 0f ? ">" : "<";
                break;
            default:
                (at, chevron) = OnEdge(direction, w, h);
                break;
        }
        m.rect.anchorMin = m.rect.anchorMax = Vector2.Zero;
        m.rect.anchoredPosition = at;
        m.chevron.text = chevron;
        m.chevron.GetComponent<UIRect>()!.anchoredPosition = chevron switch
        {
            "<" => new Vector2(-40f, 0f), ">" => new Vector2(40f, 0f), "^" => new Vector2(0f, 40f), "v" => new Vector2(0f, -40f), _ => Vector2.Zero,
        };
    }

    /// <summary>Room between the disc and the bar it sits beside, in canvas units.</summary>
    const float BarGap = 6f;

    /// <summary>
    /// The disc's corner level with the member's own bar, at its left (at its right near the screen's
    /// left edge), so it names him without covering his name or his health; null while his bar is not shown.
    /// The bar is where it was last drawn, after it was kept clear of the others.
    /// </summary>
    static Vector2? BesideBar(EnemyAI_2 member, float w)
    {
        if (member.transform.Find(EnemyBar.Name) is not { } bar || !bar.gameObject.activeInHierarchy
            || bar.GetComponent<WorldLabel>() is not { visible: true } || bar.GetComponent<UIRect>() is not { } rect) return null;
        var r = rect.rect;
        float y = r.yMin + (r.height - Size.Y) * 0.5f;
        float left = r.xMin - BarGap - Size.X;
        return new Vector2(left >= 0f || r.xMax + BarGap + Size.X > w ? left : r.xMax + BarGap, y);
    }

    /// <summary>Where the line from the screen's centre towards the member leaves the screen, kept a margin inside.</summary>
    static (Vector2 at, string chevron) OnEdge(Vector2 direction, float w, float h)
    {
        var centre = new Vector2(w * 0.5f, h * 0.5f);
        float hx = w * 0.5f - EdgeMargin, hy = h * 0.5f - EdgeMargin;
        float tx = MathF.Abs(direction.X) > 1e-5f ? hx / MathF.Abs(direction.X) : float.MaxValue;
        float ty = MathF.Abs(direction.Y) > 1e-5f ? hy / MathF.Abs(direction.Y) : float.MaxValue;
        float t = MathF.Min(tx, ty);
        string chevron = tx < ty ? (direction.X > 0f ? ">" : "<") : (direction.Y > 0f ? "^" : "v");
        return (centre + direction * t, chevron);
    }
}
