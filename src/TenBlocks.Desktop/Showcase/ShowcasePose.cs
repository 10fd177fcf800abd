/*
 * Sets a fighter's joints afresh on each Update: a guard pose goes on first, then the branch for
 * ClipName overwrites the joints its move needs. One running clock drives it all, through sines
 * for swinging motion and through Pulse for strikes. The transforms must be assigned before the
 * first Update, which uses them unchecked.
 */
namespace TenBlocks.Desktop.Showcase;

/// <summary>
/// Poses a shape-built fighter by one of a few looping moves (idle, walk, punch, kick, block, hurt),
/// computed from the time so far; the showcase switches moves by name.
/// </summary>
public sealed class ShowcasePose : Behaviour
{
    public static readonly string[] ClipNames = ["Idle", "Walk", "Punch", "Kick", "Block", "Hurt"];

    public Transform hips = null!, chest = null!, head = null!;
    /// <summary>
    /// In all four arrays, slot 0 is the limb on the -1 side and slot 1 the one on the +1 side;
    /// punch and kick use slot 1.
    /// </summary>
    public readonly Transform[] upperArms = new Transform[2], lowerArms = new Transform[2];
    public readonly Transform[] upperLegs = new Transform[2], lowerLegs = new Transform[2];
    /// <summary>Index into <see cref="ClipNames"/>.</summary>
    public int clip;

    float clock;

    /// <summary>
    /// The second modulo keeps negative indices in range: -1 % 6 is -1, plus 6 gives 5, "Hurt".
    /// </summary>
    public string ClipName => ClipNames[((clip % ClipNames.Length) + ClipNames.Length) % ClipNames.Length];

    protected override void Update()
    {
        clock += Time.deltaTime;
        float t = clock;
        float breathe = MathF.Sin(t * 2.2f);
        // Guard: fists up in front of the chin; each move starts from it.
        Set(chest, 4f + breathe, 0, 0);
        Set(head, -4f, 0, 0);
        for (int s = 0; s < 2; s++)
        {
            float side = s == 0 ? -1f : 1f;
            Set(upperArms[s], -35f, 0, side * 12f);
            Set(lowerArms[s], -105f, 0, 0);
            Set(upperLegs[s], -12f, 0, side * 5f);
            Set(lowerLegs[s], 18f, 0, 0);
        }
        hips.localPosition = new Vector3(0, 0.93f + breathe * 0.008f, 0);

        // "Idle" has no case, so it keeps the breathing guard set above.
        switch (ClipName)
        {
            case "Walk":
                float w = MathF.Sin(t * 6f);
                for (int s = 0; s < 2; s++)
                {
                    float phase = s == 0 ? w : -w;
                    Set(upperLegs[s], phase * 30f - 5f, 0, 0);
                    // The knee bends further only while its leg swings back: phase -1 gives 60
                    // degrees, phase 0 to 1 stays at 15.
                    Set(lowerLegs[s], 15f + MathF.Max(0f, -phase) * 45f, 0, 0);
                }
                hips.localPosition = new Vector3(0, 0.95f + MathF.Abs(w) * 0.03f, 0);
                break;
            case "Punch":
                float p = Pulse(t, 0.7f);
                Set(upperArms[1], Mathf.Lerp(-35f, -88f, p), 0, Mathf.Lerp(12f, 2f, p));
                Set(lowerArms[1], Mathf.Lerp(-105f, -5f, p), 0, 0);
                Set(chest, 4f + p * 6f, Mathf.Lerp(0f, 25f, p), 0);
                break;
            case "Kick":
                float k = Pulse(t, 1.1f);
                Set(upperLegs[1], Mathf.Lerp(-12f, -85f, k), 0, 0);
                Set(lowerLegs[1], Mathf.Lerp(18f, 8f, k), 0, 0);
                Set(chest, Mathf.Lerp(4f, -14f, k), 0, 0);
                break;
            case "Block":
                for (int s = 0; s < 2; s++)
                {
                    Set(upperArms[s], -70f, 0, (s == 0 ? 1f : -1f) * 18f);
                    Set(lowerArms[s], -120f, 0, 0);
                }
                Set(chest, 14f, 0, 0);
                break;
            case "Hurt":
                float h = Pulse(t, 1.3f);
                Set(chest, -22f * h, 0, 0);
                Set(head, -25f * h, 0, 0);
                break;
        }
    }

    /// <summary>0 → 1 → 0 once every period: quick out, slower back.</summary>
    static float Pulse(float t, float period)
    {
        // Share of the period gone by, 0 up to 1. The peak comes at 0.3, so a punch of period 0.7
        // is fully out after 0.21 s and takes 0.49 s to return.
        float u = t % period / period;
        return u < 0.3f ? Mathf.SmoothStep(0f, 1f, u / 0.3f) : Mathf.SmoothStep(1f, 0f, (u - 0.3f) / 0.7f);
    }

    static void Set(Transform t, float x, float y, float z) => t.localRotation = Quaternion.Euler(x, y, z);
}
