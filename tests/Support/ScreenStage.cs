/*
 * Builds a tower through TowerFixture in which the floors from -10 to 50, and 99, are the same
 * room with the same occupants, then starts it and brings the hero to a known place and strength.
 * The extension methods change the running game afterwards, and those that go through Arrange or
 * Set let it settle before the test goes on.
 */
namespace Youlei.Tests;

/// <summary>A new game in a tower of bare rooms, whose whole story is what a test gives it.</summary>
static class ScreenStage
{
    const string Room = """
        .. .. .. .. .. /\ .. .. .. .. ..
        .. .. .. .. .. .. .. .. .. .. ..
        b  .. .. .. .. .. .. .. .. .. ..
        .. .. .. .. .. .. .. .. .. .. ..
        c  .. .. .. .. .. .. .. .. .. a
        .. .. .. .. .. .. .. .. .. .. ..
        .. .. .. .. .. .. .. .. .. .. ..
        .. .. .. .. .. .. .. .. .. .. ..
        .. .. .. .. .. .. .. .. .. .. ..
        .. .. .. .. N  .. a  .. .. .. ..
        \/ .. .. .. .. .. .. .. .. .. ..
        """;

    static readonly string[] Occupants =
    [
        "N: { npc: merchant, name: Clerk }",
        "a: { monster: m1, monsterId: 1, monsterName: 小妖, HP: 50, ATK: 30, DEF: 0, DROP_GOLD: 3, DROP_EXP: 2 }",
        "b: { monster: m1, monsterId: 2, monsterName: 石像, HP: 50, ATK: 30, DEF: 500, DROP_GOLD: 0, DROP_EXP: 0 }",
        "c: { monster: m1, monsterId: 3, monsterName: 飞蛾, HP: 5, ATK: 1, DEF: 0, DROP_GOLD: 1, DROP_EXP: 1 }",
    ];

    /// <summary>Where the hero stands: the clerk is on his left and a weak monster on his right.</summary>
    public static readonly Cell Home = new(5, 1);

    /// <summary>
    /// The cell under the /\ at (5, 10); a floor's down: entry leads to this cell one floor lower.
    /// </summary>
    public static readonly Cell ByTheStairs = new(5, 9);

    /// <param name="clerk">What the clerk's block does.</param>
    public static Driver Start(int tower, string clerk = "", string mode = "classic", string story = "", DriverOptions? options = null)
    {
        // The clerk's text becomes the body of a Lua block, so an empty one gives a block that
        // does nothing.
        var fixture = new TowerFixture(tower) { Story = $"block('Clerk', function() {clerk} end)\n{story}", Mode = mode, Options = options ?? new() };
        foreach (var floor in (int[])[.. Enumerable.Range(-10, 61), 99])
            fixture.Floor(floor, Room, [.. Occupants, $"down: {{ floor: {floor - 1}, cell: [5, 9] }}"]);

        var game = fixture.Start();
        // The room has no @, so the fixture leaves the hero where a new game puts him, which is
        // floor 0 in tower 24.
        game.GoTo(1);
        game.SetHero(hp: 1000, atk: 10, def: 10);
        return game;
    }

    extension(Driver game)
    {
        public void GoTo(int floor, Cell? cell = null) => game.Arrange(tower => tower.Map.LoadMap(floor, cell ?? Home));

        public void Give(int itemId, int count = 1) => game.Arrange(tower => tower.Bag.Increase(itemId, count));

        // Gold and experience that are left out are set to 0, not kept.
        public void SetHero(int hp, int atk, int def, int gold = 0, int exp = 0) =>
            game.Set($"HP={hp} ATK={atk} DEF={def} GOLD={gold} EXP={exp}");

        public void Arrange(Action<TowerGame> change)
        {
            change(TowerGame.Current);
            game.Settle();
        }

        // Works from Home, where the clerk at (4, 1) is the next cell to the left.
        public void AskClerk() => game.Press(Key.Left);
    }
}
