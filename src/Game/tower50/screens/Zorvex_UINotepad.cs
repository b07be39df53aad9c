namespace Youlei.Game;

/// <summary>Shows the notes that the hero has taken, newest first. The template holds every note there is.</summary>
public sealed class Zorvex_UINotepad : BookWindow
{
    protected override void Write()
    {
        foreach (var child in content.Children) child.SetActive(false);
        var position = 0;
        foreach (var index in Enumerable.Reverse(Zorvex_NotepadManager.Instance.activeIndexes))
        {
            if (content.Find("text" + index) is not { } note) continue;
            Reveal(TowerGame.Current.Difficult == Difficulty.Ancient ? content.Find(note.Name + "_ancient") ?? note : note);
            if (content.Find("row" + index) is { } separator) Reveal(separator);
        }

        void Reveal(SceneObject line)
        {
            line.SetActive(true);
            line.SiblingIndex = position++;
        }
    }
}
