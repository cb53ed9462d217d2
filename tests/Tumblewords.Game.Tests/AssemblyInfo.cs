// Each test builds its own scene on services of its own, and the game keeps nothing class-wide, so
// the test classes run in parallel, each a collection of its own; so do the tests that start the
// game as a process of its own, each with a data directory of its own, and the window tests whose
// windows are the game's processes, each on an X server of its own (PrivateDisplay). One group
// shares something real and runs one at a time: the tests that open a window in this process, on
// the one display they share (OneDisplay.COLLECTION: the window library keeps one window a
// process, and a window that opens takes the keyboard and may cover another).
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
