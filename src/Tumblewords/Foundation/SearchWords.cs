/*
 * Carries the magnifier's finished words, current word and index to and from JSON, replacing a
 * null array or word with an empty one.
 */
using System.Text.Json.Serialization;

namespace Tumblewords.Foundation;

/// <summary>The magnifier's progress in the unfinished level.</summary>
public sealed class SearchWords
{
    /// <summary>
    /// These initial values remain when the JSON lacks the key, because the setter then does not
    /// run; an explicit null is caught by the setter.
    /// </summary>
    private string[] searchedWords = [];
    private string searchingWord = "";

    public SearchWords()
    {
    }

    public SearchWords(string[]? searchedWords, string? searchingWord, int searchingIndex)
    {
        SearchedWords = searchedWords ?? [];
        SearchingWord = searchingWord ?? "";
        SearchingIndex = searchingIndex;
    }

    [JsonPropertyName("searchedWords")]
    public string[] SearchedWords
    {
        get => searchedWords;
        set => searchedWords = value ?? [];
    }

    [JsonPropertyName("searchingWord")]
    public string SearchingWord
    {
        get => searchingWord;
        set => searchingWord = value ?? "";
    }

    [JsonPropertyName("searchingIndex")]
    public int SearchingIndex { get; set; }
}
