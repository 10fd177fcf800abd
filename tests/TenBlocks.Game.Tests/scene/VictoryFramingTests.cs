using TenBlocks.Game.Content.Traffic;
using TenBlocks.Game.Referee;
using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Scene;

/// <summary>
/// The win on the real fight scene: with the level-complete card up, the victory camera frames the
/// fighter whole, feet to raised hands, beside the card and with confetti in the picture, even with a
/// car standing close in front of him.
/// </summary>
public class VictoryFramingTests
{
    [Theory]
    [InlineData(0f)]    // open street
    [InlineData(1.8f)]  // a van parked across in front of him
    [InlineData(-1.8f)] // a van parked across behind him
    public void Behind_the_level_complete_card_the_fighter_and_the_confetti_are_in_the_frame(float vanAhead)
    {
        using var f = new FightFixture(1);
        Car_Instantiate.instance.enabled = false;
        foreach (var car in GameObject.FindGameObjectsWithTag(CarTemplates.CarTag)) Object.Destroy(car);
        var fighter = f.Player.transform;
        fighter.position = f.LevelRoot.GetChild(0).position;
        fighter.rotation = Quaternion.Identity;
        if (vanAhead != 0f)
        {
            var van = Object.Instantiate(CarTemplates.All.Single(p => p.name == "Van"), fighter.position + Vector3.UnitZ * (vanAhead + MathF.Sign(vanAhead) * 1f), Quaternion.Euler(0f, 90f, 0f));
            Object.Destroy(van.GetComponent<NavigationScript>()!);
        }
        f.PressStart();
        f.Host.RunSeconds(1);
        f.Gm.LevelComplete();
        f.RunUntil(() => f.Gm.levelCompletePanel.activeSelf || f.Gm.rateUsPanel.activeSelf, GameManager.VictoryHold + 0.5, "the card");
        f.Host.RunSeconds(1.5); // the view settles beside the card

        var cam = Camera.main!;
        Assert.Null(FightReferee.WhatHides(cam.transform.position, fighter));
        float height = f.Player.GetComponent<CapsuleCollider>()!.height;
        var confetti = Object.FindObjectsOfType<Transform>().Where(t => t.gameObject.name.StartsWith("Victory confetti", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(confetti);
        foreach (var p in new[] { fighter.position, fighter.position + Vector3.UnitY * height * 1.2f })
        {
            var (x, y) = OnScreen(cam, p);
            Assert.True(MathF.Abs(y) <= 0.95f && x >= -0.95f, $"{p} is out of the frame ({x:0.00}, {y:0.00})");
            Assert.True(x <= -CardHalfWidth, $"he stands beside the card, not behind it ({x:0.00})");
        }
        Assert.Contains(confetti, c => OnScreen(cam, c.position) is var (x, y) && MathF.Abs(x) <= 1f && MathF.Abs(y) <= 1f);
        float across = new Vector2(cam.transform.position.X - fighter.position.X, cam.transform.position.Z - fighter.position.Z).Length();
        Assert.True(across >= 2.5f, $"the camera stands back from him ({across:0.00} m)");
    }

    /// <summary>The end card covers the middle of the screen out to this far either side (of the half width).</summary>
    const float CardHalfWidth = 0.55f;

    /// <summary>Where a point falls on a 16:9 screen, −1 to 1 both ways (far off when behind the lens).</summary>
    static (float x, float y) OnScreen(Camera cam, Vector3 p)
    {
        var local = Quaternion.Inverse(cam.transform.rotation) * (p - cam.transform.position);
        if (local.Z <= cam.nearClipPlane) return (float.MaxValue, float.MaxValue);
        float tanV = MathF.Tan(cam.fieldOfView * 0.5f * MathF.PI / 180f);
        return (local.X / local.Z / (tanV * 16f / 9f), local.Y / local.Z / tanV);
    }
}
