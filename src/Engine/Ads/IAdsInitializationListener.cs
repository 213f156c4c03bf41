/*
 * LocalAdNetwork leaves a repeated Initialize unanswered while starting or once initialised.
 */
namespace Engine.Ads;

public interface IAdsInitializationListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(AdsInitializationError error, string message);
}
