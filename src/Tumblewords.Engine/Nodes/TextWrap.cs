using Tumblewords.Engine.Drawing;

namespace Tumblewords.Engine.Nodes;

/// <summary>Breaks text into lines at spaces so that each line fits a width.</summary>
public static class TextWrap
{
    /// <summary>The lines in order; a single word wider than the width keeps a line of its own.</summary>
    public static List<string> Lines(IRenderer renderer, string text, float size, float width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && renderer.MeasureText(candidate, size).X > width)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = candidate;
            }
        }

        if (line.Length > 0)
        {
            lines.Add(line);
        }

        return lines;
    }
}
