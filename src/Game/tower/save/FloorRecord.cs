namespace Youlei.Game;

/// <summary>A floor's entities by name: local x, local y, and 1 when active. An entity that is not listed is gone.</summary>
public sealed class FloorRecord : Dictionary<string, float[]?>
{
    public static FloorRecord Of(int floorNum, SceneObject map, IEnumerable<string> groups)
    {
        var record = new FloorRecord();
        foreach (var child in Entities(map, groups))
        {
            var entity = child.Get<MapEntity>();
            if (entity?.Fate == Fate.Vanishing) continue;
            if (record.ContainsKey(child.Name)) Log.Error($"Floor_{floorNum} HAS DUPLICATE KEYS: {child.Name}");
            var place = entity?.Destination - FloorLoader.FloorPosition ?? child.LocalPosition;
            record[child.Name] = [place.X, place.Y, child.ActiveSelf && entity?.Fate != Fate.Hiding ? 1 : 0];
        }
        return record;
    }

    /// <summary>Puts a floor that was just made into the recorded state. A garbled entry leaves its entity as the template has it.</summary>
    public void ApplyTo(SceneObject map, IEnumerable<string> groups)
    {
        foreach (var child in Entities(map, groups).ToArray())
        {
            if (!TryGetValue(child.Name, out var state)) child.Destroy();
            else if (state is [var x, var y, var active] && IsCellCentre(new(x, y)))
            {
                child.LocalPosition = new(x, y);
                child.SetActive(active == 1);
            }
        }
    }

    static bool IsCellCentre(Vector2 local)
    {
        var cell = Utils.XYtoGrid(local + FloorLoader.FloorPosition);
        return FloorPlan.Contains(cell) && Utils.GridToXY(cell) == local + FloorLoader.FloorPosition;
    }

    static IEnumerable<SceneObject> Entities(SceneObject map, IEnumerable<string> groups) =>
        groups.SelectMany(group => map.Find(group)?.Children ?? []);
}
