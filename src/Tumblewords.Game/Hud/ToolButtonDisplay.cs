using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Hud;

/// <summary>One tool button's two displays: its gold price while none is held, else the number held.</summary>
public sealed record ToolButtonDisplay(Node PriceInfo, Node NumberInfo, Label NumberText)
{
    public void Show(int held)
    {
        PriceInfo.SetActive(held <= 0);
        NumberInfo.SetActive(held > 0);
        NumberText.Text = held.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
