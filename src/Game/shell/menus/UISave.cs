/*
 * Lists the save slots as buttons cloned from one template and acts on the one clicked last.
 * InitButtons must be called after opening, since it sets the purpose and builds the rows, which
 * FillRows then fills over several frames. A click stores lastSelectInfo, from which Row and Slot
 * follow; a slot that holds a game opens the popup, another is saved or loaded directly. Saving,
 * renaming and deleting end in RefreshRow, which redraws the row, closes the popup and gives the
 * focus back to the list.
 */
using System.Collections;

namespace Youlei.Game;

public enum UISaveType { Save, Load }

/// <summary>The save slots of both towers, to save into or load from, rename and delete.</summary>
public sealed class UISave : Window
{
    /// <summary>A little more than the list shows at once.</summary>
    const int RowsAtOnce = 10;

    const int RowsPerFrame = 4;

    const string DamagedSlot = "存档已损坏，读不出来";

    /// <summary>
    /// Listed ahead of the numbered slots, and only for loading, so the player cannot pick them to
    /// save into.
    /// </summary>
    static readonly string[] LoadOnlySlots = [Slots.Auto, Slots.Quick24, Slots.Quick50];

    public Text title = null!;
    public Button cloneButton = null!;
    public SceneObject popObject = null!;
    public Button popDoButton = null!;
    public Button popRenameButton = null!;
    public Button popDeleteButton = null!;
    public Button popCloseButton = null!;
    public Action? closeCallback;

    readonly List<Selectable> buttons = [];
    UISaveType type;
    DelegateParamsInfo? lastSelectInfo;

    protected override bool HidesPad => true;

    static SaveLoad Store => SaveLoad.Instance;

    HoldFocus Focus => Object.Require<HoldFocus>();
    /// <summary>
    /// Falls back on the first row before any click, so it needs at least one row to exist.
    /// </summary>
    Selectable Row => buttons[lastSelectInfo?.index ?? 0];
    string Slot => Row.Object.Name;

    public void SetCloseCallback(Action? action) => closeCallback = action;

    public void InitButtons(UISaveType purpose)
    {
        type = purpose;
        title.text = type == UISaveType.Load ? "读档" : "存档";
        var numbered = Enumerable.Range(1, Store.maxSave).Select(number => Slots.NumberedPrefix + number);
        foreach (var slot in type == UISaveType.Load ? LoadOnlySlots.Concat(numbered) : numbered)
        {
            var row = cloneButton.Object.Clone(cloneButton.Object.Parent!);
            // The name is the slot's key: Slot and SlotRow read it back from the object.
            row.Name = slot;
            // The count is taken before the button is added, so it equals the button's own index,
            // 0 for the first. Declared inside the loop, info is a separate variable for each
            // click handler.
            var (button, info) = (row.Require<Button>(), new DelegateParamsInfo(buttons.Count, row));
            button.onClick.Add(() => OnItemClick(info));
            buttons.Add(button);
        }
        cloneButton.Object.Destroy();
        Focus.Hold(buttons);
        StartRoutine(FillRows());
    }

    public void OnItemClick(DelegateParamsInfo info)
    {
        lastSelectInfo = info;
        if (Store.Exists(Slot)) ShowPop();
        else OnDoButtonClick();
    }

    public void OnDoButtonClick()
    {
        if (type == UISaveType.Load) DoLoad();
        else DoSave();
    }

    public void OnRenameButtonClick()
    {
        // The list gives up the focus while the input box is up. Both callbacks turn it on again;
        // one that did not would leave the list without it.
        Focus.Enabled = false;
        UIManager.Instance.InputBox(Store.GetSaveName(Slot), OnInputBoxCallback, () => Focus.Enabled = true, "存档名称");
    }

    public void OnDeleteButtonClick() => UIManager.Instance.Confirm("确认要删除该存档吗？", () =>
    {
        Store.Delete(Slot);
        RefreshRow();
    });

    public void OnClosePopButtonClick() => ClosePop();

    public void Close()
    {
        closeCallback?.Invoke();
        Object.Destroy();
    }

    /// <summary>Reading a hundred long games would stall the opening, so the rows out of view follow in the next frames.</summary>
    IEnumerator FillRows()
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            // Rows 0 to 9 are filled without a pause; after that the routine waits a frame before
            // rows 10, 14, 18 and so on.
            if (i >= RowsAtOnce && (i - RowsAtOnce) % RowsPerFrame == 0) yield return null;
            SlotRow.Show(buttons[i].Object);
        }

        // A summary can be whole while the game behind it is not.
        foreach (var row in buttons.Select(button => button.Object).Where(SlotRow.IsUsed))
        {
            // One check a frame. The query is lazy, so whether a row is used is read only when its
            // turn comes, not for the whole list beforehand.
            yield return null;
            if (!Store.Exists(row.Name)) SlotRow.Show(row);
        }
    }

    void DoSave()
    {
        // The list reads both towers' slots through SaveLoad, but a game has to be written by the
        // store of the tower being played.
        SaveStore tower = GlobalData.Instance.game == Towers.Tower50 ? Zorvex_SaveLoad.Instance : Store;
        tower.SaveFile(Slot);
        RefreshRow();
    }

    void DoLoad()
    {
        // Asked again, because a click on a slot without a game comes here directly. The tip then
        // tells a damaged slot from an empty one.
        if (Store.Exists(Slot))
        {
            // The tower is taken from the save, not from the current game, so either tower's save
            // can be loaded from anywhere.
            TowerGame.Enter(Store.GetSaveGame(Slot), Slot, isNewGame: false);
            return;
        }
        UIManager.Instance.ShowTips(Store.IsDamaged(Slot) ? DamagedSlot : "存档不存在");
        RefreshRow();
    }

    void OnInputBoxCallback(string text)
    {
        Focus.Enabled = true;
        // The tip needs both a refused rename and a text over the limit, so another failure is not
        // blamed on the length.
        if (!Store.Rename(Slot, text) && text.Length > SaveStore.LongestSaveName) UIManager.Instance.ShowTips($"名称不能超过{SaveStore.LongestSaveName}个字");
        RefreshRow();
    }

    void RefreshRow()
    {
        SlotRow.Show(Row.Object);
        ClosePop();
    }

    void ShowPop()
    {
        popObject.SetActive(true);
        popDoButton.Object.Child<Text>("Text").text = type == UISaveType.Load ? "确认读档" : "覆盖存档";
        Focus.Hold([popDoButton, popRenameButton, popCloseButton]);
    }

    void ClosePop()
    {
        popObject.SetActive(false);
        // Puts the selection back on the row that the popup was about.
        Focus.Hold(buttons, Row);
    }
}
