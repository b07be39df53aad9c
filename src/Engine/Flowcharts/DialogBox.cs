namespace Youlei.Engine;

/// <summary>Shows one line of a story, and its answers if it has any.</summary>
public sealed class DialogBox : Component
{
    public Text speakerText = null!;
    public SceneObject speakerPlate = null!;
    public Image portrait = null!;
    public SceneObject portraitFrame = null!;
    public string portraitFolder = "";

    /// <summary>The line goes into the first beside a portrait and into the second without one.</summary>
    public Text lineText = null!;
    public Text wideLineText = null!;

    /// <summary>Covers the whole screen while there is nothing to choose.</summary>
    public Button advanceButton = null!;

    public Button firstChoice = null!;

    readonly List<Button> choices = [];
    Action<int>? answer;

    public bool OffersChoice => choices.Count > 0;

    /// <param name="declining">The number of the answer that Escape takes, counted from 1; 0 for none.</param>
    internal void Show(StoryStop.Say line, string? picture, IReadOnlyList<string> options, int declining, Action<int> onAnswer)
    {
        answer = onAnswer;
        speakerText.text = line.Speaker;
        speakerPlate.SetActive(line.Speaker != "");
        portrait.sprite = picture == null ? null : App.DefaultPackage!.Load<Sprite>($"{AssetPackage.Root}{portraitFolder}{picture}.png");
        portraitFrame.SetActive(portrait.sprite != null);
        lineText.text = wideLineText.text = line.Text;
        lineText.Object.SetActive(portrait.sprite != null);
        wideLineText.Object.SetActive(portrait.sprite == null);

        foreach (var old in choices) old.Object.Destroy();
        choices.Clear();
        foreach (var (index, option) in options.Index())
        {
            var choice = firstChoice.Object.Clone(firstChoice.Object.Parent!);
            choice.Name = "Choice_" + (index + 1);
            choice.SetActive(true);
            choice.Child<Text>("Text").text = option;
            choices.Add(choice.Require<Button>());
            choices[^1].onClick.Add(() => Answer(index + 1));
        }
        advanceButton.Object.SetActive(!OffersChoice);
        // An offer comes up with its refusal selected: the key that reads on through the lines before it must not buy.
        (OffersChoice ? choices[declining > 0 ? declining - 1 : 0] : advanceButton).Select();
        if (Get<Modal>() is { } modal) modal.cancel = declining > 0 ? choices[declining - 1] : null;
    }

    /// <summary>
    /// Takes the box away. For a moment its place still keeps the pointer and the keys from what lies beneath, so that the
    /// clicks and presses of a player who reads on quickly do not land on the screen that the box leaves behind.
    /// </summary>
    internal void Close()
    {
        var cover = new SceneObject(Object.Name + "Closed", Object.Parent);
        cover.SetActive(false);
        cover.Add<Canvas>().order = Get<Canvas>()?.order ?? 0;
        cover.Add<Modal>();
        cover.Add<ClosedDialog>();
        cover.SetActive(true);
        cover.Destroy(ClosedDialog.Seconds);
        Object.Destroy();
    }

    public void Advance() => Answer(0);

    void Answer(int number)
    {
        var pending = answer;
        answer = null;
        pending?.Invoke(number);
    }
}
