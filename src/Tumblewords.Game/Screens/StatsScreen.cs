using System.Globalization;
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Screens;

/// <summary>
/// The statistics: the player's figures, read afresh at every show. Opened from the start page's
/// button or its key (S), closed by its close button, DONE, Esc, the pad's B or S again.
/// </summary>
public sealed class StatsScreen : Component, IFrameUpdate
{
    public const string TITLE = "STATISTICS";

    /// <summary>Each figure's label by its name; the layout makes one for every entry of <see cref="Figures"/>.</summary>
    public static readonly IReadOnlyList<(string Name, Func<StatsFigures, string> Text)> Figures =
    [
        ("levelsWon", f => Number(f.LevelsWon)),
        ("wordsFound", f => Number(f.WordsFound)),
        ("bonusWords", f => Number(f.BonusWords)),
        ("daysPlayed", f => Number(f.DaysPlayed)),
        ("streak", f => Days(f.CurrentStreak)),
        ("bestStreak", f => Days(f.BestStreak)),
        ("timePlayed", f => Duration(f.SecondsPlayed)),
        ("usedRebuild", f => Number(f.RebuildsUsed)),
        ("usedIdea", f => Number(f.IdeasUsed)),
        ("usedSearch", f => Number(f.SearchesUsed)),
        ("spentRebuild", f => Number(f.GoldOnRebuilds)),
        ("spentIdea", f => Number(f.GoldOnIdeas)),
        ("spentSearch", f => Number(f.GoldOnSearches)),
        ("goldGifts", f => Number(f.GoldFromGifts)),
        ("goldChapters", f => Number(f.GoldFromChapters)),
        ("goldBonus", f => Number(f.GoldFromBonusWords)),
        ("goldVideos", f => Number(f.GoldFromVideos)),
    ];

    public required Button Back { get; init; }
    public required Button Done { get; init; }
    public required IReadOnlyDictionary<string, Label> Values { get; init; }

    private long shownOnFrame = -1;

    /// <summary>"42 s" under a minute, "17 min" under an hour, else "3 h 05 min".</summary>
    public static string Duration(int seconds) => seconds switch
    {
        < 60 => Number(seconds) + " s",
        < 3600 => Number(seconds / 60) + " min",
        _ => Number(seconds / 3600) + " h " + (seconds % 3600 / 60).ToString("00", CultureInfo.InvariantCulture) + " min",
    };

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    /// <summary>S closes the screen again while it is the topmost one (not on the frame its own press opened it).</summary>
    public void FrameUpdate()
    {
        if (Scene.Input.KeyPressed(Key.S) && Scene.Clock.Frame != shownOnFrame && Scene.TopBackKey == Node.GetComponent<BackKeyAction>())
        {
            Hide();
        }
    }

    protected override void OnEnable()
    {
        shownOnFrame = Scene.Clock.Frame;
        var figures = Services.Get<PlayerStats>().Read();
        foreach (var (name, text) in Figures)
        {
            if (Values.TryGetValue(name, out var label))
            {
                label.Text = text(figures);
            }
        }
    }

    protected override void Start()
    {
        Back.AddListener(Hide);
        Done.AddListener(Hide);
    }

    private static string Number(int n) => n.ToString("N0", CultureInfo.InvariantCulture);

    private static string Days(int n) => n == 1 ? "1 day" : Number(n) + " days";
}
