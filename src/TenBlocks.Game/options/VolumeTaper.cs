namespace TenBlocks.Game;

/// <summary>
/// How a volume slider's 0–100 becomes a gain. Ears hear level in decibels, so a straight line
/// would put almost all of the change in the slider's last steps; a power of 4/3 puts 50 about
/// 8 dB under 100, which sounds like a little over half as loud, and 0 is silence.
/// </summary>
public static class VolumeTaper
{
    public const float Exponent = 4f / 3f;

    public static float Gain(int percent) =>
        percent <= 0 ? 0f : MathF.Pow(Math.Min(percent, GameOptions.MaxVolume) / (float)GameOptions.MaxVolume, Exponent);
}
