/*
 * Turns the per-level figures into one SVG string, built by appending text from back to front,
 * since SVG paints later elements over earlier ones. Grid lines and axis labels come first, then a
 * bar for each level in list order, then the solvable-share line with its dots on top. Both scales
 * share the same plot height, so the five grid lines serve the left and right axes alike. Chapters
 * stand together only if the caller's list is already in that order, as nothing is sorted here.
 */
using System.Globalization;
using System.Security;
using System.Text;

namespace Tumblewords.Cli;

/// <summary>
/// The levels' difficulty (bars, 0 to 100) and solvable share (a line, 0 to 1) on one SVG chart,
/// the chapters side by side, so a chapter's curve reads at a glance.
/// </summary>
public static class LevelReportPlot
{
    private const int WIDTH = 960;
    private const int HEIGHT = 420;
    private const int LEFT = 60;
    private const int RIGHT = 60;
    private const int TOP = 50;
    private const int BOTTOM = 70;

    /// <summary>
    /// An empty list still gives a complete chart: the axis falls back to 10 and no bars are drawn.
    /// Difficulty can pass 100 when blind play needs many rebuilds, so the axis top follows the
    /// data: 43.2 gives 50, and 120.5 gives 130.
    /// </summary>
    public static string Svg(IReadOnlyList<LevelReport.Figures> levels)
    {
        var plotW = WIDTH - LEFT - RIGHT;
        var plotH = HEIGHT - TOP - BOTTOM;
        // The difficulty axis runs to the next ten above the hardest level.
        var top = Math.Max(10, Math.Ceiling(levels.Select(f => f.Difficulty).DefaultIfEmpty(0).Max() / 10) * 10);
        var step = levels.Count == 0 ? plotW : plotW / (double)levels.Count;
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{WIDTH}\" height=\"{HEIGHT}\" viewBox=\"0 0 {WIDTH} {HEIGHT}\" font-family=\"sans-serif\" font-size=\"12\">\n");
        svg.Append("<rect width=\"100%\" height=\"100%\" fill=\"white\"/>\n");
        svg.Append(CultureInfo.InvariantCulture, $"<text x=\"{LEFT}\" y=\"24\" font-size=\"16\">Levels: difficulty (bars, left axis) and solvable share without a rebuild (line, right axis 0-1)</text>\n");
        for (var g = 0; g <= 4; g++)
        {
            // SVG's y grows downwards, so heights are subtracted from the plot's bottom edge at
            // 350: g = 1 gives 350 - 75 = 275.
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
            var h = plotH * f.Difficulty / top;
            var colour = f.Chapter switch { 1 => "#7fb3d5", 2 => "#f0b27a", _ => "#a9dfbf" };
            // The bar fills the middle 70% of its slot, leaving 15% free on each side. The element
            // stays open so that the title below becomes its child, which browsers show as a
            // tooltip.
            svg.Append(CultureInfo.InvariantCulture, $"<rect x=\"{P(x + step * 0.15)}\" y=\"{P(TOP + plotH - h)}\" width=\"{P(step * 0.7)}\" height=\"{P(h)}\" fill=\"{colour}\">");
            svg.Append(CultureInfo.InvariantCulture, $"<title>{Esc(f.Index)} {Esc(f.Theme)}: difficulty {LevelReportText.D(f.Difficulty)}, solvable {LevelReportText.F(f.SolvableShare)}</title></rect>");
            svg.Append(CultureInfo.InvariantCulture, $"<text x=\"{P(x + step / 2)}\" y=\"{TOP + plotH + 16}\" text-anchor=\"middle\" font-size=\"10\">{Esc(f.Index)}</text>\n");
            points.Add((x + step / 2, TOP + plotH - plotH * f.SolvableShare));
        }

        svg.Append(CultureInfo.InvariantCulture, $"<polyline points=\"{string.Join(' ', points.Select(p => $"{P(p.X)},{P(p.Y)}"))}\" fill=\"none\" stroke=\"#c0392b\" stroke-width=\"2\"/>\n");
        foreach (var (x, y) in points)
        {
            svg.Append(CultureInfo.InvariantCulture, $"<circle cx=\"{P(x)}\" cy=\"{P(y)}\" r=\"3\" fill=\"#c0392b\"/>");
        }

        svg.Append(CultureInfo.InvariantCulture, $"\n<text x=\"{LEFT}\" y=\"{HEIGHT - 20}\">bars: difficulty (points per 100 plays), one colour per chapter; red line: solvable share</text>\n");
        svg.Append("</svg>\n");
        return svg.ToString();
    }

    /// <summary>
    /// The invariant culture matters here: a decimal comma would split a coordinate in the
    /// polyline's "x,y" pairs.
    /// </summary>
    private static string P(double v) => v.ToString("0.#", CultureInfo.InvariantCulture);

    private static string Esc(string s) => SecurityElement.Escape(s) ?? "";
}
