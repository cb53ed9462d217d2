namespace Tumblewords.Game.Play;

/// <summary>What the play tells the screens, so they can answer the player; none of it changes the play.</summary>
public sealed partial class BoardPlay
{
    /// <summary>A target word was found; its text.</summary>
    public event Action<string>? WordFound;

    /// <summary>A new bonus word counted; true when it completed a round and paid its gold.</summary>
    public event Action<bool>? BonusWordCounted;

    /// <summary>A board with no word in line was laid anew by itself: the gold and the rebuild stock it took.</summary>
    public event Action<int, int>? StuckRebuilt;

    /// <summary>A board was handed over (the first layout, a resume or a rebuild), after the play has taken it.</summary>
    public event Action? BoardTaken;

    /// <summary>A selection ended, checked on release or dropped unchecked.</summary>
    public event Action? SelectionEnded;
}
