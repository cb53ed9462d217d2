/*
 * Carries the idea tool's opened words, current word and index to and from JSON, with setters that
 * keep the array and the word from being null.
 */
using System.Text.Json.Serialization;

namespace Tumblewords.Foundation;

/// <summary>The idea tool's progress in the unfinished level.</summary>
public sealed class HintedFinalPosition
{
    private string[] openWords = [];
    private string openingWord = "";

    public HintedFinalPosition()
    {
    }

    public HintedFinalPosition(string[]? openWords, string? openingWord, int openingIndex)
    {
        // The array is kept, not copied, so later changes to the caller's array show here too.
        OpenWords = openWords ?? [];
        OpeningWord = openingWord ?? "";
        OpeningIndex = openingIndex;
    }

    [JsonPropertyName("openWords")]
    public string[] OpenWords
    {
        get => openWords;
        set => openWords = value ?? [];
    }

    [JsonPropertyName("openingWord")]
    public string OpeningWord
    {
        get => openingWord;
        set => openingWord = value ?? "";
    }

    [JsonPropertyName("openingIndex")]
    public int OpeningIndex { get; set; }
}
