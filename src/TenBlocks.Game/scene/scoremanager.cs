using System.Globalization;

namespace TenBlocks.Game;

/// <summary>A label whose number rises by one every frame from 989959; the number is shared by every counter of the world.</summary>
public sealed class scoremanager : Behaviour
{
    public const int StartScore = 989959;

    public static int score { get => Shared.count; set => Shared.count = value; }
    public Text text = null!;

    protected override void Awake()
    {
        text = GetComponent<Text>()!;
        score = StartScore;
    }

    protected override void Update()
    {
        text.text = score.ToString(CultureInfo.InvariantCulture);
        score++;
    }

    static Tally Shared => World.Current.Services.GetOrAdd<Tally>();

    sealed class Tally { public int count; }
}
