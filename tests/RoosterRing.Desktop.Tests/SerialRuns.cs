// Game runs share the game's process-wide statics, so the classes of this project run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
