using System.Globalization;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Storage;

namespace Tumblewords.Game.Foundation;

/// <summary>The rules every stored count follows, whoever keeps it: never read negative, never wrap round.</summary>
public static class StoredCount
{
    /// <summary>A stored count: the game never writes a negative one, so one found reads as 0, and is logged.</summary>
    public static int Read(IKeyValueStore store, ILog log, string key)
    {
        var value = store.GetInt(key, 0);
        if (value >= 0)
        {
            return value;
        }

        log.Write($"stored {key} {value.ToString(CultureInfo.InvariantCulture)} is negative, reading it as 0");
        return 0;
    }

    /// <summary>A count plus a gain, held at the largest int rather than wrapping round to a negative number.</summary>
    public static int Saturated(int count, int gain) => (int)Math.Clamp((long)count + gain, 0, int.MaxValue);
}
