/*
 * Keeps renderers sorted by sortingOrder and draws them in that sequence.
 */
namespace Youlei.Engine;

sealed class RendererList
{
    readonly List<Renderer> sorted = [];

    public void Add(Renderer renderer)
    {
        // Searching from the end puts a renderer after its equals: 1 added to 0, 1, 2 lands at
        // index 2.
        var index = sorted.Count;
        while (index > 0 && sorted[index - 1].sortingOrder > renderer.sortingOrder) index--;
        sorted.Insert(index, renderer);
    }

    public void Remove(Renderer renderer) => sorted.Remove(renderer);

    public void Draw(in WorldView view)
    {
        foreach (var renderer in sorted) renderer.Draw(view);
    }
}
