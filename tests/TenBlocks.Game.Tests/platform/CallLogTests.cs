using TenBlocks.Game.Platform;

namespace TenBlocks.Game.Tests;

public class CallLogTests
{
    [Fact]
    public void The_ads_stand_ins_keep_only_their_latest_calls_however_long_the_session()
    {
        var recording = new RecordingAds();
        var house = new HouseAds(true);
        for (int i = 0; i < 5000; i++)
        {
            recording.ShowInterstitial();
            house.ShowBanner(top: i % 2 == 0);
        }
        recording.HideBanner();
        house.HideBanner();
        foreach (var log in new[] { recording.Calls, house.Calls })
        {
            Assert.Equal(CallLog.Capacity, log.Count);
            Assert.Equal("HideBanner", log[^1]);
        }
        Assert.Equal("ShowBanner(bottom)", house.Calls[^2]);
    }
}
