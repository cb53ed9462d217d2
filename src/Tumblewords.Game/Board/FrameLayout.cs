using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// Lays a level's word list out as a board of nested frames, on the plain <see cref="BoardModel"/>:
/// the longest word along the bottom row, half of the time a vertical frame threaded through it,
/// and the other words stacked into the frame in vertical and horizontal pairs. Every choice is a
/// draw from the one random source, in a fixed order, so a seed or a draw script always lays the
/// same board. The word kinds, the column passes, the frame formatting, the rebuild and the resume
/// are in the other parts of this class.
/// </summary>
public sealed partial class FrameLayout(IRandomSource random, ILog log)
{
    /// <summary>The smallest column count the cell size is computed for.</summary>
    public const int MIN_COLUMN = 8;

    /// <summary>A vertical frame or an outside word is only added while the board is narrower than this.</summary>
    public const int MAX_COLUMN = 12;

    /// <summary>The board being laid.</summary>
    private BoardModel board = new([]);

    /// <summary>Words of the current layout not yet laid.</summary>
    private readonly List<string> waiting = [];

    /// <summary>Word pairs laid in the current layout; for the log only.</summary>
    private int worldGroupIndex;

    /// <summary>Vertical words laid in the current layout; each needs a pool column of its own.</summary>
    private int verticalWordCount;

    /// <summary>True while the words on the board are laid again (a rebuild or another try) rather than made.</summary>
    private bool relaying;

    /// <summary>The first layout of a level's words: frames and pairs, then the column passes; laid again while no word is in line.</summary>
    public BoardModel Lay(IEnumerable<string> words)
    {
        board = new BoardModel(words);
        waiting.Clear();
        waiting.AddRange(board.Remaining);
        worldGroupIndex = 0;
        verticalWordCount = 0;
        GenerateMainFrame(flat: false);
        GenerateInOutFrame(flat: false);
        ColumnPoolInit();
        UpdateAllLetterPosition();
        LayOutUntilAWordIsInLine();
        board.BuildMaps();
        return board;
    }

    /// <summary>
    /// Lays word <paramref name="w"/> as <paramref name="orientation"/>: when relaying, the word
    /// already made takes its new kind; in a first layout a word met again is listed twice.
    /// </summary>
    private void LayWord(string w, WordPlacement orientation)
    {
        if (orientation.IsVertical())
        {
            verticalWordCount++;
        }

        if (relaying && board.Words.TryGetValue(w, out var existing))
        {
            // A new coin toss: the word may turn round.
            existing.Relay(orientation, random.Range(0, 2) == 1);
            board.Tiles.AddRange(existing.Tiles);
            return;
        }

        MakeWord(w, orientation);
    }

    /// <summary>Makes word <paramref name="w"/>'s tiles, in reading order or, on a coin toss, reversed.</summary>
    private void MakeWord(string w, WordPlacement orientation)
    {
        if (board.Words.ContainsKey(w))
        {
            throw new InvalidOperationException($"the word \"{w}\" is listed twice");
        }

        if (w == null || w.Length < BoardWord.MIN_LENGTH)
        {
            throw new ArgumentException(BoardWord.TOO_SHORT);
        }

        var word = new BoardWord(w, orientation, random.Range(0, 2) == 1);
        board.Words.Add(w, word);
        board.Tiles.AddRange(word.Tiles);
    }

    /// <summary>Takes a random waiting word out of the list; null when none is left.</summary>
    private string? GetWordStringFromContents()
    {
        if (waiting.Count == 0)
        {
            return null;
        }

        var i = random.Range(0, waiting.Count);
        var w = waiting[i];
        waiting.RemoveAt(i);
        return w;
    }

    /// <summary>Takes a longest waiting word (drawn among equals) out of the list; null when none is left.</summary>
    private string? FindMaxLengthWord()
    {
        if (waiting.Count == 0)
        {
            return null;
        }

        var w = WordPick.Longest(waiting, random);
        waiting.Remove(w);
        return w;
    }
}
