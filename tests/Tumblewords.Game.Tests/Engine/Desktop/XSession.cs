using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Tests.XServer;

namespace Tumblewords.Game.Tests.Engine.Desktop;

/// <summary>What the real-window tests share: xdotool, polling the running game, and its saved board read from the store.</summary>
internal static class XSession
{
    /// <summary>How long a test waits for a state it needs: a limit for a run gone wrong, met at once when all is well, even under heavy load.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>The game's own window once it shows, found by the game's process id: never another test's window of the same name.</summary>
    public static string Window(RunningGame game) =>
        Poll(() => Xdotool("search", "--all", "--onlyvisible", "--pid", N(game.Id), "--name", "Tumblewords").Split('\n')[0].Trim() is { Length: > 0 } id ? id : null,
            Limit, "the game's window", game);

    /// <summary>Closes the game's window as a player does, and waits for the game to end by itself.</summary>
    public static void Close(string window, RunningGame game)
    {
        using (var x = XConnection.Open(PrivateDisplay.Name, PrivateDisplay.Authority))
        {
            x.Close(window);
        }

        Assert.True(game.WaitForExit(Limit), "the game did not end when its window closed:\n" + game.Output);
        Assert.True(game.ExitCode == 0, $"the game ended with code {game.ExitCode}:\n" + game.Output);
    }

    public static bool InLine(SavedWord word)
    {
        var (dx, dy) = (WordPlacement)word.Orientation is WordPlacement.InsideHorizontal or WordPlacement.HorizontalFrame ? (1, 0) : (0, 1);
        var first = word.Letters[0];
        return word.Letters.Select((l, k) => l.X == first.X + k * dx && l.Y == first.Y + k * dy).All(b => b);
    }

    public static SavedBoard<SavedWord>? SavedBoard(string data)
    {
        var json = Saved(data, Storage.Key.STAGE_DATA);
        return string.IsNullOrEmpty(json) ? null : Json.Read<SavedBoard<SavedWord>>(json);
    }

    /// <summary>A stored string, or null while the store is missing or being written.</summary>
    public static string? Saved(string data, string key) => Read(data, store => store.GetString(key, ""));

    /// <summary>A stored whole number, or null while the store is missing or being written.</summary>
    public static int? SavedInt(string data, string key) => Read<int?>(data, store => store.GetInt(key, 0));

    private static T? Read<T>(string data, Func<SqliteKeyValueStore, T> read)
    {
        var path = Path.Combine(data, "prefs.db");
        if (!File.Exists(path))
        {
            return default;
        }

        try
        {
            using var store = new SqliteKeyValueStore(path);
            return read(store);
        }
        catch (SqliteException)
        {
            // The game is writing; the next poll reads again.
            return default;
        }
    }

    public static T Poll<T>(Func<T?> probe, TimeSpan limit, string what, RunningGame game)
        where T : class
    {
        var deadline = DateTime.UtcNow + limit;
        while (true)
        {
            if (game.HasExited)
            {
                // Let the last of its output arrive, so the failure says why it ended.
                game.WaitForExit(TimeSpan.FromSeconds(2));
                Thread.Sleep(200);
                Assert.Fail($"the game exited early with code {game.ExitCode}:\n" + game.Output);
            }

            if (probe() is { } found)
            {
                return found;
            }

            Assert.True(DateTime.UtcNow < deadline, $"no {what} within {limit.TotalSeconds} s:\n{game.Output}");
            Thread.Sleep(100);
        }
    }

    public static T? PollQuietly<T>(Func<T?> probe, TimeSpan limit)
        where T : class
    {
        var deadline = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < deadline)
        {
            if (probe() is { } found)
            {
                return found;
            }

            Thread.Sleep(100);
        }

        return probe();
    }

    /// <summary>
    /// A key pressed and let go as a hand does, each held until the window has drawn the frames
    /// that show the game has read it.
    /// </summary>
    public static void Key(WindowFrames frames, string key)
    {
        Xdotool("keydown", key);
        frames.WaitFor();
        Xdotool("keyup", key);
        frames.WaitFor();
    }

    /// <summary>The start button's centre in the 540×960 window.</summary>
    public static readonly (int X, int Y) StartButton = (270, 690);

    /// <summary>
    /// Presses the start page's button of a window at 0,0 until the first level's board is saved: the
    /// window may show before the game takes input.
    /// </summary>
    public static SavedBoard<SavedWord> StartFirstLevel(WindowFrames frames, string window, string data, RunningGame game) =>
        Poll(() =>
        {
            Hold(frames, window, StartButton.X, StartButton.Y);
            return PollQuietly(() => SavedBoard(data), TimeSpan.FromSeconds(3));
        }, Limit, "the first level's saved board", game);

    /// <summary>A press held until the game has seen it, and let go until it has seen that: it misses a press and release inside one frame.</summary>
    public static void Hold(WindowFrames frames, string window, int x, int y)
    {
        Xdotool("mousemove", "--window", window, N(x), N(y));
        Xdotool("mousedown", "1");
        frames.WaitFor();
        Xdotool("mouseup", "1");
        frames.WaitFor();
    }

    /// <summary>A drag in steps, each seen by the game before the next.</summary>
    public static void Drag(WindowFrames frames, string window, int fromX, int fromY, int toX, int toY)
    {
        Xdotool("mousemove", "--window", window, N(fromX), N(fromY));
        Xdotool("mousedown", "1");
        frames.WaitFor();
        const int steps = 6;
        for (var i = 1; i <= steps; i++)
        {
            Xdotool("mousemove", "--window", window, N(fromX + (toX - fromX) * i / steps), N(fromY + (toY - fromY) * i / steps));
            frames.WaitFor();
        }

        Xdotool("mouseup", "1");
        frames.WaitFor();
    }

    public static string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true };
        PrivateDisplay.Apply(start);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(10_000))
        {
            p.Kill();
            throw new TimeoutException("xdotool " + string.Join(' ', args));
        }

        return output.Result;
    }

    public static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
