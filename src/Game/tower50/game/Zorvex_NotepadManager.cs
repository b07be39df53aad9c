namespace Youlei.Game;

/// <summary>The notes that the hero has taken, by number, oldest first. Without the notepad he takes none.</summary>
public sealed class Zorvex_NotepadManager : SceneManager
{
    public static Zorvex_NotepadManager Instance => Of<Zorvex_NotepadManager>();

    public List<int> activeIndexes { get; private set; } = [];

    public void Init() => activeIndexes = Zorvex_SaveLoad.Instance.LoadNotepad();

    public void Add(int index)
    {
        if (!Zorvex_BagManager.Instance.Has(Items50.Notepad) || activeIndexes.Contains(index)) return;
        activeIndexes.Add(index);
        Log.Error($"Notepad Add [{index}] OK");
    }
}
