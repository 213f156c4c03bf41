using Engine.Ads;

namespace Game;

/// <summary>
/// How a run starts: the scene loaded after start-up ("Begin" unless a command line names another), how the local
/// advert network behaves, and the install's links: the store page the rating panel leads to, the support mail
/// address and the more-games page. A link left empty makes its button only click.
/// </summary>
public sealed record GameStartOptions(
    string? Scene = null,
    AdsMode Ads = AdsMode.On,
    string StoreLink = "",
    string SupportMail = "",
    string MoreGamesLink = "");
