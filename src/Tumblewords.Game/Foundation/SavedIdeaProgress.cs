using System.Text.Json.Serialization;

namespace Tumblewords.Game.Foundation;

/// <summary>The idea tool's progress in the unfinished level.</summary>
public sealed class SavedIdeaProgress
{
    private string[] openWords = [];
    private string openingWord = "";

    public SavedIdeaProgress()
    {
    }

    public SavedIdeaProgress(string[]? openWords, string? openingWord, int openingIndex)
    {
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

    /// <summary>
    /// Why the record cannot be the idea tool's progress in a level of <paramref name="levelWords"/>,
    /// or null when it can: every open word a word of the level, and the opening word, when there
    /// is one, a word of the level with the index on one of its letters.
    /// </summary>
    public string? FindProblem(IReadOnlyCollection<string> levelWords) =>
        RecordCheck.WordsProblem("openWords", OpenWords, levelWords)
        ?? RecordCheck.PositionProblem("openingWord", OpeningWord, "openingIndex", OpeningIndex, levelWords);
}
