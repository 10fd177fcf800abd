using Services = TenBlocks.Game.Platform.Platform;

namespace TenBlocks.Game;

/// <summary>An advert trigger: starts the ad mediation layer and asks it for an interstitial every frame.</summary>
public sealed class ad : Behaviour
{
    protected override void Start() => Services.Mediation.Initialize();

    protected override void Update() => Services.Mediation.ShowInterstitial();
}
