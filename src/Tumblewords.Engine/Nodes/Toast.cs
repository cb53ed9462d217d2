using Tumblewords.Engine.Timing;

namespace Tumblewords.Engine.Nodes;

/// <summary>
/// A short message on its own node: it fades in, holds, fades out and then destroys its node, all
/// to absolute deadlines on the scene's clock. It may rise as it goes (a "+25" floating away) and,
/// when given a tap handler, it is a button. Every answer the game gives the player is one of these.
/// </summary>
public sealed class Toast : Component, IFrameUpdate
{
    public const double FADE_IN_SECONDS = 0.15;
    public const double FADE_OUT_SECONDS = 0.3;

    /// <summary>A toast's height for two lines of text, in text sizes: the lines and half a size round them.</summary>
    private const float TWO_LINES_HIGH = 3.1f;

    private long startMicros;
    private Vec2 origin;
    private Fill? background;
    private Label? label;
    private Rgba backgroundColor;
    private Rgba textColor;

    /// <summary>Seconds at full strength between the fade in and the fade out.</summary>
    public double HoldSeconds { get; private set; }

    /// <summary>Pixels the toast rises over its whole life.</summary>
    public float Rise { get; private set; }

    public string Text => label?.Text ?? "";

    /// <summary>0 while hidden, 1 at full strength.</summary>
    public float Alpha { get; private set; }

    public double LifeSeconds => FADE_IN_SECONDS + HoldSeconds + FADE_OUT_SECONDS;

    /// <summary>Shows a toast centred at <paramref name="at"/> under <paramref name="parent"/>, drawn over its siblings.</summary>
    public static Toast Show(Node parent, string text, Vec2 at, ToastStyle style, double holdSeconds, float rise = 0, Action? onTap = null)
    {
        var scene = parent.Scene;
        var node = scene.CreateNode("toast", parent);
        node.LocalPosition = at;
        // Larger text than the style's gets a toast high enough for two wrapped lines, rather than one shrunk to fit.
        var lifted = scene.SmallestText > style.FontSize;
        node.Size = lifted ? new Vec2(style.Size.X, MathF.Max(style.Size.Y, scene.SmallestText * TWO_LINES_HIGH)) : style.Size;
        var background = node.AddComponent(new Fill
        {
            Color = style.Background,
            CornerRadius = Math.Min(style.Size.X, style.Size.Y) / 2,
            RaycastTarget = onTap != null,
        });
        var textNode = scene.CreateNode("text", node);
        textNode.Size = node.Size - new Vec2(style.FontSize, 0);
        var label = textNode.AddComponent(new Label { Text = text, FontSize = style.FontSize, Color = style.Foreground, Wrap = lifted });
        var toast = new Toast
        {
            HoldSeconds = holdSeconds,
            Rise = rise,
            background = background,
            label = label,
            backgroundColor = style.Background,
            textColor = style.Foreground,
            startMicros = scene.Clock.NowMicros,
            origin = at,
        };
        if (onTap != null)
        {
            node.AddComponent(new Button()).AddListener(onTap);
        }

        node.AddComponent(new KeepOnTop());
        node.AddComponent(toast);
        toast.Apply(0);
        return toast;
    }

    public void FrameUpdate()
    {
        var elapsed = (Scene.Clock.NowMicros - startMicros) / (double)GameClock.MicrosPerSecond;
        if (elapsed >= LifeSeconds)
        {
            Node.Destroy();
            return;
        }

        Apply(elapsed);
    }

    private void Apply(double elapsed)
    {
        var fadeOutAt = FADE_IN_SECONDS + HoldSeconds;
        Alpha = elapsed < FADE_IN_SECONDS ? (float)(elapsed / FADE_IN_SECONDS)
            : elapsed < fadeOutAt ? 1f
            : (float)Math.Max(0, 1 - (elapsed - fadeOutAt) / FADE_OUT_SECONDS);
        background!.Color = backgroundColor.WithAlpha(backgroundColor.A * Alpha);
        label!.Color = textColor.WithAlpha(textColor.A * Alpha);
        Node.LocalPosition = origin + new Vec2(0, Rise * (float)Math.Min(1, elapsed / LifeSeconds));
    }
}
