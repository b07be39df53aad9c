namespace Youlei.Game;

/// <summary>Fills its object's tile map with a floor's walls, and draws the ground, the walls and their torches.</summary>
public sealed class FloorArt : Renderer
{
    public const char Open = '.';
    public const char Torch = 'T';

    const int FlickerFrames = 30;

    // One cell in so many shows each variation of the ground, and one face in so many an ornament.
    const int VariationRarity = 9;
    const int OrnamentRarity = 7;

    // The frames of a region's wall sheet.
    const int Top = 0;
    const int Face = 1;
    const int Ornament = 2;
    const int Lit = 3;

    static readonly Color[] Glow = [new(1, 1, 1, 0.13f), new(1, 1, 1, 0.15f)];

    // In the order of the bank's frames.
    static readonly Cell[] Sides = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1)];

    // The sheets, which the floor's template names so that a missing one is found before the game runs.
    public Sprite[] ground = [];
    public Sprite[] wall = [];
    public Sprite[] brick = [];
    public Sprite[] bars = [];
    public Sprite[] abyss = [];
    public Sprite[] embers = [];
    public Sprite[] water = [];
    public Sprite[] bank = [];
    public Sprite shadow = null!;
    public Sprite glow = null!;

    /// <summary>A character a cell, row by row from the bottom: the wall's type as a digit, <see cref="Torch"/> or <see cref="Open"/>.</summary>
    public string walls = "";

    /// <summary>Varies the ground and the ornaments from floor to floor.</summary>
    public int seed;

    TileMap map = null!;
    Sprite[][] tiles = [];

    /// <summary>The fields that give a region's floor its sheets.</summary>
    public static IEnumerable<(string Field, object Path)> SheetsOf(string region) =>
    [
        (nameof(ground), Tile(region + "_floor")), (nameof(wall), Tile(region + "_wall")), (nameof(brick), Tile(region + "_brick")),
        (nameof(bars), Tile("bars")), (nameof(abyss), Tile("abyss")), (nameof(embers), Tile("embers")), (nameof(water), Tile("water")),
        (nameof(bank), Tile("bank")), (nameof(shadow), Tile("shadow")), (nameof(glow), Tile("glow")),
    ];

    public override void Draw(in WorldView view)
    {
        var flicker = (int)(App.Time.Frame / FlickerFrames);
        var origin = map.CellCentre(Utils.GridToTilePosition(default));
        for (var i = 0; i < walls.Length; i++)
        {
            var cell = CellAt(i);
            var (at, type) = (origin + new Vector2(cell.X, cell.Y), TypeAt(cell));
            if (!IsMasonry(type)) view.Draw(GroundSprite(cell), at, Vector2.One, Color.White);
            if (type != TileTerrian.None) view.Draw(WallSprite(cell, type, flicker), at, Vector2.One, Color.White);
            if (IsSunken(type)) DrawBanks(view, cell, type, at);
            else if (!IsMasonry(type) && IsMasonry(TypeAt(cell + new Cell(0, 1)))) view.Draw(shadow, at, Vector2.One, Color.White);
        }

        var lit = view with { Clip = view.Clip.Within(Rect.Around(view.Area.Centre, new Vector2(FloorPlan.Size * view.Zoom))) };
        for (var i = walls.IndexOf(Torch); i >= 0; i = walls.IndexOf(Torch, i + 1))
            if (TypeAt(CellAt(i)) != TileTerrian.None)
                lit.Draw(glow, origin + new Vector2(CellAt(i).X, CellAt(i).Y), Vector2.One, Glow[(flicker + i) % Glow.Length]);
    }

    protected override void Awake()
    {
        map = Object.Require<TileMap>();
        for (var i = 0; i < walls.Length; i++)
            if (walls[i] != Open)
                map.SetTile(Utils.GridToTilePosition(CellAt(i)), Terrians.NameOf(walls[i] == Torch ? 0 : (TileTerrian)(walls[i] - '0')));
        tiles = [wall, brick, bars, abyss, embers, water];
    }

    void DrawBanks(in WorldView view, Cell cell, TileTerrian type, Vector2 at)
    {
        for (var side = 0; side < Sides.Length; side++)
            if (FloorPlan.Contains(cell + Sides[side]) && TypeAt(cell + Sides[side]) != type)
                view.Draw(bank[side], at, Vector2.One, Color.White);
    }

    Sprite GroundSprite(Cell cell) => ground.ElementAtOrDefault(Noise(cell) % VariationRarity) ?? ground[0];

    Sprite WallSprite(Cell cell, TileTerrian type, int flicker)
    {
        var frames = tiles[(int)type];
        if (!IsMasonry(type)) return frames[flicker / 2 % frames.Length];
        if (walls[cell.Y * FloorPlan.Size + cell.X] == Torch) return frames[Lit + (flicker + cell.X) % 2];
        if (IsMasonry(TypeAt(cell - new Cell(0, 1)))) return frames[Top];
        return frames[type == TileTerrian.Terrian_0 && Noise(cell) % OrnamentRarity == 0 ? Ornament : Face];
    }

    TileTerrian TypeAt(Cell cell) => Terrians.Of(map.GetTile(Utils.GridToTilePosition(cell)));

    // A hash and no random number, so that a floor looks the same at every visit.
    int Noise(Cell cell) => (int)((uint)(cell.X * 73856093 ^ cell.Y * 19349663 ^ seed * 83492791) * 2654435761u >> 16);

    static bool IsMasonry(TileTerrian type) => type is TileTerrian.Terrian_0 or TileTerrian.Terrian_1;

    static bool IsSunken(TileTerrian type) => type is TileTerrian.Terrian_3 or TileTerrian.Terrian_4 or TileTerrian.Terrian_5;

    static Cell CellAt(int index) => new(index % FloorPlan.Size, index / FloorPlan.Size);

    static string Tile(string name) => $"Sprites/Tiles/{name}.png";
}
