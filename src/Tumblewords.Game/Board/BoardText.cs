using System.Globalization;
using System.Text;

namespace Tumblewords.Game.Board;

/// <summary>
/// A board as text, for the level designers' tools: the column count, each column's letters
/// bottom up, each word with its kind, direction and cells in tile order, and the words in line.
/// </summary>
public static class BoardText
{
    public static string Format(StageGenerator generator)
    {
        var text = new StringBuilder();
        text.Append("columns=").Append(N(generator.column)).Append('\n');
        var tiles = generator.wordsMap.Values.SelectMany(w => w.GetLetters()).ToList();
        var highest = tiles.Count == 0 ? 0 : tiles.Max(t => t.GetGridPosition().X);
        for (var x = 1; x <= Math.Max(highest, generator.column); x++)
        {
            var column = tiles.Where(t => t.GetGridPosition().X == x).ToList();
            LetterSort.ByRow(column);
            text.Append(N(x)).Append(':');
            foreach (var tile in column)
            {
                text.Append(' ').Append(tile.GetContent());
            }

            text.Append('\n');
        }

        foreach (var (content, word) in generator.wordsMap)
        {
            text.Append(content)
                .Append(" orientation=").Append(N(word.GetOrientation()))
                .Append(" reverse=").Append(word.IsWordReverse() ? "true" : "false")
                .Append(" cells=").Append(string.Join(' ', word.GetLetters().Select(t => t.GetGridPosition().ToString())))
                .Append('\n');
        }

        var inLine = generator.wordsMap.Where(e => e.Value.IsInLine()).Select(e => e.Key);
        text.Append("inline=").Append(string.Join(',', inLine)).Append('\n');
        return text.ToString();
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
