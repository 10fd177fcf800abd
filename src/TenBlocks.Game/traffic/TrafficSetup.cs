using TenBlocks.Game.Content.Levels;
using TenBlocks.Game.Content.Traffic;

namespace TenBlocks.Game;

/// <summary>Adds the traffic of a level: a spawner on the level's road path with the car templates.</summary>
public static class TrafficSetup
{
    public const string SpawnerName = "Traffic";

    /// <summary>
    /// Creates the spawner under the level root, so it wakes with its level. Null when the level has
    /// no road path. A closed path is driven round and round. Other templates or another cap may be passed for a quieter or busier street.
    /// </summary>
    public static Car_Instantiate? AddTo(GameObject levelRoot, bool closedLoop, IReadOnlyList<Prefab>? cars = null, int totalCars = 8)
    {
        var path = levelRoot.transform.Find(DistrictBuilder.TrafficPathName);
        if (path is null) return null;
        var go = new GameObject(SpawnerName);
        go.transform.SetParent(levelRoot.transform, false);
        var spawner = go.AddComponent<Car_Instantiate>();
        spawner.PathParent = path.gameObject;
        spawner.Car = [.. cars ?? CarTemplates.All];
        spawner.totalCars = totalCars;
        spawner.closedLoop = closedLoop;
        return spawner;
    }
}
