namespace Tumblewords.Engine.Nodes;

/// <summary>
/// What the back key (Esc) does on a popup: it presses the popup's close button, which does
/// nothing while that button is hidden; a popup without one takes the key and does nothing, so
/// the screen under it never sees the key. While its node is visible it stands on the scene's
/// stack of back-key handlers, where the one shown last is on top and alone gets the key.
/// </summary>
public sealed class BackKeyAction : Component
{
    private readonly Action? run;

    public BackKeyAction(Button? close) => run = close == null ? null : close.Click;

    private BackKeyAction(Action run) => this.run = run;

    /// <summary>A handler of the key that is no popup's close button, such as dropping a selection held by keys.</summary>
    public static BackKeyAction Running(Action run) => new(run);

    internal void Run() => run?.Invoke();
}
