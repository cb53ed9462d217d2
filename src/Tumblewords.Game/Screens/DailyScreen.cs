using System.Globalization;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Screens;

/// <summary>
/// The daily puzzle's screen: today's date, the streaks, the calendar of solved days, and either
/// the button that plays (or resumes) today's puzzle or, once it is solved, its result line with a
/// button that copies it. Every show reads the store afresh.
/// </summary>
public sealed class DailyScreen : Component
{
    public const string TITLE = "DAILY PUZZLE";
    public const string PLAY = "PLAY";
    public const string RESUME = "RESUME";
    public const string COPY = "COPY RESULT";
    public const string COPIED = "COPIED";

    public required Label DayText { get; init; }
    public required Label StreakText { get; init; }
    public required Label Message { get; init; }
    public required Button PlayButton { get; init; }
    public required Label PlayCaption { get; init; }
    public required Button CopyButton { get; init; }
    public required Label CopyCaption { get; init; }
    public required Button CloseButton { get; init; }
    public required DailyCalendar Calendar { get; init; }
    public required IDailyStarter DailyStarter { get; init; }

    private DailyStore Daily => Services.Get<DailyStore>();

    /// <summary>Today's puzzle as the screen last showed it, or null when it cannot be played now.</summary>
    public DailyPuzzle? Puzzle { get; private set; }

    /// <summary>The result line of today's puzzle once solved, else null.</summary>
    public string? ResultLine { get; private set; }

    /// <summary>Shows the screen; <paramref name="notice"/>, when given, replaces the line under the calendar (why a finish did not count).</summary>
    public void Open(string? notice = null)
    {
        Node.SetActive(true);
        Refresh();
        if (notice != null)
        {
            Message.Text = notice;
        }
    }

    public void Hide() => Node.SetActive(false);

    protected override void Start()
    {
        PlayButton.AddListener(OnPlay);
        CopyButton.AddListener(OnCopy);
        CloseButton.AddListener(Hide);
    }

    private void Refresh()
    {
        var device = Services.Get<IDevice>();
        var today = DateOnly.FromDateTime(device.Today);
        var todayNumber = DateNumbers.GetTimeNow(device);
        var solved = Daily.SolvedDays();
        var solvedDays = solved.Select(r => DailyStore.ToDay(r.Date)).ToHashSet();
        SetText(DayText, today.ToString("dddd d MMMM yyyy", CultureInfo.InvariantCulture).ToUpperInvariant());
        SetText(StreakText, string.Create(CultureInfo.InvariantCulture,
            $"STREAK {DailyStreak.Current(solvedDays, today)}   BEST {DailyStreak.Best(solvedDays)}"));
        Calendar.Show(solvedDays, today);
        SetText(CopyCaption, COPY);

        var result = solved.FirstOrDefault(r => r.Date == todayNumber);
        ResultLine = result == null ? null : DailyResultLine.Format(result);
        Puzzle = null;
        PlayButton.Node.SetActive(false);
        CopyButton.Node.SetActive(ResultLine != null);
        var last = Daily.LastDay;
        if (ResultLine != null)
        {
            SetText(Message, ResultLine);
        }
        else if (todayNumber < last)
        {
            // As with the daily gift: a clock set back plays no earlier day than one already opened.
            SetText(Message, $"Clock set back: no puzzle until {DailyStore.ToDay(last):yyyy-MM-dd}");
        }
        else
        {
            OfferToday(today, todayNumber);
        }
    }

    private void OfferToday(DateOnly today, int todayNumber)
    {
        var puzzle = DailyPuzzle.For(today, ChapterLoader.ShippedCount(Services));
        int words;
        try
        {
            words = ChapterLoader.Load(Services.Get<IAssets>(), puzzle.Chapter).GetLevel(puzzle.Level).Content.Length;
        }
        catch (ChapterDataException e)
        {
            Services.Get<ILog>().Write("the daily puzzle cannot be laid: " + e.Message);
            SetText(Message, "Today's puzzle cannot be laid: " + e.Message);
            return;
        }

        Puzzle = puzzle;
        var inPlay = Daily.DayInPlay() is { } p && p.Date == todayNumber ? p : null;
        SetText(PlayCaption, inPlay != null ? RESUME : PLAY);
        SetText(Message, inPlay != null
            ? string.Create(CultureInfo.InvariantCulture, $"{words} words, {DailyResultLine.Duration(inPlay.Seconds)} so far")
            : string.Create(CultureInfo.InvariantCulture, $"{words} words to find"));
        PlayButton.Node.SetActive(true);
    }

    private void OnPlay()
    {
        // The day is read again at the press: the screen may have stood open past midnight.
        Refresh();
        if (Puzzle == null)
        {
            return;
        }

        Daily.LastDay = Math.Max(Daily.LastDay, Puzzle.DateNumber);
        Hide();
        DailyStarter.StartDaily(Puzzle);
    }

    private void OnCopy()
    {
        if (ResultLine == null)
        {
            return;
        }

        Services.Get<IDevice>().Clipboard.SetText(ResultLine);
        SetText(CopyCaption, COPIED);
        Services.Get<ILog>().Write("copied the daily result: " + ResultLine);
    }

    private static void SetText(Label label, string text) => label.Text = text;
}
