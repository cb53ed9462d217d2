namespace Tumblewords.Game.Play;

public sealed partial class BoardPlay
{
    /// <summary>Drops the selection without checking it: a right click, or the mouse leaving the window mid-drag.</summary>
    public void CancelSelection()
    {
        lastDirection = null;
        foreach (var letter in selection)
        {
            letter.ClearHighlight();
        }

        selection.Clear();
        selectedContent = "";
        SelectionEnded?.Invoke();
    }
}
