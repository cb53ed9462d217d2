/*
 * Carries one word of a SavedBoard to and from JSON, its setters turning null text or a null
 * letter array into empty values.
 */
using System.Text.Json.Serialization;

namespace Tumblewords.Game.Foundation;

/// <summary>One target word still on the board: its tiles in tile order, its kind and direction.</summary>
public sealed class SavedWord
{
    private SavedTile[] letters = [];
    private string content = "";

    public SavedWord()
    {
    }

    public SavedWord(string content, SavedTile[] letters, int orientation, bool isReverse)
    {
        Content = content;
        Letters = letters;
        Orientation = orientation;
        IsReverse = isReverse;
    }

    /// <summary>
    /// The quoted name is the stored format: changing it makes letters in records already saved
    /// read as empty, while renaming the C# property does not.
    /// </summary>
    [JsonPropertyName("letters")]
    public SavedTile[] Letters
    {
        get => letters;
        set => letters = value ?? [];
    }

    [JsonPropertyName("orientation")]
    public int Orientation { get; set; }

    [JsonPropertyName("content")]
    public string Content
    {
        get => content;
        set => content = value ?? "";
    }

    [JsonPropertyName("isReverse")]
    public bool IsReverse { get; set; }
}
