/*
 * Opens the real shipped dictionary, with no fixture putting other assets in its place, and checks
 * it against the shipped levels. The constructor adds a DictionaryDatabase to the scene, and the
 * tests then query it through world.Dictionary. Together they hold the data to lower-case names,
 * explained inflected forms and an entry for every target word.
 */
using Tumblewords.Game.Bonus;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Bonus;

/// <summary>The dictionary that ships with the game, opened as the game opens it.</summary>
public sealed class ShippedDictionaryTests : IDisposable
{
    private readonly TestWorld world = new();

    public ShippedDictionaryTests() => world.Node("SqlUtils").AddComponent<DictionaryDatabase>();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("bread", true)]
    [InlineData("BREAD", false)]
    [InlineData("Bread", false)]
    [InlineData("baked", true)]
    public void NamesAreStoredInLowerCase(string word, bool found) => Assert.Equal(found, world.Dictionary!.Query(word) != null);

    [Fact]
    public void AnInflectedFormIsExplainedThroughItsBase()
    {
        var bean = world.Dictionary!.Query("baked")!;

        Assert.Equal("baked", bean.Word);
        Assert.StartsWith("Form of bake: ", bean.Detail[0].Txt, StringComparison.Ordinal);
    }

    [Fact]
    public void EveryTargetWordOfEveryLevelIsInTheDictionary()
    {
        var missing = new List<string>();
        var count = 0;
        var shipped = ChapterLoader.CountShipped(world.Assets);
        for (var chapter = 1; chapter <= shipped; chapter++)
        {
            foreach (var level in ChapterLoader.Load(world.Assets, chapter).Levels)
            {
                foreach (var word in level.Content)
                {
                    count++;
                    // Lookups are case-sensitive and names are stored in lower case, so the
                    // level's word is lowered first.
                    if (world.Dictionary!.Query(word.ToLowerInvariant()) == null)
                    {
                        missing.Add($"{chapter}: {word}");
                    }
                }
            }
        }

        // These lower bounds keep the last check honest: if no chapters or words were read, the
        // missing list would be empty too.
        Assert.True(shipped >= GameNumbers.BIG_STAGE_NUM, $"{shipped} chapters ship");
        Assert.True(count >= shipped * GameNumbers.SMALL_STAGE_NUM * 4, $"only {count} target words were read");
        Assert.Empty(missing);
    }
}
