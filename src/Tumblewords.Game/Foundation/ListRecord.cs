using System.Text.Json.Serialization;

namespace Tumblewords.Game.Foundation;

/// <summary>Lets a bare list travel as a JSON object.</summary>
public sealed class ListRecord<T>
{
    private List<T> target = [];

    public ListRecord()
    {
    }

    public ListRecord(List<T> target)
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
