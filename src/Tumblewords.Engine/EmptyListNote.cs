namespace Tumblewords.Engine;

/// <summary>A line of text shown only while a list's content has no visible entry, so an empty list still says something.</summary>
public sealed class EmptyListNote : Component, IFrameUpdate
{
    public Node? content;
    public Label? note;

    public bool Showing => note is { Visible: true };

    public void FrameUpdate()
    {
        if (note == null || content == null)
        {
            return;
        }

        var empty = true;
        foreach (var child in content.Children)
        {
            if (child.ActiveSelf)
            {
                empty = false;
                break;
            }
        }

        note.Visible = empty;
    }
}
