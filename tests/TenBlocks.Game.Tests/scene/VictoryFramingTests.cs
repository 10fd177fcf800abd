using TenBlocks.Game.Content.Traffic;
using TenBlocks.Game.Referee;
using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Scene;

/// <summary>
/// The win on the real fight scene: when the level-complete card shows, the victory camera frames
/// the fighter whole, feet to raised hands, with the confetti over him, even with a car or a wall
/// standing close in front of him.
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

        var cam = Camera.main!;
        Assert.Null(FightReferee.WhatHides(cam.transform.position, fighter));
        float height = f.Player.GetComponent<CapsuleCollider>()!.height;
        var confetti = Object.FindObjectsOfType<Transform>().Where(t => t.gameObject.name.StartsWith("Victory confetti", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(confetti);
        Vector3[] whole = [fighter.position, fighter.position + Vector3.UnitY * height * 1.2f, .. confetti.Select(c => c.position)];
        foreach (var p in whole)
            Assert.True(InFrame(cam, p), $"{p} is out of the frame of a camera at {cam.transform.position}");
        float across = new Vector2(cam.transform.position.X - fighter.position.X, cam.transform.position.Z - fighter.position.Z).Length();
        Assert.True(across >= 2.5f, $"the camera stands back from him ({across:0.00} m)");
    }

    /// <summary>Inside the picture of a 16:9 window, with a small margin.</summary>
    static bool InFrame(Camera cam, Vector3 p)
    {
        var local = Quaternion.Inverse(cam.transform.rotation) * (p - cam.transform.position);
        if (local.Z <= cam.nearClipPlane) return false;
        float tanV = MathF.Tan(cam.fieldOfView * 0.5f * MathF.PI / 180f) * 0.95f;
        return MathF.Abs(local.Y / local.Z) <= tanV && MathF.Abs(local.X / local.Z) <= tanV * 16f / 9f;
    }
}
