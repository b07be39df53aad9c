namespace Youlei.Tests;

/// <summary>What is on the screen and in the log.</summary>
static class Looking
{
    extension(Driver game)
    {
        /// <summary>The tips on show, oldest first, parted by "|".</summary>
        public string Tips => string.Join('|', game.Shown<UITips>().Select(tip => tip.tipsText.PlainText));

        /// <summary>How often a tip on show has been told, counting the times that it was folded into itself.</summary>
        public int TimesTold(string tip) => game.Shown<UITips>().Where(shown => shown.Content == tip).Sum(shown => shown.Times);

        /// <summary>The components of a kind on all shown elements, in drawing order.</summary>
        public IEnumerable<T> Shown<T>() where T : Component => game.App.Ui.Elements().Select(element => element.Get<T>()).OfType<T>();

        public bool IsOpen<T>() where T : Component => game.Shown<T>().Any();

        /// <summary>The topmost shown element whose path ends so.</summary>
        public SceneObject Element(string path) =>
            game.App.Ui.Elements().Last(element => element.Path.EndsWith("/" + path, StringComparison.Ordinal));

        public string TextOf(string path) => game.Element(path).Require<Text>().PlainText;

        public string[] TextsOf(string path) => [.. game.Element(path).Subtree()
            .Where(element => element.ActiveInHierarchy).Select(element => element.Get<Text>()?.PlainText).OfType<string>()];

        public string? Selection() => game.App.Ui.Focus?.Object.Name;

        public void ExpectText(string text) => Assert.Contains(game.Texts, shown => shown.Contains(text));

        public bool Logged(string text) => game.Log.Exists(line => line.Contains(text));
    }
}
