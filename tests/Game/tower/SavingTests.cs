/*
 * Plays both towers on a FaultyFileSystem and checks what reaches the save files and what comes
 * back from them. A typical test builds a game with TwoFloors, saves by button, by changing floor
 * or by pausing, then continues or loads and compares the state with Expect. The later tests write
 * files by hand to stand for the other tower's game, damaged slots and older formats. The current
 * game under DefaultFile and the numbered or quick slots are separate files, and several tests
 * depend on one staying intact while the other fails.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Youlei.Tests;

public class SavingTests
{
    const string CurrentGame = "/data/" + SaveFiles.DefaultFile;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a disk filled or made
    /// read-only in one case does not carry over to the next.
    /// </summary>
    readonly FaultyFileSystem files = new();

    [Theory]
    [InlineData(24, "easy")]
    [InlineData(50, "ancient")]
    public void AContinuedGameIsAsItWasSavedOnEveryFloor(int tower, string mode)
    {
        using var game = TwoFloors(tower, mode).Start("ATK=10 DEF=10 10001=0 Count=7 Trail=记 Shop1=true");
        // Five steps take the key, beat the rat, climb the stairs and end inside floor 4, so the
        // save has to carry a floor the hero has already left.
        game.Walk("RRRRR");
        game.Expect("floor=4 cell=2,0");
        game.SaveAndContinue();
        // Going back down checks floor 3 after the reload: the key and the rat must not return,
        // and the 50 life lost and the one key gained must be kept.
        game.Walk("LL");
        game.Expect("floor=3 Items/Key=gone Monsters/Rat=gone HP=950 10001=1");
    }

    [Theory]
    [InlineData(24, "D1", "10001=0 HP=1000")]
    [InlineData(24, "p1", "10001=1 HP=1200")]
    [InlineData(50, "D1", "10001=0 HP=1000")]
    [InlineData(50, "p1", "10001=1 HP=1200")]
    public void ASaveWhileADoorOpensOrAnItemLingersLosesAndDoublesNothing(int tower, string token, string outcome)
    {
        using var game = new TowerFixture(tower).Floor(3, $"@ {token} ..").Start("10001=1");
        // The button's position is taken before the move, because the later click must land at
        // once, in the middle of the door's or item's animation.
        var (button, path) = (game.Locate("快速存档")!.Value, $"{(token == "D1" ? "Doors" : "Items")}/Floor3_{token}_1_0");
        game.Press(Key.Right, settle: false);
        // Stops at the moment the effect is booked: the potion has raised HP above 1000, or the
        // door has taken the only yellow key. The object itself is still on its cell, as the next
        // Expect confirms.
        game.RunUntil(() => game.Tower.Stats.HP > 1000 || !game.Tower.Bag.Has(Items.YellowKey));
        game.ClickAt(button, settle: false);
        game.Expect($"{path}=1,0");

        game.Continue(quit: false);
        game.Expect($"{path}=gone");
        // Walking across the cell would trigger a leftover object again. A potion counted twice
        // would give more than 1200 HP, and a door still standing would block the way to 2,0.
        game.Tap(2, 0);
        game.Expect($"cell=2,0 {outcome}");
    }

    [Fact]
    public void QuittingAtAnyMomentOfABattleKeepsEitherAllOfItOrNone()
    {
        var fixture = new TowerFixture(24) { Story = "block('Rat_AFTER_DIE', function() note('won') say('胜') end)" }
            .Floor("@ M", "M: { monster: m1, name: Rat, HP: 10, TRIGGER_EVENT: true }");
        using var game = fixture.Start();
        game.Press(Key.Right, settle: false);
        var outcomes = new SortedSet<string>();
        // Pausing and resuming after each frame writes a save at that moment, so the loop samples
        // the whole fight and the story block that follows it. The set collapses equal saves.
        for (var frame = 0; frame < GameTime.FrameRate; frame++)
        {
            game.RunFrames(1);
            game.App.Pause(true);
            game.App.Pause(false);
            var saved = game.App.Saves.Read(SaveFiles.DefaultFile)!;
            // PlayerAttr starts with HP and ends with gold; Count is the number of records left on
            // floor 0, which is 1 while the rat stands.
            var (attributes, standing) = (string.Join(',', saved.Get<int[]>("PlayerAttr", [])), saved.Get("FLOOR_0", new FloorRecord()).Count);
            outcomes.Add($"{attributes} {standing} {saved.Get("Trail", "")}".Trim());
        }
        // Just two states may appear: untouched, or HP 990 with the rewards 2 and 3, no rat and
        // the note "won". A mix, such as the reward with the rat still standing, would add a third
        // entry.
        Assert.Equal(["1000,10,10,1,1,0,0 1", "990,10,10,1,1,2,3 0 won"], outcomes);
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void WhileSavesFailPlayGoesOnAndTheNextGoodOneHoldsEverything(int tower)
    {
        using var game = TwoFloors(tower).Start("ATK=10 DEF=10");
        game.Click("快速存档");
        // Lets the success tip of the first save disappear, or the later check that no success is
        // shown would find the old one.
        game.Wait(UIManager.TipSeconds);
        var whole = files.Read(CurrentGame);
        files.FillDisk();

        game.Walk("RRRR");
        // The autosave on the way to floor 4 fails, and the player is told once while the walk
        // continues.
        Assert.Equal(1, game.TimesTold("存档失败"));
        game.Click("快速存档");
        Assert.False(game.Shows("存档成功"));
        game.Walk("L");
        game.Expect("floor=3 Items/Key=gone Monsters/Rat=gone lock=0");
        // A failed write must leave the last good file byte for byte as it was, though the game in
        // memory has moved on.
        Assert.Equal(whole, files.Read(CurrentGame));

        game.Walk("RRR");
        files.Mend();
        game.SaveAndContinue();
        game.Walk("LL");
        game.Expect("floor=3 Items/Key=gone Monsters/Rat=gone 10001=1");
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void OnAReadOnlyDiskALoadAndANewGameStillStartTheRightGame(int tower)
    {
        var fixture = TwoFloors(tower);
        using var game = fixture.Start("ATK=10 DEF=10");
        game.Click("快速存档");
        game.Walk("RRRR");
        // From here no write succeeds, so both the load and the new game must take their state
        // from what was asked for and not from the current game file, which still holds the
        // earlier walk.
        files.MakeReadOnly();

        game.ClickThrough("快速读档", "确定");
        game.Expect("floor=3 cell=0,0 Items/Key=1,0 HP=1000");

        game.ClickThrough("菜单", "返回主菜单");
        game.New(tower, Difficulty.Classic);
        game.Expect($"floor={fixture.Entrance} cell=5,0");
    }

    [Theory]
    [InlineData(24, "\"game\"", "\"game")]
    [InlineData(24, "\"FLOOR_3\":{", "\"FLOOR_3\":7,\"x\":{")]
    [InlineData(24, "\"PlayerFloorNum\":3", "\"PlayerFloorNum\":77")]
    [InlineData(50, "\"game\"", "\"game")]
    [InlineData(50, "\"Floors\":{", "\"Floors\":null,\"x\":{")]
    [InlineData(50, "[1000,", "[0,")]
    public void ADamagedSlotCountsAsMissingAndLeavesTheCurrentGameAlone(int tower, string sound, string damaged)
    {
        using var game = TwoFloors(tower).Start("ATK=10 DEF=10");
        game.Click("快速存档");
        game.Walk("RRRR");
        var (slot, current) = ("/data/save/" + (tower == 24 ? Slots.Quick24 : Slots.Quick50), files.Read(CurrentGame));
        // Parsing and printing again gives compact JSON, so the search strings match whatever
        // layout the file was written in. The Contains check keeps a case from passing because
        // nothing was replaced.
        var text = JsonNode.Parse(files.Read(slot))!.ToJsonString();
        Assert.Contains(sound, text);
        files.Write(slot, Encoding.UTF8.GetBytes(text.Replace(sound, damaged)));

        // The damage ranges from broken syntax to valid JSON with a wrong type, an unknown floor
        // 77 or a hero with 0 HP. Each must be refused before the running game, at HP 950 with one
        // key, is replaced.
        game.ClickThrough("快速读档", "确定");
        game.Expect("HP=950 10001=1");
        Assert.Equal(current, files.Read(CurrentGame));
        Assert.Equal(tower == 50, game.Shows("存档不存在"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("block('Golem_WIN', function() note('captured') end)")]
    public void AHeroWhoHasLostIsNeverSaved(string story)
    {
        using var game = new TowerFixture(24) { Story = story }.Floor("@ M", "M: { monster: m9, name: Golem, ATK: 600 }").Start();
        game.Click("快速存档");
        // The golem's 600 attack beats the hero. Without a story the game ends as "over"; with a
        // Golem_WIN block the story takes over and the game is not marked as ended, yet HP is 0 in
        // both cases.
        MapManager.Instance.GetAllMonsters()[0].Battle();
        game.Settle();
        game.Expect("HP=0");
        Assert.Equal(story == "" ? ("over", "") : (null, "captured"), (game.State.Ended, game.Trail));

        // Pausing is a moment at which the game saves, so this would overwrite the good quick save
        // if a hero with 0 HP were accepted.
        game.App.Pause(true);
        game.App.Pause(false);
        game.Continue(quit: true);
        game.Expect("HP=1000");
    }

    [Fact]
    public void AHeroWhoIsCarriedOffDeadIsNotAutosaved()
    {
        // Rat_WIN flies the beaten hero to floor 7. A change of floor normally autosaves, and here
        // it must not, so continuing returns to the save made on floor 3.
        var story = "block('Fall', function() BeBattle('Rat') end) block('Rat_WIN', function() FlyTo(7, 1, 1) end)";
        using var game = new TowerFixture(50) { Story = story }
            .Floor(3, "@ M", "M: { monster: m1, name: Rat, ATK: 5000 }").Start();
        game.Click("快速存档");
        game.Play("Fall");
        game.Expect("floor=7 HP=0");
        game.Continue(quit: true);
        game.Expect("floor=3 HP=1000");
    }

    [Theory]
    [InlineData(24, "floor=4 cell=2,0")]
    [InlineData(50, "floor=3 cell=3,0")]
    public void OnlyThe24FloorTowerSavesOnQuitting(int tower, string continued)
    {
        using var game = TwoFloors(tower).Start("ATK=10 DEF=10");
        game.Walk("RRRRR");
        // Quitting saves the 24-floor game where the hero stands. The 50-floor game resumes from
        // its last autosave, on the stairs cell 3,0 of floor 3.
        game.Continue(quit: true);
        game.Expect(continued);
    }

    [Theory]
    [InlineData(24, 50, "save saveName game difficult PlayerFloorNum PlayerAttr")]
    [InlineData(50, 24, "saveName game difficult magicModeRate PlayerGrid PlayerFloorNum PlayerMaxFloorNum PlayerAttr SpendTime Bag FLOOR_3")]
    public void ASaveOverTheOtherTowersGameKeepsNothingOfIt(int other, int tower, string keys)
    {
        using var game = TwoFloors(tower).Start();
        var stranger = new SaveDocument();
        stranger.Set("game", other.ToString());
        // Plants a key that only the other tower's format uses: the 24-floor game keeps one
        // FLOOR_n entry per floor, the 50-floor game a single "save" record.
        stranger.Set(other == 24 ? "FLOOR_9" : "save", new FloorRecord());
        game.App.Saves.Replace(SaveFiles.DefaultFile, stranger);

        game.Click("快速存档");
        var written = SaveDocument.Parse(files.Read(CurrentGame))!.Keys;
        // The 24-floor tower also writes its story variables as top-level keys, so these are taken
        // out before comparing. Both sides are sorted because key order does not matter.
        Assert.Equal(keys.Split(' ').Order(), written.Except(tower == 24 ? game.Tower.Flowchart.Variables.Declared.Keys : []).Order());
    }

    [Fact]
    public void AnOlderFileThatNamesNoTowerContinuesThe50FloorTower()
    {
        using var game = TwoFloors(50).Start();
        var older = new SaveDocument();
        // There is no "game" key, which is what marks the file as older. Wall index 80 is 7 × 11 +
        // 3, so it opens cell 3,7; the check that 7,3 is still a wall catches swapped coordinates.
        older.Set(
            "save",
            new SaveStruct
            {
                PlayerFloorNum = 4,
                PlayerGrid = new(2, 0),
                PlayerAttr = [321, 12, 13, 1, 1, 0, 9],
                FloorWalls = { [4] = new() { [80] = TileTerrian.None } },
            });
        files.Write(CurrentGame, older.ToBytes());
        game.Continue(quit: false);
        game.Expect("floor=4 cell=2,0 HP=321 GOLD=9 #3,7=false #7,3=true 10046=0");
    }

    [Fact]
    public void AnOlderSlotSavedOverKeepsTheNameInItsRecord()
    {
        using var game = TwoFloors(50).Start();
        var older = new SaveDocument();
        older.Set("save", new SaveStruct { PlayerFloorNum = 4, PlayerAttr = [321, 12, 13, 1, 1, 0, 9], saveName = "旧名" });
        files.Write("/data/save/save1", older.ToBytes());
        Assert.Equal("旧名", SaveLoad.Instance.GetSaveName("save1"));

        // The slot has its name only inside the record, with no saveName key beside it. Saving
        // over it must carry the name across while the floor becomes 3, that of the running game.
        Assert.True(Zorvex_SaveLoad.Instance.SaveFile("save1"));
        Assert.Equal(("旧名", 3), (SaveLoad.Instance.LoadSaveFileInfo("save1")!.saveName, SaveLoad.Instance.LoadSaveFileInfo("save1")!.floorNum));
    }

    /// <summary>
    /// Floor 3 holds the hero, a key, a rat and the stairs up; floor 4 has the stairs down at its
    /// left end. The shared files field is passed in so that a test can break the disk under a
    /// running game.
    /// </summary>
    TowerFixture TwoFloors(int tower, string mode = Difficulty.Classic) => new TowerFixture(tower) { Mode = mode, Options = new() { Files = files } }
        .Floor(3, "@ K M /\\", "K: { item: k1, name: Key }", "M: { monster: m1, name: Rat }")
        .Floor(4, "\\/ .. .. .. /\\");
}
