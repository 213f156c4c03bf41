/*
 * LocalAdNetwork checks initialisation first, then the placement, FailLoads and the fill rate.
 */
namespace Engine.Ads;

public enum AdsLoadError
{
    Unknown,
    NotInitialized,
    InvalidArgument,
    NoFill,
    Timeout,
}
