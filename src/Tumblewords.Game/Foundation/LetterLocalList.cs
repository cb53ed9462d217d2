/*
 * Wraps a list under the key "target"; a null list becomes an empty one, and ToList returns the
 * held list itself, not a copy.
 */
using System.Text.Json.Serialization;

namespace Tumblewords.Game.Foundation;

/// <summary>Lets a bare list travel as a JSON object.</summary>
public sealed class LetterLocalList<T>
{
    private List<T> target = [];

    public LetterLocalList()
    {
    }

    public LetterLocalList(List<T> target)
    {
        Target = target;
    }

    [JsonPropertyName("target")]
    public List<T> Target
    {
        get => target;
        set => target = value ?? [];
    }

    public List<T> ToList() => Target;
}
