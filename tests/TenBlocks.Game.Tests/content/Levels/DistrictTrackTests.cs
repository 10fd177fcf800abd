using TenBlocks.Game.Content.Levels;

namespace TenBlocks.Game.Tests.Content.Levels;

/// <summary>The Rail Yard's streets are sidings: a track down each, drawn only, so nothing on the ground trips over it.</summary>
public class DistrictTrackTests
{
    [Theory]
    [InlineData(10, true)]
    [InlineData(4, false)]
    public void Only_the_rail_yard_lays_tracks_down_its_streets_and_they_stop_nobody(int level, bool tracks)
    {
        using var host = new HeadlessHost();
        var layout = City.Districts.Layout(level);
        var root = DistrictBuilder.Build(layout, null, active: true);
        var laid = root.GetComponentsInChildren<Transform>(true).Where(t => t.name == "Track").ToList();
        Assert.Equal(tracks ? layout.roads.Count : 0, laid.Count);
        foreach (var track in laid)
        {
            Assert.Empty(track.gameObject.GetComponentsInChildren<BoxCollider>(true));
            var shapes = track.GetComponents<ShapeRenderer>();
            Assert.Equal(3, shapes.Length); // the sleepers' bed and two rails
            Assert.Equal("stripes", shapes[0].pattern);
        }
    }
}
