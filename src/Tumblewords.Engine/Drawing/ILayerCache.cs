namespace Tumblewords.Engine.Drawing;

/// <summary>
/// A renderer that can keep what stands under a dimmed screen as a picture: drawn once while it
/// stays the same, then shown from the picture each frame instead of drawn and blended again.
/// </summary>
public interface ILayerCache
{
    /// <summary>One window pixel in the scene's units: a layer whose draws have moved less than that since its picture was made still counts as the same.</summary>
    float Pixel { get; }

    /// <summary>Draws the kept picture of the layer; false when there is none to draw (the window changed size).</summary>
    bool DrawCachedLayer();

    /// <summary>Starts drawing the layer into the picture; what follows until <see cref="EndLayer"/> goes there.</summary>
    void BeginLayer();

    /// <summary>Ends the picture and draws it.</summary>
    void EndLayer();
}
