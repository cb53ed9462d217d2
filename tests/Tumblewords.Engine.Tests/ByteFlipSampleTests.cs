using Tumblewords.Engine.Storage;

namespace Tumblewords.Engine.Tests;

/// <summary>
/// A fixed sample of single-byte flips over a played store, opened as the game opens it: none is
/// refused as a store the game did not make and none throws; each either reads and writes on, or
/// is set aside with one line. (tools/faults/byte_flips.py runs thousands through the game itself.)
/// </summary>
public sealed class ByteFlipSampleTests : IDisposable
{
    private const int FLIPS = 300;

    private readonly string dir = Path.Combine(Path.GetTempPath(), "tw-flips-" + Guid.NewGuid().ToString("N"));

    public ByteFlipSampleTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void EveryFlipPlaysOnOrIsSetAsideWithOneLine()
    {
        var played = Path.Combine(dir, "played.db");
        using (var store = new SqliteKeyValueStore(played))
        {
            store.SetInt("new_user", 1);
            store.SetInt("gold_num", 175);
            store.SetString("best_stage", "1-4");
            store.SetString("stage", "1-4");
            store.SetString("bonus_words", "ART,TEA");
            store.SetString("stage_data", "{\"target\":[{\"content\":\"CAT\",\"letters\":[],\"orientation\":0,\"isReverse\":false}],\"column\":8}");
            store.SetInt("now_date", 20261223);
        }

        var bytes = File.ReadAllBytes(played);
        var random = new Random(22);
        var outcomes = new Dictionary<string, int>();
        for (var i = 0; i < FLIPS; i++)
        {
            var path = Path.Combine(dir, $"flip-{i}", "prefs.db");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var flipped = (byte[])bytes.Clone();
            var at = random.Next(flipped.Length);
            flipped[at] = (byte)((flipped[at] + 1 + random.Next(255)) % 256);
            File.WriteAllBytes(path, flipped);
            var log = new List<string>();

            using (var store = SqliteKeyValueStore.OpenOrRecover(path, log.Add))
            {
                // Everything the game reads, then a write, as a start does.
                var keys = store.Entries().Select(e => e.Key).ToList();
                foreach (var key in keys.Concat(["gold_num", "stage_data", "new_user"]))
                {
                    store.HasKey(key);
                    store.GetInt(key, 0);
                    store.GetString(key, "");
                }

                store.SetString("stage", "1-4");
                Assert.Equal("1-4", store.GetString("stage", ""));
            }

            Assert.True(log.Count <= 1, $"byte {at}: {string.Join(" | ", log)}");
            var outcome = log.Count == 1 ? "set aside" : "played on";
            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
        }

        // Both outcomes are met: the sample reaches pages whose damage shows and bytes whose change does not.
        Assert.Equal(["played on", "set aside"], outcomes.Keys.Order());
    }
}
