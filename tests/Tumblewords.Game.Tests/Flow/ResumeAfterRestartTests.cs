/*
 * Plays part of a level, then builds a second scene on the same store and checks that the level
 * comes back as it was left. Revealed takes either run from the start page to a playable board,
 * and Opened turns an answer slot into text so that hinted letters can be compared. The expected
 * board is captured from the first run before the second host starts.
 */
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Board;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Tests.Screens;

namespace Tumblewords.Game.Tests.Flow;

/// <summary>The furthest level left part-way and started again by a new run of the game over the same store.</summary>
public sealed class ResumeAfterRestartTests
{
    private static LevelController Revealed(HeadlessHost host, SceneLayout.Built built)
    {
        host.Tap(built.Starter.StartButton.Node.WorldRect.Center);
        var ctrl = built.GameController.CurrentLevel!.Require<LevelController>();
        Assert.True(host.RunUntil(() => ctrl.IsRevealed, 10));
        host.RunFor(1.0);
        return ctrl;
    }

    /// <summary>
    /// One piece per cell: its letter if opened, otherwise a dot, so CAT with only its first letter
    /// open reads "C..".
    /// </summary>
    private static string Opened(LevelController ctrl, string word) =>
        string.Concat(ctrl.AnswerPanel.GetSlot(word)!.GetCells().Select(c => c.IsOpened ? c.GetContent() : "."));

    [Fact]
    public void ALevelLeftAfterTwoFoundWordsComesBackTileByTileWithItsBadges()
    {
        using var game = new GameScene();
        var first = Revealed(game.Host, game.Built);
        var level = first.ReceivedLevel!.Content;
        var found = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            // Read afresh on each pass, because a found word leaves WordsInLine and the next one
            // becomes first.
            var word = first.Play.WordsInLine.Keys.First();
            first.Play.WordCheck(word);
            found.Add(word);
        }

        // Opens the first letter of one unfound word, which gives the save a partly opened slot
        // beside the two completed ones.
        first.Play.HaveAnIdea();
        var hinted = first.AnswerPanel.OpeningWord!.GetContent();
        game.Host.RunFor(1.5);
        var board = BoardText.Format(first.Board.Model);

        // A new run: a new scene on the same store.
        var host = game.World.NewHost();
        var again = Revealed(host, SceneLayout.Build(host.Scene, TestWorld.NoAds));

        Assert.Equal(board, BoardText.Format(again.Board.Model));
        // Equal models are not enough: each tile view must also stand at the place its coordinate
        // gives.
        Assert.All(again.Board.CellViews, e => Assert.Equal(again.Board.Geometry.CoordinateConvert(e.Key), e.Value.Node.WorldPosition));
        Assert.All(level, w => Assert.Equal(found.Contains(w), again.AnswerPanel.GetSlot(w)!.IsCompleted));
        Assert.Equal(hinted[0] + new string('.', hinted.Length - 1), Opened(again, hinted));
    }
}
