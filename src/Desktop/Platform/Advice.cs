/*
 * Chooses, by the system the game runs on, the advice for a player who lacks a font or an OpenGL
 * driver; whatever is neither Windows nor macOS gets the Linux wording.
 */
namespace Youlei.Desktop;

/// <summary>What a player can do about a missing piece, in English and in Chinese, in the words of the system at hand.</summary>
static class Advice
{
    /// <summary>
    /// The setting font named here is the one Program passes to the font search, so renaming it
    /// means changing these texts in both languages.
    /// </summary>
    public static (string English, string Chinese) Font =>
        OperatingSystem.IsWindows()
            ? ("add the optional feature \"Chinese (Simplified) Supplemental Fonts\" in Settings, or set font in settings.json to a font file",
                "请在“设置”的“可选功能”中添加“中文(简体)补充字体”，或在 settings.json 中把 font 设为一个字体文件")
            : OperatingSystem.IsMacOS()
                ? ("download a Chinese font such as PingFang SC in Font Book, or set font in settings.json to a font file",
                    "请在“字体册”中下载苹方等中文字体，或在 settings.json 中把 font 设为一个字体文件")
                : ("install fonts-wqy-microhei (and fontconfig), or set YOULEI_FONT to a font file",
                    "请安装 fonts-wqy-microhei（以及 fontconfig），或把 YOULEI_FONT 设为一个字体文件");

    public static (string English, string Chinese) OpenGl =>
        OperatingSystem.IsWindows()
            ? ("install the newest driver from the maker of the graphics card", "请安装显卡厂商最新的驱动程序")
            : OperatingSystem.IsMacOS()
                ? ("update macOS", "请更新 macOS")
                : ("is libgl1 installed?", "请安装 libgl1 和 libgl1-mesa-dri");
}
