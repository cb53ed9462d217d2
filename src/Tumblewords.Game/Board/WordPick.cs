using Tumblewords.Engine;

namespace Tumblewords.Game.Board;

/// <summary>A word of the shortest or longest length, drawn at random among the words of that length.</summary>
public static class WordPick
{
    /// <summary>A shortest word; null for an empty list, with no draw made.</summary>
    public static string? Shortest(List<string> contents, IRandomSource random)
    {
        if (contents.Count == 0)
        {
            return null;
        }

        return PickByLength(contents, shorter: true, random);
    }

    /// <summary>A longest word; the list must not be empty.</summary>
    public static string Longest(List<string> contents, IRandomSource random) => PickByLength(contents, shorter: false, random);

    /// <summary>Draws one of the words of the shortest (or longest) length, counted in list order.</summary>
    private static string PickByLength(List<string> contents, bool shorter, IRandomSource random)
    {
        var best = shorter ? int.MaxValue : 0;
        var candidates = 0;
        foreach (var word in contents)
        {
            if (shorter ? word.Length < best : word.Length > best)
            {
                best = word.Length;
                candidates = 1;
            }
            else if (word.Length == best)
            {
                candidates++;
            }
        }

        var pick = random.Range(0, candidates);
        foreach (var word in contents)
        {
            if (word.Length != best)
            {
                continue;
            }

            if (pick == 0)
            {
                return word;
            }

            pick--;
        }

        throw new ArgumentException("there is no word to pick from", nameof(contents));
    }
}
