namespace Tumblewords.Engine.Nodes;

/// <summary>A line of text shown only while a list's content has no visible entry, so an empty list still says something.</summary>
public sealed class EmptyListNote : Component, IFrameUpdate
{
    public Node? Content;
    public Label? Note;

    public bool Showing => Note is { Visible: true };

    public void FrameUpdate()
    {
        if (Note == null || Content == null)
        {
            return;
        }

        var empty = true;
        // An index loop: this runs every frame, and an interface enumerator would be allocated each time.
        var children = Content.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                empty = false;
                break;
            }
        }

        Note.Visible = empty;
    }
}
