/*
 * Checks that building a level ahead of time on the start page leaves no trace in play. One test
 * runs the same seeded world with and without the warm-up for an equal number of frames and
 * compares store, random draws and child nodes. The other starts the level while the warm-up is
 * half done and compares the wallet's subscribers with those of a plain run.
 */
using Tumblewords.Engine;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Layout;

namespace Tumblewords.Game.Tests.Flow;

/// <summary>The warm-up lays a level on the idle start page without changing what the run does next.</summary>
public sealed class LevelLoadWarmUpTests
{
    private const int SEED = 7;

    [Fact]
    public void AWarmedRunSavesTheSameAndDrawsTheSameRandomNumbersAsOneWithoutTheWarmUp()
    {
        // The warmed run goes first because its frame count sets the length of the plain run; with
        // equal time and seed, a difference can only come from the warm-up.
        var (frames, warmedStore, warmedNext, warmedChildren) = Run(warm: true, frames: null);
        var (_, plainStore, plainNext, plainChildren) = Run(warm: false, frames);

        Assert.Equal(plainStore, warmedStore);
        Assert.Equal(plainNext, warmedNext);
        Assert.Equal(plainChildren, warmedChildren);
    }

    [Fact]
    public void AStageLeftHalfBuiltWhenTheLevelStartsIsThrownAwayAndChargesNothing()
    {
        int ToolChargeHandlers(bool warm)
        {
            using var world = new TestWorld(new SeededRandom(SEED));
            var built = world.BuildScene();
            var warmUp = warm ? AddWarmUp(built) : null;
            // A rise above this count is the sign that the warm-up's stage exists, since its tool
            // bar subscribes to the wallet.
            var before = world.Wallet.StocksChanged.Count;
            if (warmUp != null)
            {
                // Until the warm-up's stage stands built, its tool bar following the wallet.
                for (var frames = 0; world.Wallet.StocksChanged.Count == before; frames++)
                {
                    Assert.True(frames < 10_000, "the warm-up never built its stage");
                    world.Host.Step();
                }

                // Guards the setup: if the warm-up were already done, the tap below would not
                // interrupt anything.
                Assert.False(warmUp.Done);
            }

            world.Host.Tap(built.Starter.StartButton.Node.WorldRect.Center);
            world.Host.RunFor(3);
            Assert.True(warmUp?.Done ?? true);
            // A discarded stage that stayed subscribed would make this count higher than in the
            // plain run.
            return world.Wallet.StocksChanged.Count;
        }

        Assert.Equal(ToolChargeHandlers(warm: false), ToolChargeHandlers(warm: true));
    }

    /// <summary>Runs a fresh start page until the warm-up is done (or the given frames) and reports the store, the next random draws and the controller's children.</summary>
    private static (int Frames, string Store, int[] Next, int Children) Run(bool warm, int? frames)
    {
        using var world = new TestWorld(new SeededRandom(SEED));
        var built = world.BuildScene();
        var warmUp = warm ? AddWarmUp(built) : null;
        var stepped = 0;
        // Without a frame count the loop ends on Done, so null frames are valid only with warm set
        // to true.
        while (frames is { } n ? stepped < n : !warmUp!.Done)
        {
            world.Host.Step();
            stepped++;
            Assert.True(stepped < 10_000, "the warm-up never finished");
        }

        var store = string.Join(";", world.Store.Entries().Select(e => $"{e.Key}={e.Value}"));
        // The draws match only if both runs have taken equally many numbers from the generator
        // before this point.
        int[] next = [.. Enumerable.Range(0, 5).Select(_ => world.Random.Range(0, 1_000_000))];
        return (stepped, store, next, built.GameController.Node.Children.Count);
    }

    /// <summary>
    /// The background read is run at once on the calling thread, so the number of frames does not
    /// depend on thread timing.
    /// </summary>
    private static LevelLoadWarmUp AddWarmUp(SceneLayout.Built built) =>
        built.GameController.Node.AddComponent(new LevelLoadWarmUp
        {
            Controller = built.GameController,
            StartPage = built.Starter,
            RunInBackground = read => Task.FromResult(read()),
        });
}
