/*
 * Chooses a main font face at start, then tells which face draws a code point and how far that
 * moves the pen. Find walks the candidates of Installed, from the font folders on Windows and
 * macOS and from fontconfig elsewhere, and keeps the first face that has the test character. The
 * fallbacks open when a character is first missing from the main face, and Dispose closes them
 * with it.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Youlei.Desktop;

/// <summary>The system's Chinese face, and behind it the other faces for any character that it lacks.</summary>
public sealed class SystemFonts : ITextMetrics, IDisposable
{
    const int TestCharacter = '垒';
    /// <summary>
    /// Counts candidates, not opened faces: a file that fails to open still uses up a place.
    /// </summary>
    const int MostFallbacks = 16;
    const string Pattern = "Noto Sans CJK SC,Source Han Sans SC,WenQuanYi Micro Hei,sans-serif:lang=zh-cn";

    readonly Dictionary<int, float> advances = [];
    readonly FontFace main;
    readonly Lazy<FontFace[]> fallbacks;

    SystemFonts(string path, FontFace main)
    {
        (MainPath, this.main) = (path, main);
        fallbacks = new(() => [.. Installed().Take(MostFallbacks).Select(font => FontFace.Open(font.Path, font.Index)).OfType<FontFace>()]);
    }

    public string MainPath { get; }

    /// <param name="chosen">A font file to use, or "" for the system's choice.</param>
    /// <exception cref="CannotStartException">No usable Chinese font was found.</exception>
    public static SystemFonts Find(string chosen)
    {
        // A chosen file is the sole candidate, so if it fails the search ends in an exception, not
        // in another font.
        foreach (var (path, index) in chosen == "" ? Installed() : [(chosen, null)])
        {
            var face = FontFace.Open(path, index);
            if (face?.Has(TestCharacter) == true) return new(path, face);
            face?.Dispose();
        }
        if (chosen == "")
            throw new CannotStartException($"No Chinese font was found: {Advice.Font.English}.", $"没有找到中文字体：{Advice.Font.Chinese}。");
        var (fault, reason) = File.Exists(chosen) ? ("is not a Chinese font file", "不是中文字体文件") : ("does not exist", "不存在");
        throw new CannotStartException($"{chosen} {fault}: correct YOULEI_FONT or font in settings.json, or leave both empty.",
            $"{chosen} {reason}：请改正 settings.json 中的 font 或 YOULEI_FONT，或把两者都留空。");
    }

    /// <summary>
    /// When no face has the character, the main one is returned all the same, never null.
    /// </summary>
    public FontFace FaceFor(int codePoint) =>
        main.Has(codePoint) ? main : fallbacks.Value.FirstOrDefault(face => face.Has(codePoint)) ?? main;

    public float Advance(int codePoint) =>
        advances.TryGetValue(codePoint, out var known) ? known : advances[codePoint] = FaceFor(codePoint).Advance(codePoint);

    public void Dispose()
    {
        main.Dispose();
        // Reading Value here would open the fallbacks only to close them.
        if (!fallbacks.IsValueCreated) return;
        foreach (var face in fallbacks.Value) face.Dispose();
    }

    static IEnumerable<(string Path, int? Index)> Installed()
    {
        return OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
            ? FontFolders.Installed().Select(path => (path, (int?)null))
            : AskFontconfig();
    }

    static IEnumerable<(string Path, int? Index)> AskFontconfig()
    {
        // The upper half of an index names an instance of a variable font.
        const int FaceBits = 0xFFFF;
        try
        {
            var ask = new ProcessStartInfo("fc-match", ["-s", "-f", "%{index} %{file}\n", Pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var fontconfig = Process.Start(ask)!;
            // Splitting at the first space alone keeps a path with spaces whole, and the empty
            // piece after the last newline is dropped for having one field. Index 0x10002 becomes
            // face 2; one that does not parse becomes null, which leaves the choice of face to
            // FontFace.
            return fontconfig.StandardOutput.ReadToEnd().Split('\n')
                .Select(line => line.Split(' ', 2))
                .Where(fields => fields.Length == 2)
                .Select(fields => (fields[1], int.TryParse(fields[0], out var index) ? index & FaceBits : (int?)null));
        }
        catch (Win32Exception)
        {
            // fc-match could not be started; with no candidates, Find throws unless a file was
            // chosen.
            return [];
        }
    }
}
