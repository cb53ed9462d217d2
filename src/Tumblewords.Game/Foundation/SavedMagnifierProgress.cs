using System.Text.Json.Serialization;

namespace Tumblewords.Game.Foundation;

/// <summary>The magnifier's progress in the unfinished level.</summary>
public sealed class SavedMagnifierProgress
{
    private string[] searchedWords = [];
    private string searchingWord = "";

    public SavedMagnifierProgress()
    {
    }

    public SavedMagnifierProgress(string[]? searchedWords, string? searchingWord, int searchingIndex)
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

    /// <summary>
    /// Why the record cannot be the magnifier's progress in a level of <paramref name="levelWords"/>,
    /// or null when it can: every marked word a word of the level, and the word being marked, when
    /// there is one, a word of the level with the index on one of its letters.
    /// </summary>
    public string? FindProblem(IReadOnlyCollection<string> levelWords) =>
        RecordCheck.WordsProblem("searchedWords", SearchedWords, levelWords)
        ?? RecordCheck.PositionProblem("searchingWord", SearchingWord, "searchingIndex", SearchingIndex, levelWords);
}
