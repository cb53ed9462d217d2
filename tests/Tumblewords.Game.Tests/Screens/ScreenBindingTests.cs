using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Tests.Screens;

/// <summary>
/// The screens bound after they are made (the start page to its menu bar and buttons, the gift to
/// its page, a chapter row to its list) name what they were not given, before they are used, rather
/// than skipping it at the first use; the scene tests play the screens the scene layout binds.
/// </summary>
public sealed class ScreenBindingTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    public static TheoryData<string, string> Unbound => new()
    {
        { "start page", "StartPage on \"StartPage\" was not given its menuBar" },
        { "daily gift", "DailyGift on \"checkInGift\" was not given its startPage" },
        { "chapter row", "ChapterRow on \"StageListItem\" was not given its list" },
    };

    [Theory]
    [MemberData(nameof(Unbound))]
    public void AScreenLeftUnboundNamesWhatItLacksWhenItFirstShows(string screen, string message)
    {
        Action show = screen switch
        {
            "start page" => ShowStartPage,
            "daily gift" => ShowGift,
            _ => () => _ = LevelListLayout.RowTemplate().Instantiate(world.Scene.Root).Require<ChapterRow>().List,
        };

        var e = Assert.Throws<InvalidOperationException>(show);
        Assert.Equal(message, e.Message);
    }

    private Node Holder() => new(world.Scene, "holder") { Size = world.Scene.Root.Size };

    private void ShowStartPage()
    {
        var holder = Holder();
        StartPageLayout.Build(holder, new GameController { LevelTemplate = LevelLayout.Template() });
        world.Scene.Root.Add(holder);
    }

    private void ShowGift()
    {
        var holder = Holder();
        world.Scene.Root.Add(holder);
        DailyGiftLayout.Build(holder).Node.SetActive(true);
    }
}
