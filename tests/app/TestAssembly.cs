// The app's runs share the service layer's process-wide modules, so its tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
