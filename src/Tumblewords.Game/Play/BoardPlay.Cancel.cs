namespace Tumblewords.Game.Play;

public sealed partial class BoardPlay
{
    /// <summary>Drops the selection without checking it: a right click, or the mouse leaving the window mid-drag.</summary>
    public void CancelSelection()
    {
        lastAspect = -1;
        foreach (var letter in hightLightLetterList)
        {
            letter.CancelHightLight();
        }

        hightLightLetterList.Clear();
        selectedContent = "";
        SelectionEnded?.Invoke();
    }
}
