using static Thistlecrown.Content.Emitter;
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The effects with which growth is celebrated.</summary>
public sealed partial class GrowthEffects : IContentSource
{
    private const BUNDLELIST Bundle = BUNDLELIST.PREFABS_EFFECT_UI;

    public void Register(ContentBuild build)
    {
        build.Template(Bundle, ReinforcementTrail);
        RegisterStage(build);
    }

    /// <summary>
    /// It keeps its size among the widgets, where a unit is half the screen's height, and its render queue puts it over the pop-ups
    /// and under the toasts, the lessons and the messages.
    /// </summary>
    private static SceneObject ReinforcementTrail()
    {
        var root = SceneObject.Draft(TailEffect.Template);
        var head = root.AddChild(TailEffect.TrailName).AddChild(TailEffect.HeadName);
        Emitter[] layers =
        [
            Loop(Motif.Glow, Orange, 90).Life(0.3f).Size(0.14f).Alpha(0.6f).Shrinking().Glowing().Trailing(),
            Loop(Motif.Sparkle, Cream, 50).Life(0.3f, 0.5f).InBall(0.1f).Size(0.06f, 0.11f).Shrinking().Trailing(),
            Steady(Motif.Star, Gold).Size(0.13f).Spinning(540),
        ];
        foreach (var layer in layers) layer.With(AmongWidgets).AddTo(head);
        root.Add(new RenderQueueUI { renderque = Depths.Tip * WidgetPanel.QueuesPerDepth });
        GameRule.SetLayerRecursively(root, InterfaceRoot.Layer);
        return root;
    }

    private static void AmongWidgets(Particles particles) => particles.SortingOrder = 0;
}
