namespace Tumblewords.Game.Foundation;

public sealed partial class Storage
{
    /// <summary>True once the first level's lesson has been learnt: the player found a word while it showed.</summary>
    public bool IsTutorialDone() => store.HasKey(Key.TUTORIAL_DONE);

    public void SetTutorialDone() => store.SetInt(Key.TUTORIAL_DONE, 1);
}
