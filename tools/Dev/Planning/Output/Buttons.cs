namespace Youlei.Dev;

/// <summary>The labels that a route clicks.</summary>
static class Buttons
{
    public const string Ok = "确定", Cancel = "取消", Leave = "离开", Fly = "飞 行 器", QuickShop = "快捷商店";

    public static readonly IReadOnlyList<string> BattleScreenOff = ["菜单", "设置", "@Battle/Toggle_On", Ok, "@Bg/Close"];
}
