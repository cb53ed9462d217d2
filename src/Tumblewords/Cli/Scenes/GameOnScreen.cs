using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Screens;
using Tumblewords.Game.Services;

namespace Tumblewords.Cli.Scenes;

/// <summary>
/// The whole game's scene as a run builds it, for the scenes of its screens: without advert cards,
/// or with the advert stand-in attended as in the window (its cards close when told to).
/// </summary>
public sealed class GameOnScreen(Scene scene, bool ads = false)
{
    public SceneLayout.Built Built { get; } = SceneLayout.Build(scene, new ServiceOptions
    {
        Ads = ads ? AdsMode.On : AdsMode.Off,
        Unattended = !ads,
        ReducedMotion = scene.ReducedMotion,
    });

    public StartPage Starter => Built.Starter;
    public MenuBar Menu => Built.Menu;
    public SettingsPanel Settings => Built.Settings;
    public StoreScreen Store => Built.Store;
    public LevelList? List => Menu.LevelList?.GetComponentInChildren<LevelList>();
}
