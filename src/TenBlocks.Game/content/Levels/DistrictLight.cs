namespace TenBlocks.Game.Content.Levels;

/// <summary>
/// The hour a district is fought at and the light that comes with it: where the sun stands and its
/// colour, the ambient from sky and ground, the haze, the sky and its clouds, and whether the street
/// lamps are on. Each district has its own, so the ten read apart at a glance.
/// </summary>
public sealed record DistrictLight(
    string timeOfDay,
    Vector3 sunTravels,
    Color sun,
    float sunIntensity,
    Color ambientSky,
    Color ambientGround,
    Color fog,
    float fogStart,
    float fogEnd,
    Color skyTop,
    Color skyHorizon,
    float cloudCover,
    Color cloudColor,
    float shadowStrength,
    bool lampsLit,
    float discSize = 1f,
    Color? discColor = null)
{
    /// <summary>Sets the scene's light to this district's.</summary>
    public void Apply(SceneLighting l)
    {
        l.sunDirection = Vector3.Normalize(sunTravels);
        l.sunColor = sun;
        l.sunIntensity = sunIntensity;
        l.ambientSky = ambientSky;
        l.ambientGround = ambientGround;
        l.fogColor = fog;
        l.fogStart = fogStart;
        l.fogEnd = fogEnd;
        l.skyTop = skyTop;
        l.skyHorizon = skyHorizon;
        l.cloudCover = cloudCover;
        l.cloudColor = cloudColor;
        l.shadowStrength = shadowStrength;
        l.sunDiscSize = discSize;
        l.sunDiscColor = discColor ?? sun;
        // At night nothing casts a hard edge, so the feet need the contact shade more.
        l.contactShade = lampsLit ? 0.45f : 0.3f;
    }
}

/// <summary>Applies its district's light when the level is switched on (only the chosen level is).</summary>
public sealed class DistrictAtmosphere : Behaviour
{
    public DistrictLight? light;

    protected override void OnEnable()
    {
        if (light is not null) light.Apply(SceneLighting.current);
    }
}
