/*
 * Turns a report's figures into a complete SVG document, returned as text. The figures first
 * become bars, one a level or one a chapter, and the rest of the code draws from those bars alone.
 * Two vertical scales share one plot area: difficulty is scaled to a rounded top, the solvable
 * share to a fixed 0 to 1. Elements are painted in the order they are appended, so the grid comes
 * first, then the bars, then the line and its dots over them.
 */
using System.Globalization;
using System.Security;
using System.Text;

namespace Tumblewords.Cli;

/// <summary>
/// The levels' difficulty (bars, 0 to 100) and solvable share (a line, 0 to 1) on one SVG chart,
/// the chapters side by side, so a chapter's curve reads at a glance. A game of more than
/// <see cref="MAX_LEVEL_BARS"/> levels gets a bar a chapter (its mean) and its least solvable
/// share, so the whole game's curve reads instead.
/// </summary>
public static class LevelReportPlot
{
    /// <summary>
    /// The limit is inclusive: 60 levels still get a bar each, 61 switch to chapters.
    /// </summary>
    public const int MAX_LEVEL_BARS = 60;

    private const int WIDTH = 960;
    private const int HEIGHT = 420;
    /// <summary>
    /// The margins hold text drawn outside the plot area: axis numbers left and right, the heading
    /// above, bar labels and the legend below.
    /// </summary>
    private const int LEFT = 60;
    private const int RIGHT = 60;
    private const int TOP = 50;
    private const int BOTTOM = 70;

    /// <summary>One bar: its label under the axis (empty for none), its tooltip, chapter, height and the line's point.</summary>
    private sealed record Bar(string Label, string Title, int Chapter, double Difficulty, double Solvable);

    /// <summary>
    /// Bars keep the order of the list, so the caller passes levels in the order they should read.
    /// An empty list gives the grid and captions with no bars.
    /// </summary>
    public static string Svg(IReadOnlyList<LevelReport.Figures> figures)
    {
        var byChapter = figures.Count > MAX_LEVEL_BARS;
        // Only chapters 1, 10, 20 and so on get a label, which keeps the text under narrow bars
        // from running together; the tooltip still names each chapter.
        var levels = byChapter
            ? figures.GroupBy(f => f.Chapter).Select(g => new Bar(g.Key % 10 == 0 || g.Key == 1 ? g.Key.ToString(CultureInfo.InvariantCulture) : "",
                $"chapter {g.Key.ToString(CultureInfo.InvariantCulture)}: mean difficulty {LevelReportText.D(g.Average(f => f.Difficulty))}, least solvable {LevelReportText.F(g.Min(f => f.SolvableShare))}",
                g.Key, g.Average(f => f.Difficulty), g.Min(f => f.SolvableShare))).ToList()
            : [.. figures.Select(f => new Bar(f.Index, $"{f.Index} {f.Theme}: difficulty {LevelReportText.D(f.Difficulty)}, solvable {LevelReportText.F(f.SolvableShare)}",
                f.Chapter, f.Difficulty, f.SolvableShare))];
        var plotW = WIDTH - LEFT - RIGHT;
        var plotH = HEIGHT - TOP - BOTTOM;
        // The difficulty axis runs to the next ten above the hardest level.
        var top = Math.Max(10, Math.Ceiling(levels.Select(f => f.Difficulty).DefaultIfEmpty(0).Max() / 10) * 10);
        // Each bar has a slot of equal width: 60 levels over 840 units give 14 each.
        var step = levels.Count == 0 ? plotW : plotW / (double)levels.Count;
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{WIDTH}\" height=\"{HEIGHT}\" viewBox=\"0 0 {WIDTH} {HEIGHT}\" font-family=\"sans-serif\" font-size=\"12\">\n");
        svg.Append("<rect width=\"100%\" height=\"100%\" fill=\"white\"/>\n");
        svg.Append(CultureInfo.InvariantCulture, $"<text x=\"{LEFT}\" y=\"24\" font-size=\"16\">{(byChapter ? "Chapters: mean difficulty (bars, left axis) and least solvable share" : "Levels: difficulty (bars, left axis) and solvable share")} without a rebuild (line, right axis 0-1)</text>\n");
        for (var g = 0; g <= 4; g++)
        {
            // SVG's y grows downwards, so heights are subtracted from the baseline at 350; g = 1
            // lands at 275.
            var y = TOP + plotH - plotH * g / 4.0;
            svg.Append(CultureInfo.InvariantCulture, $"<line x1=\"{LEFT}\" x2=\"{LEFT + plotW}\" y1=\"{P(y)}\" y2=\"{P(y)}\" stroke=\"#ddd\"/>");
            svg.Append(CultureInfo.InvariantCulture, $"<text x=\"{LEFT - 8}\" y=\"{P(y + 4)}\" text-anchor=\"end\">{P(top * g / 4)}</text>");
            svg.Append(CultureInfo.InvariantCulture, $"<text x=\"{LEFT + plotW + 8}\" y=\"{P(y + 4)}\">{(g / 4.0).ToString("0.00", CultureInfo.InvariantCulture)}</text>\n");
        }

        var points = new List<(double X, double Y)>();
        for (var i = 0; i < levels.Count; i++)
        {
            var f = levels[i];
            var x = LEFT + step * i;
            // With a top of 30, a difficulty of 25 gives a bar 250 high.
            var h = plotH * f.Difficulty / top;
            var colour = f.Chapter switch { 1 => "#7fb3d5", 2 => "#f0b27a", 3 => "#a9dfbf", _ => "#b8a9df" };
            // The bar fills the middle 70% of its slot, leaving 15% free on either side.
            svg.Append(CultureInfo.InvariantCulture, $"<rect x=\"{P(x + step * 0.15)}\" y=\"{P(TOP + plotH - h)}\" width=\"{P(step * 0.7)}\" height=\"{P(h)}\" fill=\"{colour}\">");
            // The title must sit inside the rect to act as its tooltip.
            svg.Append(CultureInfo.InvariantCulture, $"<title>{Esc(f.Title)}</title></rect>");
            if (f.Label.Length > 0)
            {
                svg.Append(CultureInfo.InvariantCulture, $"<text x=\"{P(x + step / 2)}\" y=\"{TOP + plotH + 16}\" text-anchor=\"middle\" font-size=\"10\">{Esc(f.Label)}</text>");
            }

            svg.Append('\n');
            // The share ignores the difficulty top: 0.5 lies at 200, halfway up.
            points.Add((x + step / 2, TOP + plotH - plotH * f.Solvable));
        }

        svg.Append(CultureInfo.InvariantCulture, $"<polyline points=\"{string.Join(' ', points.Select(p => $"{P(p.X)},{P(p.Y)}"))}\" fill=\"none\" stroke=\"#c0392b\" stroke-width=\"2\"/>\n");
        foreach (var (x, y) in points)
        {
            svg.Append(CultureInfo.InvariantCulture, $"<circle cx=\"{P(x)}\" cy=\"{P(y)}\" r=\"{(byChapter ? "1.5" : "3")}\" fill=\"#c0392b\"/>");
        }

        svg.Append(CultureInfo.InvariantCulture, $"\n<text x=\"{LEFT}\" y=\"{HEIGHT - 20}\">{(byChapter ? "bars: a chapter's mean difficulty (points per 100 plays), the hand-made chapters in their own colours; red line: its least solvable share" : "bars: difficulty (points per 100 plays), one colour per chapter; red line: solvable share")}</text>\n");
        svg.Append("</svg>\n");
        return svg.ToString();
    }

    /// <summary>
    /// The invariant culture keeps the decimal mark a point; a comma would split one coordinate
    /// into two.
    /// </summary>
    private static string P(double v) => v.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// Themes go into the markup as text, where a bare &amp; or &lt; would make the XML invalid.
    /// </summary>
    private static string Esc(string s) => SecurityElement.Escape(s) ?? "";
}
