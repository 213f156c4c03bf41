using Engine.Scenes;

namespace Game.Ads;

/// <summary>Starts the advert network once the start-up scene's manager is in place.</summary>
public sealed class AdsStart : Component
{
    protected override void OnStart() => GetComponent<AdmobAdManager>()?.SdkAdsInitialize();
}
