using Tumblewords.Platform;
using Tumblewords.Services;

namespace Tumblewords.Screens;

/// <summary>The store's offer of a rewarded video; the reward itself comes through the advertising events.</summary>
public sealed class VideoRewardCtrl : Component
{
    public Button? rewardBtn;

    protected override void Start() => rewardBtn?.AddListener(() => AdManager.Sdk.ShowRewardedVideo());
}
