/*
 * Drives a level through ToolBarLevel with taps and drags, then reads what the player would see:
 * toasts, the gold's scale, flying coins and the store. Each test builds its own stage with a
 * chosen purse or stored counter, so none depends on another. The waits between asserts pick the
 * moment of an animation that is judged, so their order and lengths matter.
 */
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Tests.Play;

namespace Tumblewords.Game.Tests.Hud;

/// <summary>A tool pressed without stock or gold to pay is answered, and the answer leads to the store.</summary>
public sealed class ToolFeedbackTests
{
    [Fact]
    public void ARefusedToolSaysSoOncePulsesTheGoldBackToItsSizeAndATapOnTheToastOpensTheStore()
    {
        using var stage = new ToolBarLevel(gold: 10);
        var gold = stage.Gold.Node;

        stage.Tap(stage.Bar.SearchButton);

        Assert.Equal([PlayFeedback.NOT_ENOUGH_GOLD], AnswerTests.Toasts(stage.Game.StageObject!));
        // A second refusal while the first toast is up must leave the list at one entry, not two.
        stage.Tap(stage.Bar.RebuildButton);
        Assert.Equal([PlayFeedback.NOT_ENOUGH_GOLD], AnswerTests.Toasts(stage.Game.StageObject!));
        Assert.Contains("金币不足,无法使用放大镜", stage.Log.Lines);
        // Three steps land inside the pulse, where the scale is above 1.05; 0.4 s later it must be
        // exactly 1.
        stage.Host.Step(3);
        Assert.True(gold.LocalScale.X > 1.05f);
        stage.Host.RunFor(0.4);
        Assert.Equal(1f, gold.LocalScale.X);
        Assert.Equal(10, stage.Game.World.Storage.Purse.GetGold());

        var toast = stage.Game.StageObject!.Find("toast")!;
        stage.Game.Tap(toast);
        Assert.True(stage.Game.Store.Node.ActiveInHierarchy);
    }

    /// <summary>
    /// The counter is the count stored before BEAD is played: from 24 the word completes a paid
    /// round, from 3 it doesn't.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(24, true)]
    public void ANewBonusWordPopsPlusOneAsItsLettersArriveAndAPaidRoundFliesItsCoinsToTheGold(int counter, bool paid)
    {
        using var stage = new ToolBarLevel(40, store => store.SetInt(Storage.Key.BONUS_WORD_COUNT, counter));
        var level = stage.Game.StageObject!;

        stage.Drag(stage.Run("BEAD"));
        Assert.Empty(AnswerTests.Toasts(level));
        stage.Host.RunFor(TileView.BONUS_FLIGHT_SECONDS);
        Assert.Equal(["+1"], AnswerTests.Toasts(level));
        stage.Host.RunFor(0.2);
        Assert.Equal(paid, level.Find("flyingCoin") != null);

        // Covers one flight plus a stagger for each coin, with 0.1 s to spare, so the last coin
        // has landed too.
        stage.Host.RunFor(CoinFlight.FLIGHT_SECONDS + CoinFlight.STAGGER * CoinFlight.COINS + 0.1);
        Assert.Null(level.Find("flyingCoin"));
        Assert.Equal(paid, AnswerTests.Toasts(level).Contains("+25"));
    }

    [Fact]
    public void ARefusalSaysItLeadsToTheStoreHidesNothingOfThePlayAndHoldsLongEnoughToRead()
    {
        using var stage = new ToolBarLevel(gold: 10);

        stage.Tap(stage.Bar.SearchButton);

        var toast = AnswerTests.ToastsUnder(stage.Game.StageObject!).Single();
        Assert.Contains("tap for the store", toast.Text, StringComparison.Ordinal);
        PlayInSight.AssertHidesNothing(stage.Game.StageObject!, toast);
        Assert.True(toast.HoldSeconds >= 2, $"the refusal holds {toast.HoldSeconds} s");
    }

    [Fact]
    public void ARefusalJustBeforeTheStageOverScreenGoesWhenTheScreenComes()
    {
        using var stage = new ToolBarLevel(gold: 10);
        // Iterates over a copy, so checking a word may change Remaining without breaking the loop.
        foreach (var word in stage.Handler.Remaining!.ToList())
        {
            stage.Handler.WordCheck(word);
        }

        stage.Tap(stage.Bar.SearchButton);
        var toast = stage.Game.StageObject!.Find("toast")!;
        // Taken while the toast still stands, because the last tap aims at this spot after the
        // toast has gone.
        var where = toast.WorldRect.Center;
        Assert.True(stage.Host.RunUntil(() => stage.Stage.IsLevelOver, 5));
        stage.Host.Step();

        Assert.Empty(AnswerTests.Toasts(stage.Game.StageObject!));
        stage.Game.Host.Tap(where);
        Assert.False(stage.Game.Store.Node.ActiveInHierarchy);
    }
}
