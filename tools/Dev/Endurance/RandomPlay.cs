/*
 * Throws random input at games resumed from saved points of the routes. Run splits the inputs into
 * games that run in parallel, each seeded by its number and played in rounds of Mash. Mash calls
 * Act for single inputs, then lets go of the keys, settles the game and checks that the hero can
 * move. DamageTrial uses Mash as well, on games that survived a damaged file.
 */
namespace Youlei.Dev;

/// <summary>Clicks and keys at random, without waiting for the game. Nothing may throw, and nothing may keep the hero once all is closed.</summary>
public static class RandomPlay
{
    const int InputsToAGame = 500;
    const int InputsToARest = 25;

    /// <summary>
    /// Repeats are weights: Escape fills 3 of the 20 places, an arrow 2, W only 1. Mash releases by
    /// this list, so a key that Act holds down must be in it.
    /// </summary>
    static readonly Key[] Keys =
    [
        Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right,
        Key.Enter, Key.Enter, Key.Space, Key.Escape, Key.Escape, Key.Escape, Key.Backspace, Key.T,
    ];

    public static string Run(IReadOnlyList<MemoryFileSystem> saves, int inputs)
    {
        // 1200 inputs make 2 games of 500, and 100 still make one full game.
        var games = Math.Max(1, inputs / InputsToAGame);
        EndureCommand.Cases(games, number =>
        {
            var random = new Random(number);
            using var driver = Walkthrough.Start(saves[random.Next(saves.Count)].Clone());
            driver.Continue();
            for (var done = 0; done < InputsToAGame; done += InputsToARest)
            {
                Mash(driver, random, InputsToARest);
                if (driver.App.HasQuit) driver.Restart();
                if (random.Next(2) == 0 && driver.TryClick("继续游戏")) driver.Read();
            }
        });
        return $"{games * InputsToAGame} inputs in {games} games, from {saves.Count} points of the routes";
    }

    /// <summary>Gives so many inputs, lets the game come to rest, and tests that the hero is free.</summary>
    public static void Mash(Driver driver, Random random, int inputs)
    {
        for (; inputs > 0 && !driver.App.HasQuit; inputs--)
        {
            Act(driver, random);
            // Three times in four only 0 to 3 frames pass, so the next input often lands in the
            // middle of something.
            driver.RunFrames(random.Next(4) == 0 ? random.Next(60) : random.Next(4));
        }
        // Act can leave a key down, which would go on acting while the game settles.
        foreach (var key in Keys) driver.App.Input.Release(key);
        driver.Settle();
        // The list is thrown away; drawing is done only to show that it does not throw.
        driver.App.Draw(new DrawList());
        // With a window open, a block running or the game ended, the hero need not be free, so
        // nothing is tested.
        if (driver.App.HasQuit || !driver.IsAtRest()) return;
        EndureCommand.Require(
            TowerGame.Current is { playerCanMove: true, IsSettlingFight: false, Stats.IsDead: false },
            "the hero cannot move: " + driver.State.ToJson());
        EndureCommand.Require(UIManager.Instance.Controller!.Object.ActiveSelf, "the pad has stayed hidden");
    }

    static void Act(Driver driver, Random random)
    {
        var (app, input) = (driver.App, driver.App.Input);
        // Out of 20: 6 clicks on the floor's square, 5 on controls, 5 timed key presses, and 1
        // each for a held key, a drag, wheel with text, and pause.
        switch (random.Next(20))
        {
            case < 6: Click(Anywhere(new Vector2(FloorPlan.Size * Sprite.PixelsPerUnit * Canvas.Pixel))); break;
            case < 11: Click(AnyControl()); break;
            case < 16: driver.Press(random.GetItems(Keys, 1)[0], random.NextSingle() * 0.3f, settle: false); break;
            case 16: input.Press(random.GetItems(Keys, 1)[0]); break;
            case 17:
                input.PressPointer(AnyControl());
                driver.RunFrames(random.Next(30));
                input.ReleasePointer(Anywhere(Canvas.Size));
                break;
            case 18:
                input.MovePointer(Anywhere(Canvas.Size));
                input.TurnWheel(random.Next(-5, 6));
                input.Type(random.Next(2) == 0 ? "<b>存档" : OfflineApi.GiftCode);
                break;
            default: app.Pause(!app.IsPaused); break;
        }

        // Points are centred on the origin: a width of 100 gives -50 up to 50.
        Vector2 Anywhere(Vector2 within) => new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * within;

        Vector2 AnyControl()
        {
            // Positions are read just below, so the layout must be current.
            app.Ui.Arrange();
            var controls = app.Ui.Elements()
                .Where(element => element.Get<PointerWidget>() != null && Canvas.Area.Contains(element.Position) && app.Ui.IsReachable(element))
                .ToArray();
            // GetItems throws on an empty array, hence the fallback to any point.
            return controls.Length > 0 ? random.GetItems(controls, 1)[0].Position : Anywhere(Canvas.Size);
        }

        void Click(Vector2 point)
        {
            input.PressPointer(point);
            input.ReleasePointer(point);
        }
    }
}
