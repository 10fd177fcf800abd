using System.Globalization;

namespace TenBlocks.Game.Referee;

public sealed partial class FightReferee
{
    /// <summary>Wind-ups already written down, so one wind-up is one breach however many frames it lasts.</summary>
    readonly HashSet<EnemyAI_2> unseen = new();

    /// <summary>
    /// Every frame of a wind-up: the member is in the picture and clear of the fighter, or a marker
    /// shows him at the screen's edge or beside the fighter.
    /// </summary>
    void WatchTells(GameManager gm, vMeleeCombatInput fighter)
    {
        if (!Fighting(gm) || Camera.main is not { } camera) return;
        var screen = World.Current.Input.ScreenSize;
        foreach (var e in gang)
        {
            if (e.GetComponent<EnemyAI_2>() is not { } ai) continue;
            if (!ai.isStriking || ai.windUpLeft <= 0f)
            {
                unseen.Remove(ai);
                continue;
            }
            var sight = StrikerView.Look(camera, screen, ai.transform.position, fighter.transform.position, out _, out _);
            if (sight == StrikerView.Sight.InView || StrikerMarkers.instance is { } markers && Object.Exists(markers) && markers.MarksOutOfSight(ai)) continue;
            if (!unseen.Add(ai)) continue;
            Record(RefereeRule.UnseenWindUp, string.Create(CultureInfo.InvariantCulture,
                $"{e.name} wound up {(sight == StrikerView.Sight.OffScreen ? "off screen" : "behind the fighter")}, {Metres(Flat(e.transform.position, fighter.transform.position))} away, with no marker"));
        }
    }
}
