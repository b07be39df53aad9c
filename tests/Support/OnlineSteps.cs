/*
 * Walks through log-in, the store and code redemption by clicking and typing as a player would,
 * except that OpenStore calls the shared screen directly.
 */
namespace Youlei.Tests;

static class OnlineSteps
{
    public static void LogIn(this Driver game, string nickname = "守夜人")
    {
        game.Menu();
        game.Click("QQ登录");
        game.Type(nickname);
        game.Click("登录");
    }

    public static UIStore OpenStore(this Driver game)
    {
        game.App.MakeCurrent();
        SharedScreens.OpenStore(Towers.Running?.Id ?? UIStore.Outside);
        game.Settle();
        return game.App.Ui.TopModal!.Object.Require<UIStore>();
    }

    /// <summary>Clicks the price of the row that a text is in.</summary>
    public static void Buy(this Driver game, string description, bool settle = true)
    {
        var row = game.App.Ui.Elements().First(element => element.Name == "item" && element.Child<Text>("desc").PlainText.Contains(description));
        // Rows share the name "item", so a path cannot single one out; this row is renamed until
        // its price is located, and gets its name back before the click lets game code run.
        row.Name = "wanted";
        var price = game.Locate("@wanted/priceButton")!.Value;
        row.Name = "item";
        game.ClickAt(price, settle);
    }

    public static void Redeem(this Driver game, string code)
    {
        game.Click("@CdKey");
        game.Type(code);
        game.Click("确定");
    }

    /// <summary>
    /// A null from ReadBytes becomes empty text.
    /// </summary>
    public static string FileText(this Driver game, string name) => System.Text.Encoding.UTF8.GetString(game.App.Saves.ReadBytes(name) ?? []);
}
