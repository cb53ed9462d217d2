namespace Tumblewords.Engine.Hosting;

/// <summary>The system clipboard, as far as the game uses it: text put there for the player to paste elsewhere.</summary>
public interface IClipboard
{
    void SetText(string text);
}
