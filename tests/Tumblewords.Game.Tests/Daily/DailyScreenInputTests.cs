/*
 * Drives the daily screen with simulated keys, pad buttons and mouse taps, and checks what the
 * focus, the screen and the calendar do in answer. A test builds its own DailyGame for 2 January
 * 2027, opens the screen, sends input through game.Host and reads the outcome from game.Screen or
 * game.Stage. The steps build on one another: a screen that was left must be opened again before
 * play is tried from it. The pad test opens it through OpenByPad, the other two through
 * game.OpenScreen.
 */
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Daily;

/// <summary>The daily screen from the keyboard, the pad and the mouse: reached, moved over, played and left.</summary>
public sealed class DailyScreenInputTests
{
    private static readonly DateTime Day = new(2027, 1, 2);

    [Fact]
    public void TabKeepsToTheScreenEnterPlaysAndEscLeaves()
    {
        using var game = new DailyGame(Day);
        game.OpenScreen();
        var ring = new List<Button>();
        // Four Tabs sample the focus order. A focus that slipped to a button of the page behind
        // would fail the descendant check below.
        for (var i = 0; i < 4; i++)
        {
            game.Host.Keys(Key.Tab);
            ring.Add(game.Host.Scene.Focus.Focused!);
        }

        Assert.All(ring, b => Assert.True(b.Node.IsDescendantOf(game.Screen.Node), b.Node.Name));
        Assert.Contains(game.Screen.PlayButton, ring);

        game.Host.PressBack();
        game.Host.Step();
        Assert.False(game.Screen.Node.ActiveInHierarchy);
        Assert.Null(game.Stage);

        game.OpenScreen();
        // The loop has no bound of its own: it relies on the ring above having met PlayButton
        // within four Tabs of opening.
        while (game.Host.Scene.Focus.Focused != game.Screen.PlayButton)
        {
            game.Host.Keys(Key.Tab);
        }

        game.Host.Keys(Key.Enter);
        Assert.NotNull(game.Stage?.Daily);
    }

    [Fact]
    public void ThePadReachesTheScreenPlaysAndLeavesIt()
    {
        using var game = new DailyGame(Day);
        OpenByPad(game);
        game.Host.Pad(PadButton.B);
        Assert.False(game.Screen.Node.ActiveInHierarchy);

        OpenByPad(game);
        for (var i = 0; i < 10 && game.Host.Scene.Focus.Focused != game.Screen.PlayButton; i++)
        {
            game.Host.Pad(PadButton.Down);
        }

        game.Host.Pad(PadButton.A);
        Assert.NotNull(game.Stage?.Daily);
    }

    /// <summary>The calendar's arrows go from today's month back to the first with a solved day and no further either way.</summary>
    [Fact]
    public void TheMouseStepsTheCalendarBackToTheFirstSolvedMonthAndForwardToToday()
    {
        // The solved days are 30 November and 1 January, so December has none: two steps back must
        // cross that empty month to reach November.
        using var game = new DailyGame(Day, arrange: s => s.SetString(DailyStore.RESULTS,
            "[{\"date\":20261130,\"words\":5,\"tools\":0,\"seconds\":60},{\"date\":20270101,\"words\":5,\"tools\":0,\"seconds\":60}]"));
        game.OpenScreen();
        var calendar = game.Screen.Calendar;
        Assert.Equal((new DateOnly(2027, 1, 1), true, false), (calendar.Month, calendar.PreviousButton.Node.ActiveSelf, calendar.NextButton.Node.ActiveSelf));
        Assert.True(calendar.ShowsSolved(new DateOnly(2027, 1, 1)));

        for (var i = 0; i < 2; i++)
        {
            game.Host.Tap(calendar.PreviousButton.Node.WorldRect.Center);
            game.Host.Step();
        }

        Assert.Equal((new DateOnly(2026, 11, 1), false, true), (calendar.Month, calendar.PreviousButton.Node.ActiveSelf, calendar.NextButton.Node.ActiveSelf));
        Assert.True(calendar.ShowsSolved(new DateOnly(2026, 11, 30)));
        Assert.Equal("NOVEMBER 2026", calendar.MonthText.Text);
        // Today, 2 January, is still open, so the run ends yesterday with 1 January alone; 30
        // November touches no other solved day, so the best is 1 too.
        Assert.Equal("STREAK 1   BEST 1", game.Screen.StreakText.Text);

        game.Host.Tap(calendar.NextButton.Node.WorldRect.Center);
        game.Host.Step();
        Assert.Equal(new DateOnly(2026, 12, 1), calendar.Month);
        Assert.False(calendar.ShowsSolved(new DateOnly(2026, 11, 30)));
    }

    private static void OpenByPad(DailyGame game)
    {
        // Ten presses at most, so a button the pad can't reach ends in a failed assertion and not
        // in an endless loop.
        for (var i = 0; i < 10 && game.Host.Scene.Focus.Focused != game.Built.Starter.DailyButton; i++)
        {
            game.Host.Pad(PadButton.Down);
        }

        game.Host.Pad(PadButton.A);
        Assert.True(game.Screen.Node.ActiveInHierarchy);
    }
}
