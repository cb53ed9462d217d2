using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;

namespace Tumblewords.Game.Foundation;

/// <summary>The looks of the game's answers to the player: toasts, the banner across the board, rising figures and a pulse.</summary>
public static class FeedbackLooks
{
    /// <summary>Seconds a line of text holds: long enough to be read, not only seen.</summary>
    public const double TOAST_SECONDS = 2.0;
    public const double BANNER_SECONDS = 2.0;
    public const double FIGURE_SECONDS = 1.2;

    public static readonly ToastStyle ToastLook = new(new Vec2(860, 96), Rgba.FromHex("#17214AE6"), Rgba.White, 40);
    /// <summary>The banner's band takes the face of the palette's buttons, whose white letters stand out in every palette.</summary>
    public static readonly ToastStyle BannerLook = new(new Vec2(1080, 150), Palette.Button, Rgba.White, 48);
    public static readonly ToastStyle FigureLook = new(new Vec2(200, 70), Rgba.Clear, Palette.Accent, 56);

    /// <summary>A toast standing over a level's two caption lines: tall and opaque enough to cover them whole.</summary>
    public static readonly ToastStyle CaptionToastLook = ToastLook with { Size = new Vec2(900, 150), Background = Palette.PanelDark };

    public static Toast Toast(Node parent, string text, Vec2 at, Action? onTap = null, ToastStyle? style = null) =>
        Engine.Nodes.Toast.Show(parent, text, at, style ?? ToastLook, TOAST_SECONDS, onTap: onTap);

    /// <summary>A band across the stage, about two seconds long.</summary>
    public static Toast Banner(Node parent, string text, Vec2 at) =>
        Engine.Nodes.Toast.Show(parent, text, at, BannerLook with { Background = parent.Scene.Services.Get<PaletteInUse>().Current.ButtonFace }, BANNER_SECONDS);

    /// <summary>A figure ("+1", "−50") rising from where it was earned or paid.</summary>
    public static Toast Figure(Node parent, string text, Vec2 at, Rgba? color = null) =>
        Engine.Nodes.Toast.Show(parent, text, at, color == null ? FigureLook : FigureLook with { Foreground = color.Value }, FIGURE_SECONDS, rise: 70);

    /// <summary>
    /// Swells a node drawn at its own size once and brings it back to that size; a pulse started
    /// during another one ends at the same size, never at a swollen one.
    /// </summary>
    public static void Pulse(Node node)
    {
        node.TweenScale(Vec2.One * 1.25f, 0.12f).OnComplete(() => node.TweenScale(Vec2.One, 0.18f));
    }

    /// <summary>A point given in screen pixels, as a position under <paramref name="parent"/>.</summary>
    public static Vec2 Local(Node parent, Vec2 world)
    {
        var s = parent.WorldScale;
        var d = world - parent.WorldPosition;
        return new Vec2(s.X == 0 ? 0 : d.X / s.X, s.Y == 0 ? 0 : d.Y / s.Y);
    }
}
