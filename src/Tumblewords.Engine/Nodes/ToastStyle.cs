namespace Tumblewords.Engine.Nodes;

/// <summary>How a toast looks: its size, colours and text size. A clear background leaves the text alone.</summary>
public sealed record ToastStyle(Vec2 Size, Rgba Background, Rgba Foreground, float FontSize);
