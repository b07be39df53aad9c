/*
 * Draws a fixed scene as fast as the machine allows, to give the figures that the game is measured
 * against. LoadContent makes the texture and the font, Draw repeats the same picture, and EndDraw
 * times the frames, prints the figures through Probe after Probe.FramesTimed intervals and exits.
 * BenchCommand runs it in a process of its own, and Probe.Run reads what it prints.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;
using GameTime = Microsoft.Xna.Framework.GameTime;

namespace Youlei.Dev;

/// <summary>The yardstick: a plain MonoGame window that draws two layers of 121 tiles and twelve lines of Chinese text.</summary>
sealed class BareWindow : Microsoft.Xna.Framework.Game
{
    public const int Width = 540;
    public const int Height = 960;

    const int Cells = 11;
    const int CellSide = 48;
    const int TileSide = 16;
    const int Lines = 12;

    readonly string fontFile;
    readonly List<double> frameTimes = [];
    readonly FontSystem fonts = new();
    SpriteBatch batch = null!;
    Texture2D tiles = null!;
    long lastFrame;

    public BareWindow(string fontFile)
    {
        this.fontFile = fontFile;
        // The manager attaches itself to the game it is given, so the reference can be dropped.
        // Vertical sync, a fixed step or the sleep of an inactive window would add waiting to the
        // frame times.
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Width,
            PreferredBackBufferHeight = Height,
            SynchronizeWithVerticalRetrace = false,
        };
        (IsFixedTimeStep, InactiveSleepTime) = (false, TimeSpan.Zero);
    }

    protected override void LoadContent()
    {
        batch = new(GraphicsDevice);
        tiles = new(GraphicsDevice, TileSide, TileSide);
        tiles.SetData(
            Enumerable.Range(0, TileSide * TileSide).Select(pixel => pixel % 5 == 0 ? Color.Transparent : new Color(pixel, 90, 60)).ToArray());

        // The library takes no collections; with the first face's table directory moved to the front it sees one font.
        var font = File.ReadAllBytes(fontFile);
        if (font.AsSpan().StartsWith("ttcf"u8))
        {
            // The first face's offset follows the 12-byte collection header. Byte 5 of a face is
            // the low byte of its table count: 18 tables make 12 + 16 * 18 = 300 bytes to copy.
            // Table offsets count from the start of the file, so they still hold after the move.
            const int HeaderSize = 12, EntrySize = 16, TableCountAt = 5;
            var face = BinaryPrimitives.ReadInt32BigEndian(font.AsSpan(HeaderSize));
            Array.Copy(font, face, font, 0, HeaderSize + EntrySize * font[face + TableCountAt]);
        }
        fonts.AddFont(font);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        batch.Begin(samplerState: SamplerState.PointClamp);
        // Tile 130 falls in column 9 and row 11 % 11 = 0, right over tile 9: the second 121 are
        // the second layer.
        for (var tile = 0; tile < 2 * Cells * Cells; tile++)
            batch.Draw(tiles, new Rectangle(6 + tile % Cells * CellSide, 200 + tile / Cells % Cells * CellSide, CellSide, CellSide), Color.White);
        for (var line = 0; line < Lines; line++)
            batch.DrawString(fonts.GetFont(24), "幽垒深处灯火未熄，生命 1000 攻击 10", new(10, line < Lines / 2 ? line * 32 : 560 + line * 32), Color.White);
        batch.End();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        // There is no earlier frame to measure from; Probe.Run ignores this 0 and takes the age of
        // the process.
        if (lastFrame == 0) Probe.Report(Figure.FirstFrame, 0);
        else frameTimes.Add(Stopwatch.GetElapsedTime(lastFrame).TotalMilliseconds);
        lastFrame = Stopwatch.GetTimestamp();
        if (frameTimes.Count < Probe.FramesTimed) return;
        Probe.Report(Figure.Frame, Probe.Typical(frameTimes));
        Probe.Report(Figure.Memory, Probe.ResidentMebibytes);
        Exit();
    }
}
