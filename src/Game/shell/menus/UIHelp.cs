namespace Youlei.Game;

/// <summary>A tower's help. Its pages are the children whose names begin with "Menu", each with a tab of the same name.</summary>
public sealed class UIHelp : Window
{
    const string PagePrefix = "Menu";

    protected override bool HidesPad => true;

    public void ShowMenu(string menu)
    {
        if (Object.Find(menu) is not { } page)
        {
            Log.Error(menu + " Not Exists");
            return;
        }
        foreach (var child in Object.Children.Where(child => child.Name.StartsWith(PagePrefix, StringComparison.Ordinal))) child.SetActive(false);
        page.SetActive(true);
        var tabs = Object.Child("Tabs");
        Tabs.Highlight(tabs.Children, tabs.Find(menu));
    }

    public void Close() => Object.Destroy();

    protected override void Start()
    {
        base.Start();
        ShowMenu(Object.Children[0].Name);
    }
}
