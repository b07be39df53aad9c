/*
 * Converts between cells, world positions and tile numbers, swaps sprites, scrolls, tints buttons,
 * hashes text, and reads and writes story variables. The story helpers go through Variables, which
 * picks the given flowchart or else the running tower's. With neither, reads give 0 or an empty
 * array and writes do nothing. A list of strings lives in one variable, joined with '|'.
 */
using System.Security.Cryptography;
using System.Text;

namespace Youlei.Game;

public static class Utils
{
    const char ListSeparator = '|';
    const int SinglePicture = -1;

    static readonly Vector2 GridOrigin = new(-4.5f, -3.5f);
    static readonly Cell TileOrigin = new(-5, -7);

    /// <summary>The world position of a cell's centre.</summary>
    public static Vector2 GridToXY(Cell grid) => new Vector2(grid.X, grid.Y) + GridOrigin;

    /// <summary>
    /// Undoes GridToXY for cell centres: cell (2, 3) lies at (-2.5, -0.5), and subtracting the
    /// origin gives (2, 3) again. The casts drop fractions towards zero.
    /// </summary>
    public static Cell XYtoGrid(Vector2 position) => new((int)(position.X - GridOrigin.X), (int)(position.Y - GridOrigin.Y));

    /// <summary>The wall tile map's own number for a cell.</summary>
    public static Cell GridToTilePosition(Cell grid) => grid + TileOrigin;

    public static Cell TilePositionToGrid(Cell tile) => tile - TileOrigin;

    /// <param name="index">The frame of the sheet, or -1 for a single picture.</param>
    public static void ChangeSprite(SceneObject go, string sprite, int index = SinglePicture) =>
        ChangeSprite(go, index == SinglePicture ? BundleManager.LoadSprite(sprite) : BundleManager.LoadSubSprites(sprite)[index]);

    /// <summary>
    /// A sprite renderer takes precedence over an image; an object with neither is left as it is.
    /// </summary>
    public static void ChangeSprite(SceneObject go, Sprite? sprite)
    {
        if (go.Get<SpriteRenderer>() is { } renderer) renderer.sprite = sprite;
        else go.Get<Image>()?.sprite = sprite;
    }

    /// <summary>Scrolls sideways until the target is in the middle of the view.</summary>
    public static void ScrollSnapTo(ScrollView scrollView, SceneObject target)
    {
        // The target's position comes out of the layout, so the layout has to be settled before it
        // is read.
        scrollView.App.Ui.Arrange();
        scrollView.MoveContentTo(new(-target.LocalPosition.X, 0));
    }

    public static void ImageToGray(Button button) => Tint(button, new Color(0.4f, 0.4f, 0.4f, 0.8f));

    public static void ImageToColored(Button button) => Tint(button, Color.White);

    // In all of these, a flowchart of null means that of the running tower.
    public static int FungusGetInteger(Flowchart? flowChat, string key) => Variables(flowChat)?.GetInt(key) ?? 0;

    public static void FungusSetInteger(Flowchart? flowChat, string key, int num) => Variables(flowChat)?.SetInt(key, num);

    public static void FungusIntergerAdd(Flowchart? flowChat, string key, int num) =>
        FungusSetInteger(flowChat, key, FungusGetInteger(flowChat, key) + num);

    /// <summary>
    /// Adding "c" to "a|b" stores "a|b|c". A name must not contain the separator, or it is read
    /// back as several names.
    /// </summary>
    public static void FungusStringsAdd(Flowchart? flowChat, string key, string name, bool unique)
    {
        var list = FungusStringsGetAll(flowChat, key);
        if (unique && list.Contains(name)) Log.Info("shit");
        else Variables(flowChat)?.SetString(key, string.Join(ListSeparator, list.Append(name)));
    }

    /// <summary>
    /// An empty text gives no entries, where splitting it would give one empty name.
    /// </summary>
    public static string[] FungusStringsGetAll(Flowchart? flowChat, string key) =>
        Variables(flowChat)?.GetString(key) is { Length: > 0 } joined ? joined.Split(ListSeparator) : [];

    public static bool FungusStringsContains(Flowchart? flowChat, string key, string name) => FungusStringsGetAll(flowChat, key).Contains(name);

    public static string MD5Encrypt(string strToEncrypt) => MD5EncryptByBytes(Encoding.UTF8.GetBytes(strToEncrypt));

    public static string MD5EncryptByBytes(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    /// <summary>Milliseconds since 1970, as text.</summary>
    public static string GetTimeStamp() => ((long)Math.Round((Application.Current.Host.UtcNow() - DateTime.UnixEpoch).TotalMilliseconds)).ToString();

    /// <summary>
    /// A flowchart that is no longer alive is treated like null, so the running tower's is used.
    /// </summary>
    static StoryVariables? Variables(Flowchart? flowChat) => (flowChat is { IsAlive: true } ? flowChat : Towers.Running?.Flowchart)?.Variables;

    static void Tint(Button button, Color tint) => button.Colors = button.Colors with { Normal = tint, Highlighted = tint, Selected = tint };
}
