/*
 * Takes a rewarded ad button through a skipped video and then a watched one, counting how often
 * the reward is granted. The button, ZPSDKRewardedAdMediator and RewardedAdButton share one node,
 * and Activate arms them with a placement and a reward callback. Skipping must leave the button
 * armed and usable, while a full watch grants the reward and disarms it.
 */
using Nuzzleby.Engine.UI;
using Nuzzleby.Game.Advertising;
using Tivaro.Kv;

namespace Nuzzleby.Ads.Tests;

public sealed class RewardedButtonTests
{
    [Fact]
    public void The_reward_is_granted_once_and_only_after_a_watched_video()
    {
        using var ads = new AdsWorld();
        ads.StartAds();
        var canvas = ads.World.Persistent.Add("Screen");
        canvas.AddComponent<Canvas>();
        var node = canvas.AddChild("More money");
        node.AddComponent<Image>().Rect.SizeDelta = new System.Numerics.Vector2(400, 120);
        var button = node.AddComponent<Button>();
        node.AddComponent<ZPSDKRewardedAdMediator>();
        var rewarded = node.AddComponent<RewardedAdButton>();
        var exposed = new List<string>();
        void Exposed(RewardedVideoExposed e) => exposed.Add(e.placement);
        EventBroadcaster.Subscribe<RewardedVideoExposed>(Exposed);
        var granted = 0;
        try
        {
            // Activating again replaces the callback. Had this first one survived, the final count
            // would be far below 1.
            rewarded.Activate("more_money", () => granted -= 100);
            rewarded.Activate("more_money", () => granted++);
            Assert.True(ads.Runs(() => ads.Network.IsRewardedVideoAvailable(), 600));

            ads.Click(button);
            ads.Press("Skip", 10);
            Assert.True(ads.Runs(() => button.Interactable, 200), "a skipped video leaves the button usable");
            Assert.Equal(0, granted);
            Assert.True(rewarded.IsActivated);

            // The second click needs a video ready again after the first was shown.
            Assert.True(ads.Runs(() => ads.Network.IsRewardedVideoAvailable(), 600));
            ads.Click(button);
            Assert.False(button.Interactable);
            ads.Press("Close");
            Assert.True(ads.Runs(() => granted != 0, 200), "a watched video grants the reward");
            // The extra frames give a second, unwanted grant time to show up before the count is
            // checked.
            ads.World.RunFrames(120);
            Assert.Equal(1, granted);
            Assert.False(rewarded.IsActivated);
            Assert.False(button.Interactable);
            Assert.Equal(["more_money", "more_money"], exposed);
            Assert.Contains("ad_video", ads.Analytics.Names);
        }
        finally
        {
            EventBroadcaster.Unsubscribe<RewardedVideoExposed>(Exposed);
        }
    }
}
