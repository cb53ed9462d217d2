using System.Text;

namespace DictionaryBuilder;

/// <summary>Turns a raw WordNet gloss into the short explanation stored in the database.</summary>
public static class GlossFormatter
{
    /// <summary>Maximum length of a formatted definition, including the trailing "…" when it is cut.</summary>
    public const int MaxLength = 160;

    public const string Ellipsis = "…";

    /// <summary>
    /// Keeps the definition part of <paramref name="gloss"/> (the text before the first <c>; "</c> example),
    /// trims it, upper-cases its first letter (also inside a leading "(of a nose)"), turns WordNet's `term' quotes
    /// into 'term' and ends it with a period. Longer than <see cref="MaxLength"/>
    /// it is cut at a word boundary and ends with "…". Returns null when no definition is left.
    /// </summary>
    public static string? Format(string? gloss)
    {
        if (string.IsNullOrWhiteSpace(gloss))
        {
            return null;
        }

        var text = gloss.Trim();
        var example = text.IndexOf("; \"", StringComparison.Ordinal);
        if (example >= 0)
        {
            text = text[..example];
        }
        else if (text.StartsWith('"'))
        {
            return null; // example only, no definition
        }

        text = CollapseWhitespace(text).Trim().TrimEnd(';', ',', ':', ' ');
        if (text.Length == 0)
        {
            return null;
        }

        // WordNet quotes terms as `term'; use plain apostrophes.
        text = text.Replace('`', '\'');

        var first = text.AsSpan().IndexOfAnyInRange('a', 'z');
        var firstUpper = text.AsSpan().IndexOfAnyInRange('A', 'Z');
        if (first >= 0 && (firstUpper < 0 || first < firstUpper))
        {
            text = string.Concat(text.AsSpan(0, first), char.ToUpperInvariant(text[first]).ToString(), text.AsSpan(first + 1));
        }

        if (text.Length > MaxLength)
        {
            return Cut(text);
        }

        if (!text.EndsWith('.') && !text.EndsWith('!') && !text.EndsWith('?'))
        {
            text += ".";
            if (text.Length > MaxLength)
            {
                return Cut(text[..^1]);
            }
        }

        return text;
    }

    /// <summary>Cuts at the last space that leaves room for the ellipsis, dropping trailing punctuation.</summary>
    private static string Cut(string text)
    {
        var limit = MaxLength - Ellipsis.Length;
        var cut = text.LastIndexOf(' ', limit);
        if (cut <= 0)
        {
            cut = limit; // a single enormous word: hard cut
        }

        var head = text[..cut].TrimEnd(' ', ',', ';', ':', '.', '(', '-');
        // An unbalanced opening parenthesis looks broken; cut before it.
        var open = head.LastIndexOf('(');
        if (open > 0 && head.IndexOf(')', open) < 0)
        {
            head = head[..open].TrimEnd(' ', ',', ';', ':');
        }

        return head + Ellipsis;
    }

    private static string CollapseWhitespace(string s)
    {
        var sb = new StringBuilder(s.Length);
        var previousSpace = false;
        foreach (var c in s)
        {
            var isSpace = char.IsWhiteSpace(c);
            if (isSpace && previousSpace)
            {
                continue;
            }

            sb.Append(isSpace ? ' ' : c);
            previousSpace = isSpace;
        }

        return sb.ToString();
    }
}
