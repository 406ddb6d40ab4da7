namespace Hardpoint.Engine.Scene;

/// <summary>
/// Copies of templates built ahead of need, while a scene is still loading, and kept switched off under one
/// object; taking one in play only moves it into place and switches it on. When a template's copies run out,
/// taking one builds it afresh.
/// </summary>
public sealed class TemplateReserve
{
    private readonly Transform shelf;
    private readonly Dictionary<Template, Stack<GameObject>> copies = [];

    /// <summary>Keeps the copies under a new inactive child of <paramref name="owner"/>, so they go with it.</summary>
    public TemplateReserve(Transform owner)
    {
        shelf = new GameObject("Reserve", owner).Transform;
        shelf.GameObject.SetActive(false);
    }

    /// <summary>How many copies of the template wait to be taken.</summary>
    public int CountOf(Template template) => copies.TryGetValue(template, out var stack) ? stack.Count : 0;

    /// <summary>Builds this many copies of the template now and keeps them switched off for <see cref="Take"/>.</summary>
    public void Add(Template template, int count = 1)
    {
        if (!copies.TryGetValue(template, out var stack)) copies[template] = stack = new Stack<GameObject>(count);
        for (var i = 0; i < count; i++) stack.Push(template.Instantiate(shelf));
    }

    /// <summary>A copy placed under <paramref name="parent"/> with the template's own local placement, as <see cref="Template.Instantiate(Transform?)"/> would place it.</summary>
    public GameObject Take(Template template, Transform parent)
    {
        if (!copies.TryGetValue(template, out var stack) || !stack.TryPop(out var copy)) return template.Instantiate(parent);
        copy.Transform.SetParent(parent, keepWorldPlacement: false);
        return copy;
    }
}
