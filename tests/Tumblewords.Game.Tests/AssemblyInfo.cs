// The game keeps class-wide state (the event bus, storage, board geometry), as the game itself is
// single-threaded; the tests therefore run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
