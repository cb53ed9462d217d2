namespace Tumblewords.Game.Foundation;

public static partial class Storage
{
    /// <summary>True once the first level's lesson has been learnt: the player found a word while it showed.</summary>
    public static bool IsTutorialDone() => Store.HasKey(Key.TUTORIAL_DONE);

    public static void SetTutorialDone() => Store.SetInt(Key.TUTORIAL_DONE, 1);
}
