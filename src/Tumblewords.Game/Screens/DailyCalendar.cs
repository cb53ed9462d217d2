using System.Globalization;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Screens;

/// <summary>
/// A month of days, Monday first, the solved ones shown as ticked tiles (told apart by the tick
/// as well as the colour) and today ringed. The arrows step through the months from the first
/// one with a solved day up to today's.
/// </summary>
public sealed class DailyCalendar : Component
{
    public const int WEEKS = 6;

    public required Label MonthText { get; init; }
    public required Button PreviousButton { get; init; }
    public required Button NextButton { get; init; }
    public required IReadOnlyList<CalendarCell> Cells { get; init; }

    private IReadOnlySet<DateOnly> solved = new HashSet<DateOnly>();
    private DateOnly today;
    private DateOnly earliest;

    /// <summary>The first day of the month shown.</summary>
    public DateOnly Month { get; private set; }

    /// <summary>Shows today's month with <paramref name="solvedDays"/> ticked.</summary>
    public void Show(IReadOnlySet<DateOnly> solvedDays, DateOnly day)
    {
        solved = solvedDays;
        today = day;
        var first = solvedDays.Count > 0 ? solvedDays.Min() : day;
        earliest = FirstOfMonth(first < day ? first : day);
        ShowMonth(FirstOfMonth(day));
    }

    public void ShowMonth(DateOnly month)
    {
        Month = month < earliest ? earliest : month > FirstOfMonth(today) ? FirstOfMonth(today) : month;
        MonthText.Text = Month.ToString("MMMM yyyy", CultureInfo.InvariantCulture).ToUpperInvariant();
        SetEnabled(PreviousButton, Month > earliest);
        SetEnabled(NextButton, Month < FirstOfMonth(today));
        var lead = ((int)Month.DayOfWeek + 6) % 7;
        var days = DateTime.DaysInMonth(Month.Year, Month.Month);
        for (var i = 0; i < Cells.Count; i++)
        {
            var cell = Cells[i];
            var n = i - lead + 1;
            var inMonth = n >= 1 && n <= days;
            cell.Root.SetActive(inMonth);
            if (!inMonth)
            {
                continue;
            }

            var date = Month.AddDays(n - 1);
            var isSolved = solved.Contains(date);
            var text = n.ToString(CultureInfo.InvariantCulture);
            cell.Number.Text = text;
            cell.SolvedNumber.Text = text;
            cell.Plain.SetActive(!isSolved);
            cell.Solved.SetActive(isSolved);
            cell.Today.SetActive(date == today);
        }
    }

    /// <summary>Whether <paramref name="day"/> shows ticked in the month on screen.</summary>
    public bool ShowsSolved(DateOnly day) =>
        FirstOfMonth(day) == Month && Cells.Any(c => c.Root.ActiveSelf && c.Solved.ActiveSelf && c.Number.Text == day.Day.ToString(CultureInfo.InvariantCulture));

    protected override void Start()
    {
        PreviousButton.AddListener(() => ShowMonth(Month.AddMonths(-1)));
        NextButton.AddListener(() => ShowMonth(Month.AddMonths(1)));
    }

    private static DateOnly FirstOfMonth(DateOnly day) => new(day.Year, day.Month, 1);

    /// <summary>An arrow past the months there are hides, so Tab never lands on a button that does nothing.</summary>
    private static void SetEnabled(Button button, bool enabled) => button.Node.SetActive(enabled);
}
