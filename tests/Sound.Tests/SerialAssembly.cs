// One sound device per process, and the environment swap must not meet another thread reading it.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
