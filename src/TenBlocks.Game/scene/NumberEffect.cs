using System.Collections;
using System.Globalization;

namespace TenBlocks.Game;

/// <summary>Counts a label's number up by doubling every 0.07 s, then shows the exact value.</summary>
public sealed class NumberEffect : Behaviour
{
    public int actualValue;
    public int no;
    public Text thisTxt = null!;

    protected override void Start()
    {
        thisTxt = GetComponent<Text>()!;
        actualValue = int.Parse(thisTxt.text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        thisTxt.text = "1";
        no = 1;
        StartCoroutine(CountStep());
    }

    IEnumerator CountStep()
    {
        yield return new WaitForSeconds(0.07f);
        // Doubling saturates instead of wrapping, so a value near the top of the range still ends on itself.
        no = (int)Math.Min((long)no * 2, int.MaxValue);
        thisTxt.text = FloatMath.Clamp(no, 0, actualValue).ToString(CultureInfo.InvariantCulture);
        if (no >= actualValue) yield break;
        StartCoroutine(CountStep());
        yield return new WaitForSeconds(0.5f);
        // The counting sound stops once the label is nearly there.
        GetComponent<AudioSource>()?.Stop();
    }
}
