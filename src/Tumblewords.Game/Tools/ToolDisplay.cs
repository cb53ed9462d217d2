using Tumblewords.Engine;

namespace Tumblewords.Game.Tools;

/// <summary>One tool button's two displays: its gold price while none is held, else the number held.</summary>
public sealed record ToolDisplay(Node? PriceInfo, Node? NumInfo, Label? NumText)
{
    public void Show(int held)
    {
        PriceInfo?.SetActive(held <= 0);
        NumInfo?.SetActive(held > 0);
        if (NumText != null)
        {
            NumText.Text = held.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
