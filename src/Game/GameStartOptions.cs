using Engine.Ads;

namespace Game;

/// <summary>
/// How a run starts: the scene loaded after start-up ("Begin" unless a command line names another), how the local
/// advert network behaves, and the store page the rating panel leads to (none unless set).
/// </summary>
public sealed record GameStartOptions(string? Scene = null, AdsMode Ads = AdsMode.On, string StoreLink = "");
