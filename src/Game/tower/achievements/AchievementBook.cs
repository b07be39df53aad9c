namespace Youlei.Game;

/// <param name="type">The list's tab.</param>
/// <param name="sort">The place in the list.</param>
public sealed record AchievementConfig(string type, int id, int sort, string name, string desc);

/// <param name="timestamp">When it was earned, in UTC.</param>
public record struct AchievementStruct(int id, DateTime timestamp);

/// <summary>A tower's achievements and those of them that the player holds, which last from game to game.</summary>
public abstract class AchievementBook
{
    /// <summary>The one class that a gift does not shut off.</summary>
    const string Exploration = "探索";

    const float TipSeconds = 6;

    Dictionary<int, AchievementStruct> _achievements = [];

    /// <summary>By id, in the order of the list.</summary>
    public OrderedDictionary<int, AchievementConfig> achievementConfig { get; } = [];

    protected Subscriptions Events { get; } = new();

    protected static TowerGame Game => TowerGame.Current;

    /// <summary>A line each: type, id, sort key, name and description, separated by tabs.</summary>
    protected abstract string Definitions { get; }

    protected abstract string FileName { get; }

    /// <summary>Whether the running game's difficulty earns anything.</summary>
    public abstract bool IsEarning { get; }

    public static AchievementBook Of(string game) => game == Towers.Tower50 ? Zorvex_AchievementManager.Instance : AchievementManager.Instance;

    public void InitData()
    {
        if (_achievements.Count > 0) return;
        InitAchievementConfig();
        _achievements = SaveStore.LoadAchievement(FileName);
    }

    public void InitAchievementConfig()
    {
        achievementConfig.Clear();
        var rows = Definitions.Split('\n').Select(line => line.TrimEnd().Split('\t')).Where(fields => fields.Length == 5);
        var configs = rows.Select(row => new AchievementConfig(row[0], int.Parse(row[1]), int.Parse(row[2]), row[3], row[4]));
        foreach (var config in configs.OrderBy(config => config.sort)) achievementConfig.Add(config.id, config);
    }

    public void InitListener()
    {
        Dispose();
        Listen();
    }

    public void Dispose() => Events.Clear();

    public bool Has(int id) => _achievements.ContainsKey(id);

    public AchievementStruct Get(int id) => _achievements[id];

    public IReadOnlyDictionary<int, AchievementStruct> GetAll() => _achievements;

    /// <summary>True when it is granted now. If the file cannot be written it is still held, and goes out with the next.</summary>
    public bool Add(int id)
    {
        if (!IsEarning) return false;
        if (!achievementConfig.TryGetValue(id, out var config))
        {
            Log.Error("成就配置错误，没有该成就，成就ID：" + id);
            return false;
        }
        if (Has(id) || config.type != Exploration && Game.GiftCount > 0) return false;
        _achievements[id] = new AchievementStruct(id, Application.Current.Host.UtcNow());
        if (Save()) UIManager.Instance.ShowTips("恭喜达成成就：" + config.name, TipSeconds, important: true);
        return true;
    }

    public virtual bool Remove(int id) => _achievements.Remove(id);

    protected abstract void Listen();

    protected bool Save() => SaveStore.SaveAchievement(FileName, _achievements);

    protected void AddIf(bool earned, int id)
    {
        if (earned) Add(id);
    }

    /// <summary>Grants every step of a ladder that a figure reaches.</summary>
    protected void AddFrom(int figure, params ReadOnlySpan<(int AtLeast, int Id)> ladder)
    {
        foreach (var (atLeast, id) in ladder) AddIf(figure >= atLeast, id);
    }
}
