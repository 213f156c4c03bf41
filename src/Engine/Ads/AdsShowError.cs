/*
 * LocalAdNetwork answers NotReady also when it has no presenter.
 */
namespace Engine.Ads;

public enum AdsShowError
{
    NotInitialized,
    NotReady,
    InvalidArgument,
    AlreadyShowing,
}
