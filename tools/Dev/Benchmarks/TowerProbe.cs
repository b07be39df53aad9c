/*
 * Starts a game in a temporary directory with its own viewer, and measures it step by step in Run,
 * which hands its figures to Probe. The order of the steps matters. The first visits come before
 * anything else goes through the floors, and they also tell which floor has the most monsters,
 * where the idle and frame figures are then taken. The slot list comes last because it restarts
 * the game and leaves for the menu.
 */
namespace Youlei.Dev;

/// <summary>
/// Measures one tower at its heaviest: every floor visited and nothing on it killed or taken, which is the largest save
/// that it can have. Unlike a route, it places the hero directly.
/// </summary>
sealed class TowerProbe : IDisposable
{
    const int FloorChanges = 1000;
    const int FramesPerPicture = 2;
    const int NumberedSlots = 100;

    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("youlei-bench-");
    readonly Viewer viewer;
    readonly Driver game;
    readonly PlayLoop loop;
    readonly int[] floors;

    public TowerProbe(int tower, Settings settings)
    {
        viewer = new(settings);
        game = new(new() { Files = new Unflushed(), DataDirectory = data.FullName, Viewer = viewer, WriteLog = (_, _) => { } });
        game.New(tower, Difficulty.Classic);
        loop = new(viewer.Window, game.App, null);
        // Tries the numbers from -100 to 99 and keeps those that have a prefab. They stay in
        // ascending order, so the last entry is the highest floor.
        floors = [.. Enumerable.Range(-100, 200).Where(floor => BundleManager.HasPrefab(Map.TemplateOf(floor)))];
        Map.hasShowMonsterCost = true;
    }

    static FloorLoader Map => TowerGame.Current.Map;

    public void Run()
    {
        // ToArray makes the visits happen here and once. Left lazy, they would load the floors
        // again for the median and again for the maximum, and those would no longer be first
        // visits. The monsters are counted after the change, on the floor just loaded.
        var visits = floors.Select(floor => (Floor: floor, Time: ChangeFloor(floor), Monsters: Map.Foes().Count())).ToArray();
        Probe.Report(Figure.FirstVisit, Probe.Median(visits.Select(visit => visit.Time)));
        TimeFloorChanges();
        ChangeFloor(visits.MaxBy(visit => visit.Monsters).Floor);
        StandStill();
        TimeFrames();
        TimeSlotList();
    }

    public void Dispose()
    {
        game.Dispose();
        viewer.Dispose();
        data.Delete(recursive: true);
    }

    /// <summary>
    /// Times the load together with the frames of one picture. Settling comes after the clock has
    /// stopped, so it is not in the figure.
    /// </summary>
    double ChangeFloor(int floor)
    {
        var time = Probe.Milliseconds(() =>
        {
            Map.LoadMap(floor, default);
            game.RunFrames(FramesPerPicture);
        });
        game.Settle();
        return time;
    }

    void TimeFloorChanges()
    {
        var times = new double[FloorChanges];
        // One round before the baseline, so that what a first visit leaves in memory does not
        // count as growth. The round ends on the last floor, and the timed changes are followed by
        // a return to it, so both readings are taken with the same floor loaded.
        foreach (var floor in floors) ChangeFloor(floor);
        var before = GC.GetTotalMemory(forceFullCollection: true);
        for (var change = 0; change < FloorChanges; change++) times[change] = ChangeFloor(floors[change % floors.Length]);
        ChangeFloor(floors[^1]);
        Probe.Report(Figure.Growth, (GC.GetTotalMemory(forceFullCollection: true) - before) / 1024.0);
        Probe.Report(Figure.FloorChange, Probe.Median(times));
    }

    /// <summary>The hero never stops, so there is something to draw in every frame; and then, everything.</summary>
    void TimeFrames()
    {
        var hero = TowerGame.Current.Stats.Hero!.Object;
        // The hero starts at the left edge of the middle row and moves an eighth of a unit per
        // picture: picture 79 puts him at 9.875, and picture 80 back at 0.
        Probe.Report(Figure.Frame, Time(picture => hero.Position = Utils.GridToXY(new(0, FloorPlan.Size / 2)) + new Vector2(picture % 80 / 8f, 0)));

        // The veil covers the canvas and its alpha switches between 0 and 0.1, so each picture
        // differs from the last over the whole area.
        var veil = new SceneObject("Veil", UIManager.Instance.Object) { Size = Canvas.Size }.Add<Image>();
        Probe.Report(Figure.WholeFrame, Time(picture => veil.color = new(0, 0, 0, picture % 2 * 0.1f)));
        veil.Object.Destroy();
        game.Settle();

        double Time(Action<int> change) => Probe.Typical(Enumerable.Range(0, Probe.FramesTimed).Select(picture => Probe.Milliseconds(() =>
        {
            change(picture);
            loop.Turn(FramesPerPicture);
        })));
    }

    void StandStill()
    {
        // Each frame of an animation gets its texture when it is first shown.
        for (var picture = 0; picture < Probe.FramesTimed; picture++) loop.Turn(FramesPerPicture);
        // The counters start only after the warm-up round above, so the loading of textures is not
        // taken for idle work.
        var (before, redraws) = (GC.GetAllocatedBytesForCurrentThread(), 0);
        for (var picture = 0; picture < Probe.FramesTimed; picture++)
            if (loop.Turn(FramesPerPicture)) redraws++;
        Probe.Report(Figure.IdleBytes, (double)(GC.GetAllocatedBytesForCurrentThread() - before) / Probe.FramesTimed);
        Probe.Report(Figure.IdleRedraws, 100.0 * redraws / Probe.FramesTimed);
    }

    void TimeSlotList()
    {
        // With the two quick slots this fills 102 slots from the auto save, so that the list has
        // them all to show.
        var numbered = Enumerable.Range(1, NumberedSlots).Select(number => Slots.NumberedPrefix + number);
        foreach (var slot in numbered.Concat([Slots.Quick24, Slots.Quick50]))
            game.App.Saves.Copy(SaveStore.GetSettings(Slots.Auto), SaveStore.GetSettings(slot));
        game.Restart();
        game.Menu();
        var button = game.Locate("@LoadButton") ?? throw new DriverException("the start menu has no load button");
        // The click does not settle, and the picture is drawn inside the timer, so the figure runs
        // from the click to the list on show.
        Probe.Report(Figure.SlotList, Probe.Milliseconds(() =>
        {
            game.ClickAt(button, settle: false);
            viewer.Show(game.App);
        }));
    }

    /// <summary>The disk without its flush, which measures the drive and not the game.</summary>
    sealed class Unflushed : DiskFileSystem
    {
        public override void Flush(string path) { }
    }
}
