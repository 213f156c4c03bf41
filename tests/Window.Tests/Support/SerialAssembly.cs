// Raylib has one window and one sound device per process, and the sound tests swap HOME natively for a moment
// (which is unsafe beside any thread that reads the environment), so nothing in this assembly runs side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
