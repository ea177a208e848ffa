// The engine and the game keep one run's state in statics, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
