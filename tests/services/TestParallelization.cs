// The service modules are process-wide static classes, so no two tests of this assembly may run at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
