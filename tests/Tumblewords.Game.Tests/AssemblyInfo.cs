// Each test builds its own scene on services of its own, and the game keeps nothing class-wide, so
// the test classes run in parallel, each a collection of its own. Two groups share something real
// and run one at a time, each in a collection of its own: the tests that open windows on the one
// display the window tests share (OneDisplay.COLLECTION: a window that opens takes the keyboard and
// may cover another), and the tests that start the game as a process of its own
// (GameProcess.COLLECTION: they wait on the built game's files, its exits and its locks).
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
