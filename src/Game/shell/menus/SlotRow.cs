/*
 * Draws one row of the slot list from the stored summary of the slot that the row's object is
 * named after. Show fetches the summary and SetOneButton draws the used or the empty form. The
 * "NoSave" label doubles as the row's state: IsUsed reads back whether it is switched on, so a row
 * has to go through Show before IsUsed tells anything.
 */
using System.Globalization;

namespace Youlei.Game;

/// <summary>How a save slot reads in the list. A row's object is named after its slot.</summary>
static class SlotRow
{
    const float UsedNameHeight = -26;

    static readonly Color Tower50Color = new(0, 0.7792793f, 1);
    static readonly Color Tower24Color = new(1, 1, 0);
    static readonly string[] Details = ["Game", "FloorNum", "Attr", "Level", "Time"];

    public static void Show(SceneObject row) => SetOneButton(row, SaveLoad.Instance.LoadSaveFileInfo(row.Name));

    public static bool IsUsed(SceneObject row) => !row.Child("NoSave").ActiveSelf;

    static void SetOneButton(SceneObject row, SaveInfo? summary)
    {
        var name = row.Child<Text>("Name");
        name.text = summary is { saveName.Length: > 0 } ? summary.saveName : DefaultLabel(row.Name);
        name.Object.LocalPosition = name.Object.LocalPosition with { Y = summary == null ? 0 : UsedNameHeight };
        row.Child("NoSave").SetActive(summary == null);
        // Damage is asked about only when there is no summary, so a slot that can be read is not
        // checked further.
        row.Child<Text>("NoSave").text = EmptyLabel(row.Name, summary == null && SaveLoad.Instance.IsDamaged(row.Name));
        // Switched in both directions, because the same row is drawn again after a save, a rename
        // or a deletion.
        foreach (var detail in Details) row.Child(detail).SetActive(summary != null);
        if (summary == null) return;

        var isTower50 = summary.game == Towers.Tower50;
        var game = row.Child<Text>("Game");
        (game.text, game.color) = (Towers.Title(summary.game) + Difficulty.Title(summary.difficult), isTower50 ? Tower50Color : Tower24Color);
        row.Child<Text>("FloorNum").text = summary.FloorLabel;
        row.Child<Text>("Attr").text = $"血{summary.HP}     攻{summary.ATK}     防{summary.DEF}";
        // The label is emptied rather than hidden for Tower50, whose rows show no level.
        row.Child<Text>("Level").text = isTower50 ? "" : $"{summary.level}级";
        // The invariant culture keeps digits and separators alike on every system; only the time
        // zone follows the player's.
        row.Child<Text>("Time").text = summary.timestamp.ToLocalTime().ToString("yyyy-MM-dd  HH:mm:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>The two quick slots share a label, so an empty one says whose it is. A damaged one says so, since it holds no game.</summary>
    static string EmptyLabel(string slot, bool damaged)
    {
        var label = damaged ? "存档已损坏" : "空存档位";
        return slot switch
        {
            Slots.Quick24 => $"{label}（{Towers.Title(Towers.Tower24)}）",
            Slots.Quick50 => $"{label}（{Towers.Title(Towers.Tower50)}）",
            _ => label,
        };
    }

    /// <summary>
    /// Used when no name was saved. A numbered slot loses its prefix, so number 7 reads "#7".
    /// </summary>
    static string DefaultLabel(string slot) => slot switch
    {
        Slots.Auto => "自动存档",
        Slots.Quick24 or Slots.Quick50 => "快速存档",
        _ => "#" + slot.Replace(Slots.NumberedPrefix, ""),
    };
}
