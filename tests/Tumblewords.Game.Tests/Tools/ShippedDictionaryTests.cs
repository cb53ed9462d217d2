/*
 * Opens the real packaged dictionary through a SqlUtils component and checks it against what the
 * game asks of it. Names must be stored in lower case, inflected forms must lead to their base
 * word, and the target words of chapters 1 to 3 must all be found.
 */
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Tools;

namespace Tumblewords.Game.Tests.Tools;

/// <summary>The dictionary that ships with the game, opened as the game opens it.</summary>
public sealed class ShippedDictionaryTests : IDisposable
{
    private readonly TestWorld world = new();

    public ShippedDictionaryTests() => world.Node("SqlUtils").AddComponent<SqlUtils>();

    public void Dispose()
    {
        // The database is closed before the world that holds its copy is disposed.
        SqlUtils.CloseDatabase();
        world.Dispose();
    }

    [Theory]
    [InlineData("bread", true)]
    [InlineData("BREAD", false)]
    [InlineData("Bread", false)]
    [InlineData("baked", true)]
    public void NamesAreStoredInLowerCase(string word, bool found) => Assert.Equal(found, SqlUtils.Query(word) != null);

    [Fact]
    public void AnInflectedFormIsExplainedThroughItsBase()
    {
        var bean = SqlUtils.Query("baked")!;

        Assert.Equal("baked", bean.Word);
        Assert.StartsWith("Form of bake: ", bean.Detail[0].Txt, StringComparison.Ordinal);
    }

    [Fact]
    public void EveryTargetWordOfEveryLevelIsInTheDictionary()
    {
        var missing = new List<string>();
        var count = 0;
        for (var chapter = 1; chapter <= 3; chapter++)
        {
            foreach (var level in ChapterLoader.Load(chapter).Levels)
            {
                foreach (var word in level.Content)
                {
                    count++;
                    // Lookups match letter case exactly, so the level's word is lowered first;
                    // BREAD as written would be missed.
                    if (SqlUtils.Query(word.ToLowerInvariant()) == null)
                    {
                        missing.Add($"{chapter}: {word}");
                    }
                }
            }
        }

        // Without this floor of 90 words, levels that loaded empty would leave nothing missing and
        // the test would pass.
        Assert.True(count >= 30 * 3, $"only {count} target words were read");
        Assert.Empty(missing);
    }
}
