// Each test's scene has services of its own, but the game keeps a few values class-wide by design
// (the event bus, the run's counters in Config, the board geometry, the audio controller, the gold's
// flight target; see GameStatics), as only one game is on the screen at a time. Tests reset them and
// so run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
