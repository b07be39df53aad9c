/*
 * Run takes one argument, the output folder, and goes through the package's locations twice, first
 * for PNG files and then for floors. Each pass groups them by their first two folders and gives
 * each group a ContactSheet of its own, so page numbers restart at 1 with the group. AddSprite and
 * AddFloor work out a picture's size and hand the sheet a callback that draws into the area it is
 * given.
 */
namespace Youlei.Dev;

/// <summary>Pictures of every sprite and every floor, drawn as the game draws them.</summary>
static class SheetCommand
{
    const int LargestZoom = 4;
    const int FrameGap = 2;
    const float CellSide = 48;

    public static int Run(string[] arguments)
    {
        if (arguments is not [var folder]) throw new UsageException();
        using var viewer = new Viewer(Settings.Load(Console.Error.WriteLine));
        using var bench = new Workbench();
        var package = bench.Package;
        Draw(package.Locations.Where(location => location.EndsWith(".png", StringComparison.Ordinal)), AddSprite);
        // Sorted by number, as text would put 10 before 2; GroupBy keeps this order within a
        // group.
        Draw(package.Locations.Where(AssetCheck.IsFloor).OrderBy(FloorNumber), AddFloor);
        return 0;

        void Draw(IEnumerable<string> locations, Action<ContactSheet, AssetPackage, string> add)
        {
            foreach (var group in locations.GroupBy(SheetName))
            {
                var sheet = new ContactSheet(viewer, Path.Combine(folder, group.Key));
                foreach (var location in group) add(sheet, package, location);
                sheet.Finish();
            }
        }
    }

    /// <summary>The first two folders of a location.</summary>
    static string SheetName(string location) => string.Join('_', location[AssetPackage.Root.Length..].Split('/').SkipLast(1).Take(2));

    static int FloorNumber(string location) => int.Parse(Path.GetFileNameWithoutExtension(location).Split('_')[1]);

    static void AddSprite(ContactSheet sheet, AssetPackage package, string location)
    {
        var frames = package.Load<SpriteSheet>(location)!.Frames;
        var pixels = new Vector2(frames.Sum(frame => frame.Width + FrameGap), frames.Max(frame => frame.Height));
        // A whole factor enlarges every pixel equally. On a canvas 800 wide, a strip of 300 would
        // get 2; a strip wider than the canvas gives 0, which is raised to 1, and runs past the
        // edge.
        var zoom = Math.Clamp((int)(Canvas.Size.X / pixels.X), 1, LargestZoom);
        sheet.Add(Path.GetFileNameWithoutExtension(location), pixels * zoom, (page, area) =>
        {
            var corner = area.Min;
            foreach (var frame in frames)
            {
                page.Sprite(frame, new(corner, corner + frame.PixelSize * zoom), Color.White, Canvas.Area);
                corner.X += (frame.Width + FrameGap) * zoom;
            }
        });
    }

    static void AddFloor(ContactSheet sheet, AssetPackage package, string location)
    {
        var floor = package.Load<Template>(location)!.Instantiate(position: FloorLoader.FloorPosition);
        var renderers = floor.Subtree().Where(entity => entity.ActiveInHierarchy).SelectMany(entity => entity.Components).OfType<Renderer>();
        sheet.Add(Path.GetFileNameWithoutExtension(location), new(FloorPlan.Size * CellSide), (page, area) =>
        {
            var view = new WorldView(page, Utils.GridToXY(new(FloorPlan.Size / 2, FloorPlan.Size / 2)), CellSide, area, area, Color.White);
            foreach (var renderer in renderers.OrderBy(renderer => renderer.sortingOrder)) renderer.Draw(view);
        });
        // The renderers are looked up and drawn only while Add runs, so the floor must live until
        // it returns.
        floor.DestroyImmediate();
    }
}
