using Tumblewords.Engine;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Screens;

/// <summary>The store's offer of a rewarded video; the reward itself comes through the advertising events.</summary>
public sealed class VideoRewardCtrl : Component
{
    public Button? rewardBtn;

    protected override void Start() => rewardBtn?.AddListener(() => Services.Get<Advertising>().Sdk.ShowRewardedVideo());
}
