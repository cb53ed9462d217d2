using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Storage;

namespace Tumblewords.Game.Foundation;

/// <summary>
/// The one gateway to the key-value store of a session, in parts by what they store: the gold and
/// tool stocks (<see cref="Purse"/>), where the player has got to (<see cref="Progress"/>), the
/// unfinished level in play (<see cref="Level"/>) and the player's settings (<see cref="Settings"/>).
/// No part keeps a cache: every call reads or writes the store at the moment it is made. Components
/// reach it through their scene's services.
/// </summary>
public sealed partial class Storage
{
    private readonly IKeyValueStore store;

    public Storage(IKeyValueStore store, ILog log)
    {
        this.store = store;
        Purse = new PurseStore(store, log);
        Progress = new ProgressStore(store, log);
        Level = new LevelStateStore(store, log, Progress);
        Settings = new SettingsStore(store);
    }

    /// <summary>The gold balance and the three tool stocks.</summary>
    public PurseStore Purse { get; }

    /// <summary>The levels reached, the bonus-word count toward its gift, the first start, the lesson, the daily gift's day and the sign-in.</summary>
    public ProgressStore Progress { get; }

    /// <summary>The unfinished level in play: its board, the tools' records and its bonus words.</summary>
    public LevelStateStore Level { get; }

    /// <summary>Sound, motion, palette, text size and the window.</summary>
    public SettingsStore Settings { get; }
}
