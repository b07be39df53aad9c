/*
 * Follows save slots through the save and load lists: saving, renaming, overwriting, loading,
 * deleting, and the ways these can fail. The tests act through clicks and keys and judge by the
 * texts in a slot's row. File systems held by the test let it damage, fill up or redate the
 * storage beneath the game, and that has to happen before the list that should show it is opened
 * or used.
 */
using System.Globalization;

namespace Youlei.Tests;

public class SaveSlotTests
{
    const string SlotFile = "/data/save/save1";

    /// <summary>
    /// Expects the list to be open with the slot's row in it. Holding Backspace empties the field
    /// of the old name first, since typing would otherwise add to it. An empty new name types
    /// nothing and just confirms.
    /// </summary>
    static void Rename(Driver game, string slot, string name)
    {
        game.ClickThrough("@" + slot, "重命名");
        game.Press(Key.Backspace, seconds: 3);
        game.Type(name);
        game.Press(Key.Enter);
    }

    /// <summary>
    /// Takes one health point, so the running game differs from what was saved and a later check
    /// can tell the two apart.
    /// </summary>
    static void Hurt() => Towers.Running!.Stats.AddHP(-1);

    [Theory]
    [InlineData(24, 50)]
    [InlineData(50, 24)]
    public void ASlotIsSavedRenamedOverwrittenLoadedFromAnywhereAndDeleted(int tower, int otherTower)
    {
        using var game = Menus.InTower(tower, Difficulty.Easy);
        game.ClickThrough("菜单", "存档", "@save77");
        Assert.Contains($"幽垒{tower}层 简单模式", game.TextsOf("save77"));
        // Only the 24-floor tower has a level to show in its row.
        Assert.Equal(tower == 24, game.TextsOf("save77").Contains("1级"));
        Rename(game, "save77", "魔王门前");
        Hurt();
        var saved = (game.State.Scene, game.State.HP, Difficulty.Easy);
        game.ClickThrough("@save77", "覆盖存档");
        // Overwriting replaces the game but keeps the name given to the slot; the health in the
        // row is the one after Hurt.
        Assert.Contains("魔王门前", game.TextsOf("save77"));
        Assert.Contains($"血{saved.HP}     攻15     防15", game.TextsOf("save77"));
        game.Press(Key.Escape);

        game.ClickThrough("菜单", "返回主菜单");
        // Starts a game in the other tower, so loading has to change the tower as well as the
        // values.
        game.New(otherTower, Difficulty.Classic);
        game.ClickThrough("菜单", "读档", "魔王门前", "确认读档");
        Assert.Equal(saved, (game.State.Scene, game.State.HP, Towers.Running!.Difficult));
        Assert.Equal(0, game.State.Lock);

        // The loaded slot is now the game that goes on, even closed before anything is saved again.
        game.Restart();
        game.ClickThrough("继续游戏");
        Assert.Equal(saved, (game.State.Scene, game.State.HP, Towers.Running!.Difficult));

        // The point lost here must not reach the slot: after the restart, loading it gives the
        // health that was saved.
        Hurt();
        game.Restart();
        game.ClickThrough("读档", "魔王门前", "确认读档");
        Assert.Equal(saved, (game.State.Scene, game.State.HP, Towers.Running!.Difficult));

        // The first deletion is cancelled, and the row must survive it to be deleted again. The
        // last click is on the emptied slot, which answers that there is no save.
        game.ClickThrough("菜单", "读档", "魔王门前", "删除", "取消", "删除", "确定", "@save77");
        Assert.Equal(["#77", "空存档位"], game.TextsOf("save77"));
        Assert.Contains("存档不存在", game.Texts);
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void AFailedSaveSaysSoAndTheRowStays(int tower)
    {
        var files = new FaultyFileSystem();
        using var game = Menus.InTower(tower, options: new() { Files = files });
        game.ClickThrough("菜单", "存档", "@save1");
        // Read before Hurt, so a row that took over the new health despite the failed save would
        // differ.
        var row = game.TextsOf("save1");
        Hurt();
        files.FillDisk();

        game.ClickThrough("@save1", "覆盖存档", "@save2");

        // One message for the failed overwrite and one for the failed first save into an empty
        // slot.
        Assert.Equal(2, game.TimesTold("存档失败"));
        Assert.Equal(row, game.TextsOf("save1"));
        Assert.Equal(["#2", "空存档位"], game.TextsOf("save2"));
    }

    /// <summary>
    /// The contents range from an empty file and JSON that breaks off to valid JSON that lacks its
    /// fields or holds the wrong type. The same message is expected for each.
    /// </summary>
    [Theory]
    [InlineData(24, "")]
    [InlineData(24, "{\"game\": \"24\", \"PlayerAttr\": [10")]
    [InlineData(24, "{\"game\": \"24\", \"PlayerAttr\": \"lost\"}")]
    [InlineData(50, "{}")]
    [InlineData(50, "{\"game\": \"50\", \"save\": 7}")]
    public void ADamagedSlotSaysSoAndIsSetAsideWhenSavedOver(int tower, string content)
    {
        var (files, damaged) = (new MemoryFileSystem(), System.Text.Encoding.UTF8.GetBytes(content));
        files.CreateDirectory("/data/save");
        files.Write(SlotFile, damaged);
        using var game = Menus.InTower(tower, options: new() { Files = files });

        game.ClickThrough("菜单", "读档", "@save1");
        Assert.Equal(["#1", "存档已损坏"], game.TextsOf("save1"));
        Assert.Equal(["#2", "空存档位"], game.TextsOf("save2"));
        Assert.Contains("存档已损坏，读不出来", game.Texts);

        game.Press(Key.Escape);
        game.ClickThrough("菜单", "存档", "@save1");
        Assert.Contains($"幽垒{tower}层 经典模式", game.TextsOf("save1"));
        // The unreadable bytes are kept unchanged under a second name, and the slot itself holds
        // the new game.
        Assert.Equal(damaged, files.Read(SlotFile + ".damaged"));
    }

    [Theory]
    [InlineData(24, Slots.Quick50, "空存档位（幽垒50层）")]
    [InlineData(50, Slots.Quick24, "空存档位（幽垒24层）")]
    public void TheEmptyQuickSlotSaysWhichTowerItWaitsFor(int tower, string otherSlot, string otherReads)
    {
        using var game = Menus.InTower(tower);
        game.Click("快速存档");

        game.ClickThrough("菜单", "读档");

        Assert.Equal(["快速存档", otherReads], game.TextsOf(otherSlot));
        // The quick save went into the slot of the running tower, so the other tower's slot is
        // still empty and names its tower.
        Assert.Contains($"幽垒{tower}层 经典模式", game.TextsOf(tower == 24 ? Slots.Quick24 : Slots.Quick50));
    }

    [Theory]
    [InlineData(24, SaveKeys.FloorPrefix + "0")]
    [InlineData(50, SaveKeys.Record)]
    public void DamageBehindAnIntactSummaryAlsoShowsAsDamage(int tower, string key)
    {
        using var game = Menus.InTower(tower);
        game.SaveInto("save1");
        // Holds a single key, so the merge spoils one value deep in the save and leaves the
        // summary that the row is built from readable.
        var damage = new SaveDocument();
        damage.Set(key, "lost");
        game.App.Saves.Merge(SaveStore.GetSettings("save1"), damage);

        game.ClickThrough("菜单", "读档");

        Assert.Equal(["#1", "存档已损坏"], game.TextsOf("save1"));
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void RenamingASlotKeepsTheTimeOfItsGame(int tower)
    {
        var files = new MemoryFileSystem();
        using var game = Menus.InTower(tower, options: new() { Files = files });
        game.SaveInto("save1");
        var saved = new DateTime(2021, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        // Set to a time long past, so a rename that let the file take the current time could not
        // go unnoticed. The row shows the same moment in local time.
        files.SetLastWriteUtc(SlotFile, saved);
        game.ClickThrough("菜单", "存档");

        Rename(game, "save1", "魔王门前");

        Assert.Equal(saved, files.LastWriteUtc(SlotFile));
        Assert.Contains(saved.ToLocalTime().ToString("yyyy-MM-dd  HH:mm:ss", CultureInfo.InvariantCulture), game.TextsOf("save1"));
        Assert.Contains("魔王门前", game.TextsOf("save1"));
    }

    /// <summary>
    /// Markup is shown literally instead of being applied. A name of 26 characters is accepted; one
    /// of 27 is refused and the old name stays. An empty name brings back the slot's number.
    /// </summary>
    [Theory]
    [InlineData("<size=99><b>大</b></size>", "<size=99><b>大</b></size>")]
    [InlineData("一二三四五六七八九十一二三四五六七八九十一二三四五六", "一二三四五六七八九十一二三四五六七八九十一二三四五六")]
    [InlineData("一二三四五六七八九十一二三四五六七八九十一二三四五六七", "旧名")]
    [InlineData("", "#1")]
    public void ANameIsShownAsTypedUnlessItIsTooLong(string typed, string shown)
    {
        using var game = Menus.InTower(24);
        game.ClickThrough("菜单", "存档", "@save1");
        Rename(game, "save1", "旧名");

        Rename(game, "save1", typed);

        var name = game.Element("save1").Child<Text>("Name");
        Assert.Equal((shown, true), (name.PlainText, name.Fits));
        // The focus returns to the renamed row, so the keyboard can go on from there.
        Assert.Equal("save1", game.Selection());
    }

    [Fact]
    public void TheListScrollsByWheelDragAndArrowKeys()
    {
        using var game = Menus.AtStartMenu();
        game.Click("读档");
        var list = game.Element("List").Require<ScrollView>();
        Assert.Equal(103, list.content.Children.Count);

        // Puts the pointer over the list first, because the wheel acts on what lies under it.
        game.App.Input.MovePointer(Vector2.Zero);
        game.App.Input.TurnWheel(-3);
        game.Settle();
        var wheeled = list.Offset.Y;
        Assert.True(wheeled > 0);

        // The pointer travels from -300 to 300, so the content must follow by 600. The drag also
        // begins on top of a row and must not count as a click, which on an empty slot would bring
        // up the message checked below.
        game.Drag(new(0, -300), new(0, 300));
        Assert.Equal(wheeled + 600, list.Offset.Y, tolerance: 1);
        Assert.False(game.Shows("存档不存在"));

        game.Press(Key.Down, seconds: 10);
        Assert.Equal("save100", game.Selection());
        Assert.True(list.Object.Bounds.Contains(game.Element("save100").Position));
    }

    [Fact]
    public void TheKeyboardAloneSavesAndRenames()
    {
        using var game = Menus.InTower(50);
        // Remembered because the arrow keys pressed in the menus must not move the hero behind
        // them.
        var cell = game.State.Cell;
        game.Click("菜单");

        // The keys have to end with the name field of the second slot open, since the text typed
        // next is looked for there.
        game.Keys(Key.Enter, Key.Down, Key.Enter, Key.Enter, Key.Down, Key.Enter, Key.Escape, Key.Enter);
        game.Type("键盘");
        game.Press(Key.Enter);

        Assert.Contains("键盘", game.TextsOf("save2"));
        game.Press(Key.Escape);
        Assert.Equal(0, game.State.Lock);
        Assert.Equal(cell, game.State.Cell);
    }
}
