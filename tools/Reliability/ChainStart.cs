namespace Reliability;

/// <summary>Where a chain of killed runs starts.</summary>
public enum ChainStart
{
    /// <summary>A first launch, then on from whatever each kill left.</summary>
    FirstLaunch,

    /// <summary>Six gold towers, then on: the levels climb.</summary>
    Strong,

    /// <summary>An empty folder before every run: kills in the first launch's own save.</summary>
    FirstLaunchEachRun,
}
