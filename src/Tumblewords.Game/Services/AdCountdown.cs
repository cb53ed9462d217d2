using Tumblewords.Engine.Timing;

namespace Tumblewords.Game.Services;

/// <summary>An advert's countdown, in unscaled time that stands still while the app is paused, as a playing video would.</summary>
public static class AdCountdown
{
    public static IEnumerator<object?> Run(GameClock clock, AdCard card, double seconds, string caption, Func<bool> appPaused)
    {
        var total = GameClock.ToMicros(seconds);
        var left = total;
        var last = clock.RealMicros;
        while (true)
        {
            card.ShowCountdown(caption, left, total);
            if (left <= 0)
            {
                yield break;
            }

            yield return null;
            var now = clock.RealMicros;
            if (!appPaused())
            {
                left = Math.Max(0, left - (now - last));
            }

            last = now;
        }
    }
}
