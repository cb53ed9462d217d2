/*
 * Draws each service card in a real desktop window and checks two pixels of its screenshot. For
 * each case a new world and host are made, the game scene is built with adverts on, and a
 * coroutine waits for the service before it opens the card. The host runs for a set time with a
 * path for the picture, which is then loaded and compared with the palette.
 */
using Raylib_cs;
using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Raylib;
using Tumblewords.Engine.Timing;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Tests.Services;

/// <summary>The three cards in the real window: each is drawn over the game, and its screenshot is kept to look at.</summary>
[Collection(OneDisplay.COLLECTION)]
public sealed class CardWindowTests
{
    /// <summary>Where the screenshots are left.</summary>
    public static readonly string ShotDirectory = Path.Combine(Path.GetTempPath(), "tumblewords-cards");

    [DisplayFact]
    public void EachCardCoversTheGameInTheWindow()
    {
        Directory.CreateDirectory(ShotDirectory);

        // Pixels in the 540×960 window: a spot of the card's panel where nothing else is drawn, and
        // the top-left corner, where the dimmed backdrop lies over the game's background.
        Check("interstitial", 3.2, s => AdsReady(s, () => s.Services.Get<Advertising>().Sdk.ShowInterstitial()), panel: (270, 845), backdropAlpha: 0.94f);
        // The same advert as above, left running four seconds longer, to picture its later state.
        Check("interstitial-closable", 7.2, s => AdsReady(s, () => s.Services.Get<Advertising>().Sdk.ShowInterstitial()), panel: (270, 845), backdropAlpha: 0.94f);
        Check("rewarded", 3.2, s => AdsReady(s, () => s.Services.Get<Advertising>().Sdk.ShowRewardedVideo()), panel: (270, 845), backdropAlpha: 0.94f);
        Check("login", 1.2, LoginReady, panel: (70, 480), backdropAlpha: 0.86f);
    }

    private static void Check(string name, double seconds, Func<Scene, IEnumerator<object?>> open, (int X, int Y) panel, float backdropAlpha)
    {
        using var world = new TestWorld();
        var png = Path.Combine(ShotDirectory, name + ".png");
        // The host has its own block so that it is disposed before the picture is loaded; the
        // world outlives it.
        using (var host = new DesktopHost(world.Device, world.Services))
        {
            SceneLayout.Build(host.Scene, new ServiceOptions { Ads = AdsMode.On });
            host.Scene.Scheduler.Start(host.Scene.Root, open(host.Scene));
            host.Run(world.Assets, seconds, png);
        }

        var image = Raylib.LoadImage(png);
        // The image is unmanaged memory, so it is released even when an assertion throws.
        try
        {
            AssertNear(Palette.Panel, Raylib.GetImageColor(image, panel.X, panel.Y), name + " panel");
            // The backdrop is blended over the background: at alpha 0.94 the expected colour lies
            // 94% of the way from Background to Letterbox.
            AssertNear(Rgba.Lerp(Palette.Background, Palette.Letterbox, backdropAlpha), Raylib.GetImageColor(image, 2, 2), name + " backdrop");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Runs as a scene coroutine because readiness comes only as the host steps; showing the advert
    /// straight after the build would be too early.
    /// </summary>
    private static IEnumerator<object?> AdsReady(Scene scene, Action show)
    {
        yield return Wait.Until(() => scene.Services.Get<Advertising>().Sdk.IsInterstitialReady());
        show();
    }

    private static IEnumerator<object?> LoginReady(Scene scene)
    {
        var sdk = scene.Root.Find("services")!.Require<OutsideServices>();
        yield return Wait.Until(() => sdk.Social.IsInitialized);
        sdk.SocialLogin();
    }

    /// <summary>
    /// Scales the expected channels from 0..1 to 0..255 and allows a difference of 4 in each. An
    /// expected 25.5 accepts 22 to 29. Alpha is not compared.
    /// </summary>
    private static void AssertNear(Rgba expected, Color actual, string what)
    {
        var e = new[] { expected.R * 255, expected.G * 255, expected.B * 255 };
        var a = new float[] { actual.R, actual.G, actual.B };
        Assert.True(e.Zip(a).All(p => Math.Abs(p.First - p.Second) <= 4),
            $"{what}: expected about ({e[0]:0},{e[1]:0},{e[2]:0}), found ({a[0]},{a[1]},{a[2]})");
    }
}
