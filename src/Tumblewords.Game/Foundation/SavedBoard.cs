/*
 * Holds a board as a JSON record whose lists read as empty, not null, whether the JSON leaves them
 * out, gives null, or the constructor is passed null. The serializer uses the parameterless
 * constructor and then the setters, so both ways of building it share the setters' null handling.
 * An entry inside a list may still be null.
 */
using System.Text.Json.Serialization;

namespace Tumblewords.Game.Foundation;

/// <summary>The saved board of the unfinished level: the words still on it and the column count.</summary>
public sealed class SavedBoard<T>
{
    private List<T> target = [];
    private int[] positionedX = [];
    private int[] positionedY = [];
    private string[] completedWords = [];

    public SavedBoard()
    {
    }

    public SavedBoard(List<T>? target, int column, int[]? positionedX, int[]? positionedY, string[]? completedWords)
    {
        Target = target ?? [];
        Column = column;
        PositionedX = positionedX ?? [];
        PositionedY = positionedY ?? [];
        CompletedWords = completedWords ?? [];
    }

    [JsonPropertyName("target")]
    public List<T> Target
    {
        get => target;
        set => target = value ?? [];
    }

    [JsonPropertyName("column")]
    public int Column { get; set; }

    [JsonPropertyName("positionedX")]
    public int[] PositionedX
    {
        get => positionedX;
        set => positionedX = value ?? [];
    }

    [JsonPropertyName("positionedY")]
    public int[] PositionedY
    {
        get => positionedY;
        set => positionedY = value ?? [];
    }

    [JsonPropertyName("completedWords")]
    public string[] CompletedWords
    {
        get => completedWords;
        set => completedWords = value ?? [];
    }

    /// <summary>
    /// Hands out the record's own list, not a copy, so adding or removing through it changes what
    /// is saved.
    /// </summary>
    public List<T> ToList() => Target;
}
