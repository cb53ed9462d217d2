namespace Tumblewords.Platform;

/// <summary>What a backend gives the scene: its input, renderer and a place to sample the pointer.</summary>
public interface IBackend
{
    PointerState Pointer { get; }

    IRenderer Renderer { get; }
}
