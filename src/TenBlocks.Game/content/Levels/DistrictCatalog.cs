namespace TenBlocks.Game.Content.Levels;

/// <summary>
/// An ordered table of districts, level 1 first, and their layouts, each generated from its district
/// the first time it is asked for. The table never changes: <see cref="With"/> and
/// <see cref="Replace"/> make another.
/// </summary>
public sealed class DistrictCatalog
{
    readonly District[] districts;
    readonly Lazy<LevelLayout>[] layouts;

    public DistrictCatalog(IEnumerable<District> districts)
    {
        ArgumentNullException.ThrowIfNull(districts);
        this.districts = [.. districts];
        layouts = [.. this.districts.Select((d, i) => new Lazy<LevelLayout>(() => DistrictGenerator.Generate(i + 1, d)))];
    }

    /// <summary>Levels the table has: one per district, so a district added is a level more.</summary>
    public int Count => districts.Length;

    /// <summary>Every district, level 1 first.</summary>
    public IReadOnlyList<District> All => districts;

    /// <summary>The district of a level, 1 to <see cref="Count"/>.</summary>
    public District this[int level] => Find(level) ?? throw new ArgumentOutOfRangeException(nameof(level), level, $"levels run from 1 to {Count}");

    /// <summary>The district of a level, or null for a level the table does not have.</summary>
    public District? Find(int level) => level >= 1 && level <= Count ? districts[level - 1] : null;

    /// <summary>The layout of a level, 1 to <see cref="Count"/>.</summary>
    public LevelLayout Layout(int level)
    {
        _ = this[level];
        return layouts[level - 1].Value;
    }

    /// <summary>Every level's layout, level 1 first.</summary>
    public IEnumerable<LevelLayout> Layouts => layouts.Select(l => l.Value);

    /// <summary>This table with one more district, as the level after the last.</summary>
    public DistrictCatalog With(District next) => new([.. districts, next]);

    /// <summary>This table with the district of one level put in another's place (a benchmark's stretched streets).</summary>
    public DistrictCatalog Replace(int level, District district)
    {
        _ = this[level];
        var all = (District[])districts.Clone();
        all[level - 1] = district;
        return new DistrictCatalog(all);
    }

    /// <summary>The districts the running world plays: the city's own unless its host gave it another table.</summary>
    public static DistrictCatalog InPlay => World.HasCurrent ? Of(World.Current) : City.Districts;

    /// <summary>The districts a world plays.</summary>
    public static DistrictCatalog Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.FindSystem<WorldDistricts>()?.catalog ?? City.Districts;
    }

    /// <summary>Makes a world play these districts (the city's own need no call).</summary>
    public static void Play(World world, DistrictCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(catalog);
        if (catalog == Of(world)) return;
        world.GetSystem<WorldDistricts>().catalog = catalog;
    }

    /// <summary>Holds a world's own table; a world without one plays the city's.</summary>
    sealed class WorldDistricts : WorldSystem
    {
        public DistrictCatalog catalog = City.Districts;
    }
}
