namespace Thistlecrown.Widgets;

/// <summary>
/// Puts the models and particles on and below its object into one render queue, which fixes their place among the panels.
/// </summary>
public class RenderQueueUI : Component
{
    public int renderque = 3000;

    protected override void OnFirstFrame()
    {
        foreach (var view in Owner.AllBelow<ModelView>(inactiveToo: true)) view.Material.RenderQueue = renderque;
    }
}
