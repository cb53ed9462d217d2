/*
 * Checks ShippedLevelRules on a list of chapters built in memory: the hand-made ones loaded from
 * the assets, followed by generated ones. A test spoils one thing in that list and compares the
 * problem reported, where null means that none was found. The list counts from 0 and the messages
 * from 1, so game[4] is chapter 5.
 */
using System.Globalization;
using Tumblewords.Cli;
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Cli;

/// <summary>The shipped levels' promises in a game longer than the hand-made chapters.</summary>
public sealed class ShippedLevelRulesTests
{
    /// <summary>The three hand-made chapters and <paramref name="later"/> made-up ones of six four-letter words a level, no word twice in a chapter.</summary>
    private static List<ChapterFile> Game(int later)
    {
        var assets = new FolderAssets(FolderAssets.DefaultRoot, Path.GetTempPath());
        var chapters = Enumerable.Range(1, GameNumbers.BIG_STAGE_NUM).Select(c => ChapterLoader.Load(assets, c)).ToList();
        for (var c = 0; c < later; c++)
        {
            var chapter = new ChapterFile();
            // The levels are filled in place, so the tests reach the same objects through Level1,
            // Level3 and the rest.
            var levels = chapter.Levels;
            for (var l = 0; l < levels.Count; l++)
            {
                levels[l].Theme = "Theme " + l.ToString(CultureInfo.InvariantCulture);
                // Level index l takes the numbers from l * 6 to l * 6 + 5, so levels never
                // overlap. The numbers do not depend on the chapter, so generated chapters share
                // their words.
                levels[l].Content = [.. Enumerable.Range(0, 6).Select(w => Word((l * 6) + w))];
            }

            chapters.Add(chapter);
        }

        return chapters;
    }

    /// <summary>
    /// Two base-26 letters between W and S give 676 different words. For 12, 12 / 26 is 0 (A) and
    /// 12 % 26 is 12 (M), which makes WAMS.
    /// </summary>
    private static string Word(int n) => "W" + (char)('A' + (n / 26 % 26)) + (char)('A' + (n % 26)) + "S";

    [Fact]
    public void LaterChaptersUseTheSameWordsAgain() => Assert.Null(ShippedLevelRules.FindProblem(Game(2)));

    [Fact]
    public void AWordTwiceInOneLaterChapterIsNamed()
    {
        var game = Game(2);
        // Level 3 has index 2, so its first word is number 12, WAMS.
        game[4].Level7.Content[2] = game[4].Level3.Content[0];

        Assert.Equal("chapter 5, level 7: word \"WAMS\" is also in chapter 5, level 3", ShippedLevelRules.FindProblem(game));
    }

    [Fact]
    public void ALaterChapterWithFewerWordsThanTheBandAsksIsNamed()
    {
        var game = Game(2);
        foreach (var level in game[4].Levels.Take(3))
        {
            // Three levels of 4 words and seven of 6 make 54 words over 10 levels, the 5.4 in the
            // message.
            level.Content = level.Content[..4];
        }

        Assert.Equal("chapter 5 has 5.4 words a level on average; chapters after 3 have 6 or more", ShippedLevelRules.FindProblem(game));
    }

    [Fact]
    public void AHandMadeChapterStillGrowsOnTheOneBefore()
    {
        // No generated chapters, so the problem can only come from the hand-made ones; index 2 is
        // chapter 3.
        var game = Game(0);
        game[2].Level1.Content = game[2].Level1.Content[..4];
        game[2].Level2.Content = game[2].Level2.Content[..4];
        game[2].Level3.Content = game[2].Level3.Content[..4];
        game[2].Level4.Content = game[2].Level4.Content[..4];
        game[2].Level5.Content = game[2].Level5.Content[..4];
        game[2].Level6.Content = game[2].Level6.Content[..4];

        Assert.StartsWith("chapter 3 has fewer or shorter words on average", ShippedLevelRules.FindProblem(game));
    }
}
