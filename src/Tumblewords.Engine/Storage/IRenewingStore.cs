namespace Tumblewords.Engine.Storage;

/// <summary>
/// A store that, meeting damage in play, sets its file aside and goes on in a new, empty one. The
/// count tells a layer that keeps its own copy of the entries (the ordered writer) that the store
/// it writes to was replaced, so it can put back what the player had.
/// </summary>
public interface IRenewingStore
{
    /// <summary>How many times the file was set aside and a new store begun since the store opened.</summary>
    int Renewals { get; }
}
