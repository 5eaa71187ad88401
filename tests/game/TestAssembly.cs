// The race state, the level UI and the service modules are process-wide static state, so no two tests may run at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
