/*
 * Plays random clicks and key presses at random moments, then checks that the hero stands exactly
 * on a walkable cell and that his keys, health and gold match what has vanished from the map.
 * CsCheck generates the scripts.
 */
using CsCheck;

namespace Youlei.Tests;

public class HastyPlayTests
{
    /// <summary>
    /// Holds three each of k1, D1, p1 and m1; Gone subtracts from that 3, so the counts must stay
    /// equal.
    /// </summary>
    const string Room = """
        k1 D1 p1 ## m1 k1
        m1 .. .. D1 .. N
        .. T  ## p1 m9 ..
        k1 .. @  m1 D1 p1
        """;

    static readonly Key[] Keys = [Key.Up, Key.Right, Key.Down, Key.Left, Key.Enter, Key.Escape];

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void ClicksAndKeysAtAnyMomentKeepTheHeroOnFreeGroundAndHisAccountsStraight(int tower)
    {
        // Kinds 0 to 5 pick a key and 6 to 9 a tap; x and y span the room's 6 by 4 cells. For a
        // key, x decides: even presses it briefly, 1 holds it down, 3 or 5 lets go.
        var moves = Gen.Select(Gen.Int[0, Keys.Length + 3], Gen.Int[0, 5], Gen.Int[0, 3], Gen.Int[0, 30]);
        moves.Array[150].Sample(script =>
        {
            using var game = new TowerFixture(tower) { Story = "noting('Spot') block('Man', function() say('慢些') end)" }
                .Floor(3, Room, "T: { trigger: step, name: Spot }", "N: { npc: hermit, name: Man }").Start("ATK=10 DEF=10");
            foreach (var (kind, x, y, frames) in script)
            {
                if (kind >= Keys.Length) game.Tap(x, y, settle: false);
                else if (x % 2 == 0) game.Press(Keys[kind], settle: false);
                else if (x == 1) game.App.Input.Press(Keys[kind]);
                else game.App.Input.Release(Keys[kind]);
                game.RunFrames(frames);
            }
            // A key left down would keep the hero walking.
            foreach (var key in Keys) game.App.Input.Release(key);
            game.Settle();
            do game.Read();
            while (game.TryClick("取消"));

            int Gone(string token) =>
                3 - game.Tower.Map.curMap!.Subtree().Count(entity => entity.Name.StartsWith($"Floor3_{token}_", StringComparison.Ordinal));
            // For example, two keys taken and one door opened leave 10001=1.
            game.Expect($"lock=0 10001={Gone("k1") - Gone("D1")} HP={1000 + 200 * Gone("p1") - 50 * Gone("m1")} GOLD={3 * Gone("m1")}");
            var ground = game.Tower.Map.Grid.GetGameTile(game.Hero.grid);
            Assert.Equal(ground.WorldPosition, game.Hero.Object.Position);
            Assert.True(ground is { IsWalkable: true, Entity: null or { Name: "Spot" } });
        }, iter: 15, threads: 1);
    }
}
