// The game's single-instance components and its settings record are process-wide, as the game
// has one scene; tests therefore run one at a time (heavy tests parallelise inside themselves).
[assembly: CollectionBehavior(DisableTestParallelization = true)]
