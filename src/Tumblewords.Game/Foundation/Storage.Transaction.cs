namespace Tumblewords.Game.Foundation;

public sealed partial class Storage
{
    /// <summary>
    /// Runs one player action so that everything it writes is stored together or not at all: a kill
    /// part-way leaves the store as it was before the action. Transactions nest (only the outermost
    /// commits) and reads inside see the writes made so far. An exception drops the action's writes
    /// and goes on to the caller. Events raised inside are handled at once, as anywhere: their
    /// handlers read the same store, and one that writes (the gold deduction a tool asks for) joins
    /// the action.
    /// </summary>
    public void Transaction(Action action) => Transaction(() =>
    {
        action();
        return 0;
    });

    /// <inheritdoc cref="Transaction(Action)"/>
    public T Transaction<T>(Func<T> action)
    {
        store.BeginBatch();
        var done = false;
        try
        {
            var result = action();
            done = true;
            return result;
        }
        finally
        {
            store.EndBatch(done);
        }
    }
}
