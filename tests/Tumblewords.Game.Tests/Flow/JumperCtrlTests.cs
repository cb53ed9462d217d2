using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Flow;

namespace Tumblewords.Game.Tests.Flow;

public sealed class JumpingLettersTests : IDisposable
{
    private const int LETTERS = 5;
    private const float REST_Y = 40;

    private readonly TestWorld world = new();
    private Node row = null!;

    public void Dispose() => world.Dispose();

    [Fact]
    public void LettersJumpOneAfterAnotherAndTheWaveComesBackAfterTwoSeconds()
    {
        Build();

        // Frame by frame (20 ms each): the height of each letter over the first wave and the start of the next.
        var heights = Record(frames: 130);

        for (var i = 0; i < LETTERS; i++)
        {
            var start = 5 * i;
            var moving = Enumerable.Range(0, 130).Where(f => heights[f][i] != REST_Y).ToList();
            var firstWave = moving.Where(f => f < 100).ToList();

            // Starts at 0.1 s × i; up 100 px in 0.5 s, back down in 0.3 s.
            Assert.Equal(Enumerable.Range(start + 1, 39), firstWave);
            Assert.Equal(REST_Y + JumpingLetters.JUMP_HEIGHT, heights[start + 25][i]);
        }

        // The last letter starts at 0.4 s and lands 0.8 s later; the next wave starts 2.1 s after it started.
        Assert.Equal(REST_Y, heights[60][4]);
        Assert.True(heights[59][4] > REST_Y);
        Assert.All(Enumerable.Range(60, 66), f => Assert.All(heights[f], h => Assert.Equal(REST_Y, h)));
        Assert.True(heights[126][0] > REST_Y);
    }

    [Fact]
    public void ALetterIsSquashedToSevenTenthsAndBack()
    {
        Build();
        var letter = row.Children[0];

        world.Host.Step(15);
        Assert.Equal(new Vec2(1, JumpingLetters.SQUASH_Y), letter.LocalScale);
        world.Host.Step(1);
        Assert.True(letter.LocalScale.Y > JumpingLetters.SQUASH_Y);
        world.Host.Step(9);
        Assert.Equal(Vec2.One, letter.LocalScale);
    }

    [Fact]
    public void ShowingTheRowAgainStartsANewWaveFromItsRestingPlaces()
    {
        Build();
        world.Host.Step(10);
        row.SetActive(false);
        world.Host.Step(3);

        Assert.All(row.Children, c => Assert.Equal(new Vec2(c.LocalPosition.X, REST_Y), c.LocalPosition));
        Assert.All(row.Children, c => Assert.Equal(Vec2.One, c.LocalScale));

        row.SetActive(true);
        var heights = Record(frames: 60);

        // The wave cut short by the hiding has ended; the new one starts from the first letter.
        Assert.Equal(REST_Y, heights[0][0]);
        Assert.True(heights[1][0] > REST_Y);
        Assert.Equal(REST_Y + JumpingLetters.JUMP_HEIGHT, heights[25][0]);
        Assert.Equal(REST_Y, heights[40][0]);
    }

    [Fact]
    public void DestroyingTheRowStopsTheWave()
    {
        Build();
        world.Host.Step(12);

        row.Destroy();
        world.Host.Step();

        Assert.Equal(0, world.Scene.Scheduler.Count);
        Assert.Equal(0, world.Scene.Tweens.Count);
    }

    private void Build()
    {
        row = world.Node("Jumper");
        row.SetActive(false);
        for (var i = 0; i < LETTERS; i++)
        {
            world.Node("letter" + i, row).LocalPosition = new Vec2(i * 100, REST_Y);
        }

        row.AddComponent<JumpingLetters>();
        row.SetActive(true);
    }

    /// <summary>Heights of the letters after the current frame and each of the next ones.</summary>
    private List<float[]> Record(int frames)
    {
        var heights = new List<float[]>();
        for (var f = 0; f < frames; f++)
        {
            if (f > 0)
            {
                world.Host.Step();
            }

            heights.Add(row.Children.Select(c => c.LocalPosition.Y).ToArray());
        }

        return heights;
    }
}
