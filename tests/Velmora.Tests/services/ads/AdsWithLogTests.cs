/*
 * Checks that the logged form of a rewarded ad records its measurement event, and does so before
 * the caller's callback runs. The tests ask AdsWorld's service for an ad, run a frame so that it
 * is shown, raise its reward and close from the scripted network's worker thread, then run another
 * frame so that the results reach the main thread. Both frames are needed: Shown throws when no ad
 * has been shown yet, and the callback has not run straight after Close.
 */
using Platform;
using Velmora.SDK.Ads;

namespace Velmora.Tests.Services.Ads;

public sealed class AdsWithLogTests
{
    /// <summary>The measurement event's "stage" and "idx" as text, or none for no event.</summary>
    static (string Stage, string Idx)? RewardEvent(AttributionEntry? _entry) =>
        _entry == null ? null : ((string)_entry.Parameters!.Single(p => p.Key == "stage").Value, (string)_entry.Parameters!.Single(p => p.Key == "idx").Value);

    /// <summary>
    /// An order of −1 asks for the stage after the last cleared one: 0 cleared expects "1", 3
    /// cleared expects "4". The idx follows the placement, not the stage.
    /// </summary>
    [Theory]
    [InlineData("−1 and no stage cleared", RewardAdType.EnergyCharge, -1, 0, true, "1", "1")]
    [InlineData("−1 after the third stage", RewardAdType.ShopGem, -1, 3, true, "4", "6")]
    [InlineData("a given order", RewardAdType.ResultReward, 7, 3, true, "7", "8")]
    [InlineData("an ad closed unrewarded", RewardAdType.ThreeChoiceReroll, -1, 0, false, null, null)]
    public void A_watched_rewarded_ad_is_measured_before_the_caller_hears_of_it(string _name, RewardAdType _placement,
        int _stageOrder, int _clearedOrder, bool _isEarned, string? _stage, string? _idx)
    {
        using var world = new AdsWorld();
        if (_clearedOrder > 0)
        {
            // The shipped stage table has no rows yet: one stage stands in for the cleared one.
            var stages = global::DataBase_Manager.Instance!.GetStage!;
            stages.GetDataDic["Stage_Cleared"] = new StageData { Key = "Stage_Cleared", orderID = _clearedOrder };
            stages.Init_Func();
            global::UserSystem_Manager.Instance!.stage.OnStageClear_Func("Stage_Cleared");
        }
        // Pairs the result with the event found at that very moment, so an event recorded only
        // after the callback would show here as null.
        var heard = new List<(bool IsSuccess, (string, string)? EventThen)>();

        world.Ads.OnAdsWithLog_Func(_placement, _isSuccess => heard.Add((_isSuccess, RewardEvent(world.AdRewardEvents.SingleOrDefault()))), _stageOrder);
        world.host.RunFrame();
        var ad = world.network.Shown(AdFormat.Rewarded);
        if (_isEarned) ad.Earn();
        ad.Close();
        world.host.RunFrame();

        (string, string)? expected = _stage == null ? null : (_stage, _idx!);
        // Comparing with a one-element list also fails when the callback runs twice or not at all.
        Assert.True(heard.SequenceEqual([(_isEarned, expected)]), $"{_name}: heard {string.Join(", ", heard)}");
        Assert.Equal(expected, RewardEvent(world.AdRewardEvents.SingleOrDefault()));
    }

    [Fact]
    public void Without_a_callback_a_watched_ad_is_still_measured()
    {
        using var world = new AdsWorld();
        world.Ads.OnAdsWithLog_Func(RewardAdType.OfflineReward, null, 2);
        world.host.RunFrame();
        var ad = world.network.Shown(AdFormat.Rewarded);
        ad.Earn();
        ad.Close();
        world.host.RunFrame();

        // Single throws on a missing or repeated event, so this also proves that exactly one was
        // recorded.
        Assert.Equal(("2", "2"), RewardEvent(world.AdRewardEvents.Single()));
        Assert.Equal([(AdType.Rewarded, true)], world.observed);
    }
}
