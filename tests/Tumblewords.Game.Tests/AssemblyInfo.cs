// Each test's scene has services of its own, but the game keeps a few values class-wide by design
// (the event bus, the run's counters in Config, the board geometry, the audio controller, the
// controller's node, the bonus letters' target; see GameStatics), as only one game is on the screen
// at a time. The tests that play in this process therefore share one collection and run one at a
// time; the tests that only start the game as a process of its own (GameProcess.COLLECTION) run
// beside them, except those that open windows on the display the window tests share: a window
// that opens takes the keyboard and may cover another, so those run here, one at a time too.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
