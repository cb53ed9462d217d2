using Tumblewords.Engine;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Screens;
using Tumblewords.Game.Services;

namespace Tumblewords.Cli.Scenes;

/// <summary>The whole game's scene as a run builds it, without advert cards, for the scenes of its screens.</summary>
public sealed class GameOnScreen(Scene scene)
{
    public SceneLayout.Built Built { get; } = SceneLayout.Build(scene, new ServiceOptions
    {
        Ads = AdsMode.Off,
        Unattended = true,
        ReducedMotion = scene.ReducedMotion,
    });

    public Starter Starter => Built.Starter;
    public MenuCtrl Menu => Built.Menu!;
    public Settings Settings => Built.Settings!;
    public StoreCtrl Store => Built.Store!;
    public StageList? List => Menu.stageList?.GetComponentInChildren<StageList>();
}
