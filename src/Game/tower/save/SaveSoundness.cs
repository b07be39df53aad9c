namespace Youlei.Game;

/// <summary>Tells a game that can be played from a file that merely parses.</summary>
static class SaveSoundness
{
    /// <summary>A file that does not name its tower is an older one of the 50-floor tower.</summary>
    public static string TowerOf(SaveDocument file) => file.Has(SaveKeys.Game) ? file.Get(SaveKeys.Game, "") : Towers.Tower50;

    /// <param name="thorough">False to trust a 50-floor record unread, as a long list of slots must.</param>
    public static bool IsSound(SaveDocument file, bool thorough) => TowerOf(file) switch
    {
        Towers.Tower24 => IsSound24(file, thorough),
        Towers.Tower50 => IsSound50(file, thorough),
        _ => false,
    };

    static bool IsSound24(SaveDocument file, bool thorough)
    {
        var floors = file.Keys.Where(key => key.StartsWith(SaveKeys.FloorPrefix, StringComparison.Ordinal));
        return HasSummary(file, Floors24.Exists)
            && AbsentOr<Cell>(file, SaveKeys.Grid, FloorPlan.Contains)
            && AbsentOr<int>(file, SaveKeys.MaxFloorNum, _ => true)
            && AbsentOr<Dictionary<int, int>>(file, SaveKeys.Bag, _ => true)
            && (!thorough || floors.All(key => file.TryGet<FloorRecord>(key, out _)));
    }

    static bool IsSound50(SaveDocument file, bool thorough)
    {
        if (!HasSummary(file, Floors50.Exists) || !file.Has(SaveKeys.Record)) return false;

        // An older file has no summary beside its record, so even the list of slots has to read that.
        if (!thorough && file.Has(SaveKeys.Game)) return true;
        return file.TryGet<SaveStruct>(SaveKeys.Record, out var record) && IsSound(record);
    }

    static bool IsSound(SaveStruct record) =>
        record is { difficult: not null, saveName: not null, NotepadActiveIndexes: not null }
        && record is { FungusBoolVars: not null, FungusIntVars: not null, FungusStringVars: not null }
        && record.Floors?.Values.All(floor => floor != null) == true
        && record.FloorWalls?.Values.All(walls => walls != null) == true
        && Floors50.Exists(record.PlayerFloorNum) && FloorPlan.Contains(record.PlayerGrid)
        && (record.PlayerAttr == null || IsLiving(record.PlayerAttr));

    static bool HasSummary(SaveDocument file, Func<int, bool> floorExists) =>
        AbsentOr(file, SaveKeys.FloorNum, floorExists) && AbsentOr<int[]>(file, SaveKeys.Attr, IsLiving);

    static bool IsLiving(int[] attr) => attr is [> 0, _, _, ..];

    /// <summary>True for a key that is absent, or else of its type and acceptable.</summary>
    static bool AbsentOr<T>(SaveDocument file, string key, Func<T, bool> acceptable) =>
        !file.Has(key) || file.TryGet<T>(key, out var value) && acceptable(value);
}
